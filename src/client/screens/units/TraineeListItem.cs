using System.Globalization;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval.Battle;

namespace Quorval;

/// <summary>
/// A trainee's card in the roster and the sell lists: a tap asks the grid what to do (her status in
/// the roster, choosing her for a sale in the sell popup), a long tap always opens her status.
/// </summary>
public sealed class TraineeListItem : TraineeCard<TraineeListItem>
{
    public const string GainFormat = "{0}%";

    /// <summary>Shown on a card chosen for selling.</summary>
    public Node? selectMark;

    private UnitListGridBase? m_parentGrid;

    private UnitListGridBase? parentGrid => m_parentGrid ??= Node.Parent?.GetComponentInParent<UnitListGridBase>();

    public override void setLoad()
    {
        var shown = unit;
        ShowUnit(shown);
        if (shown == null)
            return;
        selectMark?.SetActive(parentGrid?.IsSelected(shown) == true);
        ApplyViewType();
    }

    protected override string GainText(Unit shown) =>
        string.Format(CultureInfo.InvariantCulture, GainFormat, shown.GetStatus(StatusItem.gain_gold));

    protected override void OpenStatus(Unit shown) => OpenStatusPopup(shown);

    public void OnClickItem()
    {
        if (unit is not { } shown)
        {
            WindowSound.Play("btn_fail");
            return;
        }
        WindowSound.Play(WindowSound.Click);
        parentGrid?.SelectData(shown);
    }
}
