using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The figure area of one floor: the room's picture and the trainer and trainee figures, which
/// follow the room's equipment. It switches itself off while its floor is out of sight.
/// </summary>
public sealed partial class RoomObject : UIParts
{
    /// <summary>The standing spots of a floor, <see cref="Trainee.X_CNT_WIDTH"/> apart from x = 0.</summary>
    public const int WalkSpots = Trainee.MAX_X_CNT;

    public Building? parentBuilding;

    /// <summary>The room's picture.</summary>
    public Sprite? bgTexture;

    public Node? door;

    /// <summary>One figure per trainee slot, in slot order.</summary>
    public List<Trainee> tranees = [];

    public Trainer? trainer;

    /// <summary>What the visibility check switches.</summary>
    public Node? visableObj;

    public Room? room;

    /// <summary>While true, equipment changes do not redraw the figures (a popup is arranging them).</summary>
    public bool editing;

    private readonly Action<Room> _onEquip;
    private readonly Action<Room> _onUpgrade;
    private readonly Action<Room> _onBuy;
    private readonly Action<Room, Room.RoomState, Room.RoomState> _onState;
    private BuildingRecord? _building;
    private readonly List<int> _free = new(WalkSpots);
    private readonly bool[] _taken = new bool[WalkSpots];
    private string? _shownBg;

    public RoomObject()
    {
        _onEquip = OnChangeEquipUnit;
        _onUpgrade = OnChangeUpgrade;
        _onBuy = OnChangeUpgrade;
        _onState = (changed, _, _) => OnChangeEquipUnit(changed);
    }

    /// <summary>The view's height in the scrolled building.</summary>
    public float localPosY_Building => Building.HeightInBuilding(parentBuilding, Node);

    public override void ShowUI(object[]? datas)
    {
        if (datas is { Length: > 0 } && datas[0] is Room bound)
            Bind(bound);
        base.ShowUI(datas);
    }

    private void Bind(Room bound)
    {
        Unbind();
        room = bound;
        room.OnChangeEquipUnit += _onEquip;
        room.OnChangeUpgrade += _onUpgrade;
        // Trainees out on a schedule leave the room, and come back with its reward.
        room.OnChangeState += _onState;
        // A purchase turns the locked room's picture into the room's own.
        _building = QVRecord.building;
        if (_building != null)
            _building.OnBuyRoom += _onBuy;
    }

    private void Unbind()
    {
        if (_building != null)
            _building.OnBuyRoom -= _onBuy;
        _building = null;
        if (room == null)
            return;
        room.OnChangeEquipUnit -= _onEquip;
        room.OnChangeUpgrade -= _onUpgrade;
        room.OnChangeState -= _onState;
    }

    protected override void OnDestroy() => Unbind();

    public override void Refresh()
    {
        VisableCheck();
        base.Refresh();
        if (room == null)
            return;
        RefreshUnits();
        RefreshBG();
    }

    public void VisableCheck() => parentBuilding?.ShowWhileInSight(visableObj, localPosY_Building);

    public void SetEditing(bool editing) => this.editing = editing;

    /// <summary>Shows the picture of the room's grade, or the locked room's; a change lets the old picture go.</summary>
    public void RefreshBG()
    {
        var path = room is { isBuy: false } ? BuildingArt.LockedRoom : room?.bgTexture;
        BuildingPictures.ShowRoom(bgTexture, path, ref _shownBg);
    }

    /// <summary>
    /// Matches the figures to the room's trainer and trainee slots, leaving the right ones alone;
    /// while the room is out on a schedule its trainees are away.
    /// </summary>
    public void RefreshUnits()
    {
        if (room == null)
            return;
        if (trainer != null)
        {
            if (room.equipTrainer == null)
                trainer.Hide();
            else if (trainer.unit != room.equipTrainer || !trainer.isShow)
                trainer.Show(room.equipTrainer);
        }
        for (var i = 0; i < tranees.Count; i++)
        {
            var unit = room.isSchedule ? null : room.GetEquipTranee(i);
            var figure = tranees[i];
            if (unit == null)
                figure.Hide();
            else if (figure.unit != unit || !figure.isShow)
                figure.Show(unit);
        }
    }

    private void OnChangeEquipUnit(Room changed)
    {
        if (changed == room && !editing)
            RefreshUnits();
    }

    private void OnChangeUpgrade(Room changed)
    {
        if (changed == room)
            RefreshBG();
    }

    /// <summary>
    /// A free standing spot for a trainee: not its own spot or a neighbour (unless
    /// <paramref name="ingore"/>), and not where another shown trainee stands.
    /// </summary>
    public Vector3 GetRandomMovePoint(Trainee target, bool ingore)
    {
        Array.Clear(_taken);
        if (!ingore)
        {
            var own = target.xCnt;
            Take(own);
            Take(own - 1);
            Take(own + 1);
        }
        foreach (var other in tranees)
            if (other != target && other.isShow)
                Take(other.xCnt);
        _free.Clear();
        for (var s = 0; s < WalkSpots; s++)
            if (!_taken[s])
                _free.Add(s);
        var spot = _free.Count switch
        {
            0 => target.xCnt,
            1 => _free[0],
            _ => _free[Util.Rand(0, _free.Count - 1)],
        };
        var at = target.Node.LocalPosition;
        return new Vector3(Trainee.X_CNT_WIDTH * spot, at.Y, at.Z);
    }

    private void Take(int spot)
    {
        if (spot is >= 0 and < WalkSpots)
            _taken[spot] = true;
    }
}
