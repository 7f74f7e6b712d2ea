using System.Globalization;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Chooses who works in one room: the room's trainee slots over its picture, and under them every
/// trainee the room may take. Trainees move by holding and dragging: from the list onto a slot,
/// from a slot back onto the list, or from slot to slot. While it is open the building's figures
/// of the room stand still; they follow the new equipment once it closes, however it closes.
/// The popup never saves: the next save of the records keeps the equipment.
/// </summary>
public sealed partial class TraineePopup : UIPopup
{
    public const string TitleFormat = "{0}F [fff830]{1}[-]";
    public const string GainFormat = "${0:N0}";

    public Room? m_room;
    public RoomObject? m_roomObj;
    public List<EquipTraineeSlot> slots = [];
    public TraineeScrollView? scrollView;
    public Label? titleLabel;
    public Label? equip_warning_message;
    public GlowTrail.Client.UI.RowFit? warningAlign;

    /// <summary>The note's mark: a heart where every trainee is welcome, the warning sign where some are not.</summary>
    public Sprite? warningIcon;

    public const string WelcomeMark = "icon_popularity";
    public Sprite? bgTexture;
    public Label? gainGoldLabel;

    /// <summary>Kept for the cards' name/status change, which nothing drives.</summary>
    public float changeTime = 4;
    public float m_changeTimer = 4;

    private Action? mRemoveComplete;
    private string? _shownBg;
    private bool m_subscribed;
    private readonly Action<Room> _onEquip;

    public TraineePopup() => _onEquip = _ => ShowGain();

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play("popup");
        if (datas is { Length: > 0 } && datas[0] is Room room)
        {
            Unsubscribe();
            EndEditing();
            m_room = room;
            m_roomObj = Building.HasInstance ? Building.Instance!.FindRoom(room) : null;
            m_roomObj?.SetEditing(true);
            room.OnChangeEquipUnit += _onEquip;
            m_subscribed = true;
        }
        base.ShowUI(datas);
        if (m_room == null)
            return;
        if (titleLabel is LocalizedLabel localized)
            localized.Term = "";
        if (titleLabel != null)
            titleLabel.Text = string.Format(CultureInfo.InvariantCulture, TitleFormat, m_room.floor, RoomNames.Full(m_room));
        if (equip_warning_message != null)
            equip_warning_message.Text = m_room.data?.equip_warning_message ?? "";
        if (warningIcon != null)
            warningIcon.SpriteName = WelcomesEveryone(m_room) ? WelcomeMark : GlowTrail.Client.UI.KitLook.WarningMark;
        warningAlign?.Fit();
        foreach (var slot in slots)
            slot.ShowUI([m_room]);
        scrollView?.ShowUI(m_room);
        ShowBackground();
        ShowGain();
        TraineeScrollItem.viewType = TraineeScrollItem.ViewType.Status;
        m_changeTimer = changeTime;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (m_room == null)
            return;
        foreach (var slot in slots)
            slot.Refresh();
        scrollView?.Refresh();
        ShowBackground();
        ShowGain();
    }

    private void ShowBackground()
    {
        BuildingPictures.ShowRoom(bgTexture, m_room!.bgTexture, ref _shownBg);
    }

    private void ShowGain()
    {
        if (gainGoldLabel != null && m_room != null)
            gainGoldLabel.Text = string.Format(CultureInfo.InvariantCulture, GainFormat, m_room.gainGold);
    }

    private void Unsubscribe()
    {
        if (m_subscribed && m_room != null)
            m_room.OnChangeEquipUnit -= _onEquip;
        m_subscribed = false;
    }

    /// <summary>
    /// The room's figures follow its equipment again. Bound to the start of the closing, so the
    /// back key and a close of every popup end the editing as the close button does.
    /// </summary>
    public void EndEditing()
    {
        Unsubscribe();
        if (m_roomObj == null)
            return;
        var view = m_roomObj;
        m_roomObj = null;
        if (view.Node.IsDestroyed)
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

    public void SetRemoveCallBack(Action? action) => mRemoveComplete = action;

    /// <summary>Bound to the end of the closing transition.</summary>
    public void OnRemoveTransitionComplete() => mRemoveComplete?.Invoke();

    public void OnClickCloseButton()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }

    public void OnClickInfoButton() => WindowSound.Play(WindowSound.Click);

    /// <summary>Closes the popups and, once this one has slid away, opens the auditions.</summary>
    public void OnClickCastingBtn()
    {
        if (UIManager.Instance is not { } manager || !manager.ContainsWindow(Node))
            return;
        WindowSound.Play(WindowSound.Click);
        mRemoveComplete = () => UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.CastingPopup, true, []);
        manager.CloseAllPopup();
    }

    /// <summary>A room that takes trainees of every class and grade.</summary>
    private static bool WelcomesEveryone(Room room) =>
        room.data is not { } d || (d.equipGrade <= 0 && (d.equipClass.Count == 0 || d.equipClass.Contains(Quorval.Battle.ClassType.All)));
}
