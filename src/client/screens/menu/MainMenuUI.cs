using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>The main menu: its buttons open the company's windows; the "new" marks hide on refresh.</summary>
public sealed class MainMenuUI : UIParts
{
    public Node[] newMarks = [];

    public Node? currentMenu;

    public override void Refresh()
    {
        base.Refresh();
        foreach (var mark in newMarks)
            mark.SetActive(false);
    }

    public void OnClickBuildingUP() => Open(UIManager.UIWindowType.UpgradeInfoPopup);

    public void OnClickInfo() => Open(UIManager.UIWindowType.BuildingInfoPopup);

    /// <summary>The upgrade popup on its theme tab.</summary>
    public void OnClickThemes()
    {
        WindowSound.Play("btn_main");
        UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.UpgradeInfoPopup, true, [UpgradeInfoPopup.TapType.Thema]);
    }

    public void OnClickTranee() => Open(UIManager.UIWindowType.CastingPopup);

    /// <summary>The schedule screen opens behind the fade cover, once it is opaque.</summary>
    public void OnClickSchedule()
    {
        WindowSound.Play("btn_main");
        UIManager.Instance!.FadeInOutScreen(() => UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.ScheduleScreen, true, []), null);
    }

    /// <summary>The developer popup; the template binds it only when the build's developer menu is on.</summary>
    public void OnClickShop()
    {
        Logger.Info("OnClickShop");
        UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.DebugPopup, true, []);
    }

    private static void Open(UIManager.UIWindowType type)
    {
        WindowSound.Play("btn_main");
        UIManager.Instance!.SpawnUIScreen(type, true, []);
    }
}
