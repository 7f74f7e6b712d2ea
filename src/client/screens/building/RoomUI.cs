/*
 * Binds one floor's panel to a Room and keeps it in step with that room through events. ShowUI
 * takes the room from its first argument, subscribes through Bind and draws everything; afterwards
 * the room's events lead to Refresh, which redraws the buttons and parts, or to OnChangeState,
 * which also drives the construction site. The site's skeleton reports back through EventTrigger
 * for sounds and EndTrigger for hiding it. Clicks only open popups or call the room, and the
 * picture follows from the events. Subscriptions outlive HideUI and end in Unbind, on a new
 * binding or on destruction.
 */
using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The panel of one floor: the room's buttons and hints, the construction site while the room
/// is rebuilt, and the sub-parts (gauge panel, level-up, upgrade, purchase and schedule panels)
/// that it shows with the room. It follows the room's events.
/// </summary>
public sealed partial class RoomUI : UIParts
{
    /// <summary>
    /// Ready plays once when building starts, idle loops until the state changes, and result plays
    /// once when the room goes back to work.
    /// </summary>
    public const string ReadyAnimation = "ready";
    public const string IdleAnimation = "idle";
    public const string ResultAnimation = "result";

    /// <summary>Where the doubled-gold effects show on the panel, and their depth.</summary>
    private static readonly Vector2 DoubleEffectAt = new(-200, 196), CashUpEffectAt = new(95, 18);
    private const int DoubleEffectDepth = 8;

    public Building? parentBuilding;
    public Room? m_room;

    /// <summary>Shown and refreshed with the room: the gauge panel and the room's buttons.</summary>
    public UIParts[] parts = [];

    public Node? getBtn;
    public Node? trannerBtn;
    public Node? trannerIcon;
    public Node? arrow;
    public Node? emptyTrainer;
    public Node? emptyTrainee;

    /// <summary>The construction site's skeleton.</summary>
    public SkeletonAnimation? construction;

    /// <summary>The marker that invites a tap to finish the construction.</summary>
    public Node? constructionComplete;

    public LocalizedLabel? constructionLabel;
    public Node? visableObj;

    /// <summary>The collect button's glow, a looping fade of its picture; stopped when the panel hides.</summary>
    public AutoAlphaAnimte? getEffect;

    /// <summary>
    /// The handlers are kept in fields so that -= removes the very delegates that += added; a
    /// lambda written anew at the unsubscribe would not match, and the old room would go on calling
    /// this panel.
    /// </summary>
    private readonly Action<Room> _onRefresh;
    private readonly Action<Room, bool> _onGetGold;
    private readonly Action<Room> _onBuyRoom;
    private readonly Action<Room, Room.RoomState, Room.RoomState> _onChangeState;
    private readonly Action<TrackEntry, AnimationEvent> _onEvent;
    private readonly Action<TrackEntry> _onEnd;
    /// <summary>
    /// The record that OnBuyRoom was subscribed on, kept so that Unbind leaves that same object
    /// even if QVRecord.building has changed since.
    /// </summary>
    private BuildingRecord? _building;
    /// <summary>
    /// Guards against a second subscription to the skeleton, which would play each sound cue twice,
    /// since ShowUI can run many times.
    /// </summary>
    private bool _constructionHooked;

    public RoomUI()
    {
        _onRefresh = OnRoomChanged;
        _onGetGold = OnGetGold;
        _onBuyRoom = OnBuyRoom;
        _onChangeState = OnChangeState;
        _onEvent = (_, e) => EventTrigger(e.Name, e);
        _onEnd = _ => EndTrigger();
    }

    public float localPosY_Building => Building.HeightInBuilding(parentBuilding, Node);

    public override void ShowUI(object[]? datas)
    {
        // With null, empty or other arguments the room bound earlier stays, so the panel can be
        // shown again without passing it.
        if (datas is { Length: > 0 } && datas[0] is Room bound)
            Bind(bound);
        Node.SetActive(true);
        // The parts get the same arguments, and are shown even when no room is bound here.
        foreach (var part in parts)
            part.ShowUI(datas);
        if (m_room == null)
            return;
        ShowCollect();
        ShowEquipHints();
        HookConstruction();
        // A panel may open in the middle of a construction, so the site is set from the current
        // state. It goes straight to the idle loop, because the ready animation belongs to the
        // moment building starts.
        if (IsBuilding(m_room.currentState))
        {
            construction?.Node.SetActive(true);
            PlayConstruction(IdleAnimation, true);
            constructionComplete?.SetActive(m_room.currentState == Room.RoomState.CompleteConstruction);
            ShowConstructionLabel(m_room.currentState);
        }
        else
        {
            construction?.Node.SetActive(false);
            constructionComplete?.SetActive(false);
            constructionLabel?.Node.SetActive(false);
        }
        VisableCheck();
    }

