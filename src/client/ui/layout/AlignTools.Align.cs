namespace GlowTrail.Client.UI.Layout;

public sealed partial class AlignTools
{
    /// <summary>Where the row sits on the tool's node: starting at it, ending at it, or centred on it.</summary>
    public enum Align
    {
        Left = 0,
        Right = 1,
        Center = 2,
    }
}
