namespace GlowTrail.Client.UI.Layout;

public sealed partial class AlignItem
{
    /// <summary>Which of the item's components gives its size.</summary>
    public enum ItemType
    {
        Sprite = 0,
        Label = 1,
        Collider = 2,
        SpriteTable = 3,
        Texture = 4,
        Fixed = 5,
        SpriteRenderer = 6,

        /// <summary>The number of kinds; not a kind itself.</summary>
        totalCheckType = 7,
    }
}