    private void Bind(Room bound)
    {
        // Leaving the old room first keeps the handlers single when the same room is bound again.
        // It must come before m_room is replaced, as Unbind finds the old room there.
        Unbind();
        m_room = bound;
        _building = QVRecord.building;
        if (_building != null)
            _building.OnBuyRoom += _onBuyRoom;
        bound.OnChangeEquipUnit += _onRefresh;
        bound.OnChangeLevel += _onRefresh;
        bound.OnChangeUpgrade += _onRefresh;
        bound.OnGetGold += _onGetGold;
        bound.OnReadyGetGold += _onRefresh;
        bound.OnChangeState += _onChangeState;
    }

    private void Unbind()
    {
        if (_building != null)
            _building.OnBuyRoom -= _onBuyRoom;
        // Only the building record is cleared; m_room keeps its value, and a repeated Unbind
        // merely removes handlers that are no longer there.
        _building = null;
        if (m_room is not { } old)
            return;
        old.OnChangeEquipUnit -= _onRefresh;
        old.OnChangeLevel -= _onRefresh;
        old.OnChangeUpgrade -= _onRefresh;
        old.OnGetGold -= _onGetGold;
        old.OnReadyGetGold -= _onRefresh;
        old.OnChangeState -= _onChangeState;
    }

    protected override void OnDestroy()
    {
        Unbind();
        if (construction != null && _constructionHooked)
        {
            construction.AnimationState.Event -= _onEvent;
            construction.AnimationState.Complete -= _onEnd;
        }
    }

    private void HookConstruction()
    {
        if (construction == null || _constructionHooked)
            return;
        construction.AnimationState.Event += _onEvent;
        construction.AnimationState.Complete += _onEnd;
        _constructionHooked = true;
    }

    public override void Refresh()
    {
        // Redraws the buttons, hints and parts but leaves the construction site alone, so a
        // refresh in mid-build does not restart its animation.
        base.Refresh();
        foreach (var part in parts)
            part.Refresh();
        if (m_room == null)
            return;
        ShowCollect();
        ShowEquipHints();
    }

    /// <summary>The coach's button, and the hints that point at what an empty room lacks.</summary>
    private void ShowEquipHints()
    {
        // Both callers return early when no room is bound, which is what allows the null-forgiving
        // access.
        var room = m_room!;
        var noTrainer = room.equipTrainer == null;
        // A bought room keeps them away from work too; a press then is refused.
        var bought = room.isBuy;
        trannerBtn?.SetActive(bought);
        // The icon and the empty-trainer hint follow the trainer slot alone, and the arrow is
        // their opposite: with a trainer equipped the arrow shows and the other two are off.
        trannerIcon?.SetActive(noTrainer);
        emptyTrainer?.SetActive(noTrainer);
        arrow?.SetActive(!noTrainer);
        var anyTrainee = false;
        // One filled slot is enough to hide the trainee hint. The array must hold at least
        // MAX_TRAINEE_SLOT_COUNT entries, or the index runs past its end.
        for (var i = 0; i < Room.MAX_TRAINEE_SLOT_COUNT; i++)
            anyTrainee |= room.equipTranee[i] != null;
        emptyTrainee?.SetActive(!anyTrainee && bought);
    }

    /// <summary>The gold bubble of a bought room whose cycle is done; a building site shows none.</summary>
    private void ShowCollect() => getBtn?.SetActive(m_room is { isBuy: true, isReadyGetGold: true } room && !IsBuilding(room.currentState));

    public override void HideUI()
    {
        getEffect?.Stop();
        base.HideUI();
    }

    public void VisableCheck() => parentBuilding?.ShowWhileInSight(visableObj, localPosY_Building);

    // ---- room events -------------------------------------------------------------------------

    private void OnRoomChanged(Room room)
    {
        if (room == m_room)
            Refresh();
    }

    private void OnGetGold(Room room, bool isDouble)
    {
        if (room != m_room)
            return;
        if (isDouble)
            ShowDoubleEffect();
        Refresh();
    }

    /// <summary>This floor's purchase, or the floor below it, which opens this floor's purchase panel.</summary>
    private void OnBuyRoom(Room room)
    {
        // Buying floor 3 refreshes the panels of floors 3 and 4, since 3 + 1 equals the floor
        // above; the others ignore the event.
        if (m_room != null && (room == m_room || room.floor + 1 == m_room.floor))
            Refresh();
    }

