using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>
/// A floor's button on the status popup: blue where the unit may work, grey where it may not; a tap
/// on a bought floor goes straight to that floor's equip popup, on a locked one it says so.
/// </summary>
public sealed class FloorBtn : UIParts
{
    public const string OpenFrame = "frame_blue";
    public const string ClosedFrame = "frame_dark_gray";
    public const string OpenFormat = "{0}";
    public const string ClosedFormat = "[b7b7b7]{0}[-]";
    public const string LockedTerm = "IsLockRoom";
    public const string FailSound = "btn_fail";

    /// <summary>1-based.</summary>
    public int floor;

    public Unit? unit;
    public UnitData? unitData;
    public Label? floorLabel;
    public Sprite? frame;

    /// <summary>Shown on a floor not bought yet, so the player knows before tapping.</summary>
    public Node? lockIcon;

    public Room? room => QVRecord.building?.FindRoom_Floor(floor);

    public override void ShowUI(object[]? datas)
    {
        if (datas is { Length: > 0 } && datas[0] is Unit shown)
        {
            unit = shown;
            unitData = shown.data;
        }
        else
        {
            // A table row leaves the button as it was: the collection's popup sends nobody to a floor.
            unit = null;
        }
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (unitData == null || room is not { } target)
            return;
        var open = target.CheckEquip(unitData);
        if (floorLabel != null)
            floorLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, open ? OpenFormat : ClosedFormat, floor);
        if (frame != null)
            frame.SpriteName = open ? OpenFrame : ClosedFrame;
        lockIcon?.SetActive(!target.isBuy);
    }

    public void OnClickBtn()
    {
        if (unit == null || room is not { } target || !target.CheckEquip(unit))
            return;
        if (!target.isBuy)
        {
            WindowSound.Play(FailSound);
            UIManager.Instance?.SpawnUIScreen(Type.WarningMessagePopup, true, [Localization.Get(LockedTerm)]);
            return;
        }
        WindowSound.Play(WindowSound.Click);
        if (UIManager.Instance is not { } manager)
            return;
        manager.CloseAllPopup();
        manager.SpawnUIScreen(Type.TraineePopup, true, [target]);
    }
}
