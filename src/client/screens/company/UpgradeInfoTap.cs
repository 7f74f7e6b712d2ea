namespace Quorval;

/// <summary>A tab button of the upgrade popup; it follows the popup's current tab.</summary>
public sealed class UpgradeInfoTap : TabbedPopupTab<UpgradeInfoPopup.TapType>
{
}