    private static bool IsBuilding(Room.RoomState state) => state is Room.RoomState.Construction or Room.RoomState.CompleteConstruction;

    private void OnChangeState(Room room, Room.RoomState prev, Room.RoomState next)
    {
        if (room != m_room)
            return;
        Refresh();
        // Back to work, the marker and label go at once, but the site's node stays on so that the
        // result animation can be seen; EndTrigger switches it off when that play completes.
        if (!IsBuilding(next))
        {
            constructionComplete?.SetActive(false);
            constructionLabel?.Node.SetActive(false);
            if (IsBuilding(prev))
                PlayConstruction(ResultAnimation, false);
            return;
        }
        construction?.Node.SetActive(true);
        if (prev == Room.RoomState.Idle)
        {
            PlayConstruction(ReadyAnimation, false);
            // Queued behind the ready animation on the same track, so the loop takes over when
            // ready ends. Going from Construction to CompleteConstruction skips this and sets the
            // idle loop directly.
            if (construction?.FindAnimation(IdleAnimation) is { } idle)
                construction.AnimationState.AddAnimation(0, idle, true, 0);
        }
        else
        {
            PlayConstruction(IdleAnimation, true);
        }
        if (room.currentState == Room.RoomState.CompleteConstruction)
            WindowSound.Play("building_complete");
        constructionComplete?.SetActive(room.currentState == Room.RoomState.CompleteConstruction);
        ShowConstructionLabel(room.currentState);
    }

    private void ShowConstructionLabel(Room.RoomState state)
    {
        if (constructionLabel == null)
            return;
        constructionLabel.Node.SetActive(true);
        // The state's text is the localisation term, so renaming a RoomState member also needs a
        // matching term.
        constructionLabel.SetTerm(EnumHelper.FastToString(state));
    }

    private void PlayConstruction(string name, bool loop)
    {
        // A skeleton without that animation, or no skeleton at all, leaves things as they are.
        if (construction?.FindAnimation(name) is { } animation)
            construction.AnimationState.SetAnimation(0, animation, loop);
    }

    /// <summary>The construction site's sound cues.</summary>
    public void EventTrigger(string? eventName, object? param)
    {
        switch (eventName)
        {
            case "sound_1":
                WindowSound.Play("buiding_1");
                break;
            case "sound_2":
                WindowSound.Play("buiding_2");
                break;
            case "sound_3":
                WindowSound.Play("building_result");
                break;
        }
    }

    /// <summary>An animation of the site ended: once the room is back to work, the site goes.</summary>
    public void EndTrigger()
    {
        // Completion is also reported for ready and for turns of the idle loop, while the room is
        // still building; those must not hide the site. A missing room stops here too.
        if (m_room?.currentState != Room.RoomState.Idle)
            return;
        Refresh();
        construction?.Node.SetActive(false);
    }

    private void ShowDoubleEffect()
    {
        WindowSound.Play("double");
        RoomEffects.Show(EffectTemplates.Double, Node, DoubleEffectAt, DoubleEffectDepth);
        RoomEffects.Show(EffectTemplates.CashUp, Node, CashUpEffectAt, DoubleEffectDepth);
    }

    // ---- clicks --------------------------------------------------------------------------------

    /// <summary>The room itself: its trainees.</summary>
    public void OnClickAddButton()
    {
        // A press while building, or with no room, is ignored silently here, whereas the coach's
        // button answers it with the fail sound.
        if (m_room is not { currentState: Room.RoomState.Idle })
            return;
        WindowSound.Play(WindowSound.Click);
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.TraineePopup, true, [m_room]);
    }

    public void OnClickTranerButton()
    {
        // The button stays while the room is away from work, and refuses.
        if (m_room is not { currentState: Room.RoomState.Idle })
        {
            WindowSound.Play("btn_fail");
            return;
        }
        WindowSound.Play(WindowSound.Click);
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.TrainerPopup, true, [m_room]);
    }

    public void OnClickGetButton()
    {
        // Nothing is redrawn here: the bubble and the double effect wait for the room's OnGetGold.
        if (m_room is { isReadyGetGold: true })
        {
            WindowSound.Play(WindowSound.Click);
            m_room.GetGold();
        }
        else
        {
            WindowSound.Play("btn_fail");
        }
    }

    public void OnClickConstruction()
    {
        // Only a finished construction accepts the tap. The site's closing is left to
        // OnChangeState, which plays the result when the room reports the change.
        if (m_room is { currentState: Room.RoomState.CompleteConstruction })
            m_room.ChangeState(Room.RoomState.Idle);
    }
}
