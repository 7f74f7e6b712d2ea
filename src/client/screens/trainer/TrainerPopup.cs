using GlowTrail.Client.Game;
using GlowTrail.Client.Game.Building;
using System.Globalization;
using System.Numerics;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval.Battle;

namespace Quorval;

/// <summary>
/// A room's coaches: the one at work (with a button to send it off), every coach the room has hired
/// (each with an equip and a dismiss button), how many of the five it holds, and the button that
/// hires another for gold. Opened with [room]; while it is open the room's figures hold still, and
/// they follow the room again however the popup closes.
/// </summary>
public sealed partial class TrainerPopup : UIPopup
{
    public const string ShowSound = "popup_trainer";
    public const string HireSound = "recruit";

    /// <summary>A room hires at most this many coaches.</summary>
    public const int MaxTrainers = 5;

    public const string ShortTerm = "short_{0}";
    public const string OverTerm = "trainerOver";
    public const string RoomNameFormat = "{0}F {1}";

    public Room? m_room;
    public RoomObject? m_roomObj;

    public Label? trainerTypeLabel;
    public Label? roomNameLabel;
    public Label? priceLabel;
    public Button? employbtn;

    /// <summary>The list's panel, whose order places the hire effect.</summary>
    public Panel? scrollPanel;

    public EquipedTrainerInfo? equipInfo;
    public TrainerScrollView? trainerListUI;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(ShowSound);
        FollowsWallet.Attach(Node, RefreshEmployBtn);
        if (datas is { Length: > 0 } && datas[0] is Room room)
        {
            EndEditing();
            m_room = room;
            m_roomObj = Building.HasInstance ? Building.Instance!.FindRoom(room) : null;
            m_roomObj?.SetEditing(true);
        }
        base.ShowUI(datas);
        if (m_room == null)
            return;
        SetTypeTerm(EnumHelper.FastToString((ClassType)(int)m_room.roomType));
        if (roomNameLabel != null)
            roomNameLabel.Text = RoomName(m_room);
        equipInfo?.ShowUI([m_room]);
        trainerListUI?.ShowUI(m_room);
        RefreshEmployBtn();
    }

    private static string RoomName(Room room) => string.Format(CultureInfo.InvariantCulture, RoomNameFormat, room.floor, RoomNames.Full(room));

    /// <summary>A change of language names the room's type and the room again.</summary>
    public override void Refresh()
    {
        base.Refresh();
        if (m_room == null)
            return;
        SetTypeTerm(EnumHelper.FastToString(m_room.roomType));
        if (roomNameLabel != null)
            roomNameLabel.Text = RoomName(m_room);
        equipInfo?.Refresh();
        trainerListUI?.Refresh();
        RefreshEmployBtn();
    }

    private void SetTypeTerm(string term)
    {
        if (trainerTypeLabel is LocalizedLabel localized)
            localized.Term = term;
        else if (trainerTypeLabel != null)
            trainerTypeLabel.Text = Localization.Get(term);
    }

    /// <summary>The next hire's price, red when the gold does not cover it. Written at showing, at refresh and after a hire.</summary>
    public void RefreshEmployBtn()
    {
        if (m_room == null || priceLabel == null)
            return;
        var price = m_room.employPrice;
        priceLabel.Text = QVRecord.wealth.CheckWealth(QVWealth.WealthType.gold, price)
            ? Amounts.Grouped(price)
            : "[ff533c]" + Amounts.Grouped(price) + "[-]";
    }

    public void OnClickEmploy()
    {
        if (m_room == null)
            return;
        if (!QVRecord.wealth.CheckWealth(QVWealth.WealthType.gold, m_room.employPrice))
        {
            Refuse(string.Format(CultureInfo.InvariantCulture, ShortTerm, EnumHelper.FastToString(QVWealth.WealthType.gold)));
            return;
        }
        if (QVRecord.unitInven.GetChildTrainers(m_room, false).Count >= MaxTrainers)
        {
            Refuse(OverTerm);
            return;
        }
        if (!m_room.EmployTrainer())
        {
            WindowSound.Play("btn_fail");
            return;
        }
        WindowSound.Play(HireSound);
        ShowHireEffect();
        RefreshEmployBtn();
    }

    private static void Refuse(string term)
    {
        WindowSound.Play("btn_fail");
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.WarningMessagePopup, true, [Localization.Get(term)]);
    }

    /// <summary>Sparks over the list, under its panel's parent, just above the list.</summary>
    private void ShowHireEffect()
    {
        if (scrollPanel?.Node.Parent is not { } parent
            || EffectObjectPool.Instance?.ShowObject_LocalPosition(EffectTemplates.TrainerRecruit, parent, Vector3.Zero, true, null)
                is not { } effect)
            return;
        effect.SetLayer(Node.Layer);
        effect.SetDepth(scrollPanel.SortingOrder + 1);
    }

    public void OnClickCloseButton()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }

    /// <summary>
    /// The room's figures follow its coach and trainees again. Bound to the start of the closing, so
    /// the back key and a close of every popup end the editing as the close button does.
    /// </summary>
    public void EndEditing()
    {
        if (m_roomObj == null)
            return;
        var view = m_roomObj;
        m_roomObj = null;
        if (view.IsDestroyed)
            return;
        view.SetEditing(false);
        view.RefreshUnits();
    }

    protected override void OnDestroy() => EndEditing();

    public override void HideUI()
    {
        EndEditing();
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }
}
