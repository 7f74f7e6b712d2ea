namespace Quorval;

/// <summary>A component that hears when a finger of the axis controller goes down on its object.</summary>
public interface ITouchBegan
{
    void TouchBegan();
}
