using System.Globalization;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// One trainee's card in a list of five a row: the info card, a name frame and a status frame (one
/// of them shown, by the list's view type), the equipped tag with the room's floor and the gold
/// bonus. The equip popup's list and the trainee lists share it; each kind of list keeps its own
/// view type, timer and active cells, so <typeparamref name="TSelf"/> is the concrete cell.
/// </summary>
public abstract class TraineeCard<TSelf> : ListObjectBase where TSelf : TraineeCard<TSelf>
{
    public enum ViewType
    {
        Name = 0,
        Status = 1,
    }

    /// <summary>Seconds of one fade phase of the name/status change.</summary>
    public const float changeTime = 0.6f;

    public const string NameFrameOn = "frame_name_on";
    public const string NameFrameOff = "frame_name_off";

    /// <summary>The name of a trainee at work, in the outline's dark brown.</summary>
    public const string EquipedNameFormat = "[352215]{0}[-]";

    public const string FloorFormat = "{0}F";

    public static ViewType viewType = ViewType.Name;
    public static float changeTimer;
    public static readonly List<TSelf> m_activeList = [];

    static TraineeCard() => StaticState.Register(() =>
    {
        viewType = ViewType.Name;
        changeTimer = 0;
        m_activeList.Clear();
    });

    public UnitInfoUI? infoUI;
    public Label? nameLabel;
    public Sprite? nameFrame;
    public Node? equipedObj;
    public Label? floorLabel;
    public Label? gainGoldLabel;
    public Sprite? statusFrame;

    private Action<Gesture>? _onLongTap;
    private Gestures? _gestures;

    public Unit? unit => data as Unit;

    /// <summary>How the gold bonus is written on this kind of card.</summary>
    protected abstract string GainText(Unit unit);

    /// <summary>The long tap and the tap on a filled card.</summary>
    protected abstract void OpenStatus(Unit unit);

    /// <summary>Everything the card shows of a unit, or nothing (the cell hides) without one.</summary>
    protected void ShowUnit(Unit? shown)
    {
        if (shown == null)
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        infoUI?.ShowUI([shown]);
        var equiped = shown.isEquiped;
        if (nameLabel != null)
            nameLabel.Text = equiped ? string.Format(CultureInfo.InvariantCulture, EquipedNameFormat, shown.name) : shown.name;
        if (nameFrame != null)
            nameFrame.SpriteName = equiped ? NameFrameOn : NameFrameOff;
        equipedObj?.SetActive(equiped);
        if (gainGoldLabel != null)
            gainGoldLabel.Text = GainText(shown);
        if (equiped && floorLabel != null)
            floorLabel.Text = string.Format(CultureInfo.InvariantCulture, FloorFormat, shown.mountedRoom!.floor);
    }

    /// <summary>
    /// The name/status change: in its first half the frame of the current view fades out, in its
    /// second the other fades in. Nothing advances the shared timer, so a card shows the current
    /// view's frame in full.
    /// </summary>
    public void ApplyViewType()
    {
        var current = viewType == ViewType.Name ? (Widget?)nameFrame : statusFrame;
        var other = viewType == ViewType.Name ? (Widget?)statusFrame : nameFrame;
        var c = Math.Clamp(changeTimer / changeTime, 0, 1);
        float currentAlpha, otherAlpha;
        if (c < 0.5f)
        {
            currentAlpha = 1 - Ease.sineIn(2 * c);
            otherAlpha = 0;
        }
        else if (c < 1)
        {
            currentAlpha = 0;
            otherAlpha = Ease.sineInOut(2 * c - 1);
        }
        else
        {
            currentAlpha = 0;
            otherAlpha = 1;
        }
        if (current != null)
            current.Alpha = currentAlpha;
        if (other != null)
            other.Alpha = otherAlpha;
    }

    public static void IncreaseChangeTimer(float deltaTime)
    {
        changeTimer += deltaTime;
        foreach (var cell in m_activeList)
            cell.ApplyViewType();
    }

    protected override void OnEnable()
    {
        if (!m_activeList.Contains((TSelf)this))
            m_activeList.Add((TSelf)this);
        _onLongTap ??= On_LongTapStart;
        _gestures = Scene?.InputRouter.Gestures;
        if (_gestures != null)
            _gestures.LongTapStart += _onLongTap;
    }

    protected override void OnDisable()
    {
        m_activeList.Remove((TSelf)this);
        if (_gestures != null)
            _gestures.LongTapStart -= _onLongTap;
        _gestures = null;
    }

    /// <summary>A long tap on this card opens the trainee's status.</summary>
    public void On_LongTapStart(Gesture gesture)
    {
        if (gesture.Picked == Node && unit is { } shown)
            OpenStatus(shown);
    }

    /// <summary>The status popup of a trainee, unless one is on top already.</summary>
    public static void OpenStatusPopup(Unit shown)
    {
        if (UIManager.Instance is not { } manager || manager.CheckCurrentWindow(UIManager.UIWindowType.TraineeStatusPopup))
            return;
        WindowSound.Play("popup");
        manager.SpawnUIScreen(UIManager.UIWindowType.TraineeStatusPopup, true, [shown]);
    }
}
