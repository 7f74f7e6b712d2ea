using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>A tab button of the building info popup; it follows the popup's current tab.</summary>
public sealed class BuildingInfoTap : UIParts
{
    public BuildingInfoPopup.TapType tapType;
    public BuildingInfoPopup? targetWindow;
    public Sprite? frame;
    public Label? label;

    protected override void OnEnable()
    {
        if (targetWindow != null)
            targetWindow.OnChangeTap += OnChanged;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (targetWindow != null)
            targetWindow.OnChangeTap -= OnChanged;
    }

    private void OnChanged(BuildingInfoPopup.TapType _) => Refresh();

    public override void Refresh() => CompanyTabs.Show(frame, label, targetWindow?.currentTap == tapType);

    public void OnClick()
    {
        WindowSound.Play(WindowSound.Click);
        targetWindow?.ChangeTap(tapType);
    }
}
