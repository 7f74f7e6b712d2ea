/*
 * Carries four edge widths as one value, with the derived IsZero left out when it is written as
 * JSON.
 */
namespace GlowTrail.Engine;

/// <summary>Left, bottom, right and top widths.</summary>
public readonly record struct Thickness(float Left, float Bottom, float Right, float Top)
{
    public static readonly Thickness Zero = default;

    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
