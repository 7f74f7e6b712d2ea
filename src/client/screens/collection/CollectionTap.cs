namespace Quorval;

/// <summary>A tab button of the collection book; it follows the book's current tab.</summary>
public sealed class CollectionTap : TabbedPopupTab<CollectPopup.TapType>
{
}
