namespace Quorval;

/// <summary>A tab button of the building info popup; it follows the popup's current tab.</summary>
public sealed class BuildingInfoTap : TabbedPopupTab<BuildingInfoPopup.TapType>
{
}
