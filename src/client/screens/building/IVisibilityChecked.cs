namespace Quorval;

/// <summary>A part of the building screen that switches itself off while it is scrolled out of sight.</summary>
public interface IVisibilityChecked
{
    void VisableCheck();
}
