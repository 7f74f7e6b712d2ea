namespace Quorval;

/// <summary>A component that hears when a finger that went down on its object lifts over it again.</summary>
public interface ITouchEnd
{
    void TouchEnd();
}
