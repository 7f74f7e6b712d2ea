namespace GlowTrail.Engine;

/// <summary>Anything with a colour that a tween may change: sprites, labels, skeletons.</summary>
public interface IColored
{
    Color Color { get; set; }
}
