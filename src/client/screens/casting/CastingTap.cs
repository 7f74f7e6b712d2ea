namespace Quorval;

/// <summary>A tab button of the casting popup; it follows the popup's current tab.</summary>
public sealed class CastingTap : TabbedPopupTab<CastingPopup.TapType>
{
}
