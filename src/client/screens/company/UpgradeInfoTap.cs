using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>A tab button of the upgrade popup; it follows the popup's current tab.</summary>
public sealed class UpgradeInfoTap : UIParts
{
    public UpgradeInfoPopup.TapType tapType;
    public UpgradeInfoPopup? targetWindow;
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

    private void OnChanged(UpgradeInfoPopup.TapType _) => Refresh();

    public override void Refresh() => CompanyTabs.Show(frame, label, targetWindow?.currentTap == tapType);

    public void OnClick()
    {
        WindowSound.Play(WindowSound.Click);
        targetWindow?.ChangeTap(tapType);
    }
}
