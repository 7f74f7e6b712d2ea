using System.Globalization;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>The small button that cycles the shared level-up batch size.</summary>
public sealed class RoomLevelUPCountBtn : UIParts
{
    public Room? m_room;
    public Label? countLabel;

    public override void ShowUI(object[]? datas)
    {
        if (datas is { Length: > 0 } && datas[0] is Room bound)
            m_room = bound;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        // It sits beside the level-up button and goes with it.
        var shown = m_room is { isBuy: true, currentState: Room.RoomState.Idle } && !m_room.isMaxLevel;
        Node.SetActive(shown);
        if (countLabel != null)
            countLabel.Text = CountText(RoomLevelUPBtn.LEVEL_UP_TYPE);
    }

    public static string CountText(RoomLevelUPBtn.LEVEL_UP_COUNT count) =>
        count == RoomLevelUPBtn.LEVEL_UP_COUNT.count_Max ? "MAX" : string.Format(CultureInfo.InvariantCulture, "x{0}", (int)count);

    public void OnClickBtn()
    {
        WindowSound.Play(WindowSound.Click);
        RoomLevelUPBtn.ToggleLevelUPType();
        Refresh();
        // Every floor's batch button shows the new size.
        if (Building.HasInstance)
            foreach (var button in Building.Instance!.Node.GetComponentsInChildren<RoomLevelUPCountBtn>())
                if (button != this)
                    button.Refresh();
    }
}
