using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The stage of one room's schedule: its trainees perform under the schedule's lights and music,
/// the time left counts down, and once the show is over the button takes the reward. While the
/// show runs the button only goes back, as the back key does.
/// </summary>
public sealed class ScheduleProgressView : UIParts
{
    public const string LightAnimation = "animation";
    public const string PerformAnimation = "action_1";
    public const string AcceptFace = "new_bt_purple";
    public const string BackFace = "new_bt_yellow";

    public Room? room { get; set; }

    public ScheduleInfo? scheduleInfo => room?.currentSchedule;

    public ScheduleData? scheduleData => scheduleInfo?.scheduleData;

    /// <summary>The five places on the stage, one per trainee slot.</summary>
    public Node[] modelParents = [];

    public SkeletonAnimation?[] models = new SkeletonAnimation?[Room.MAX_TRAINEE_SLOT_COUNT];

    public Node[] shadows = [];

    public SkeletonAnimation? lightObj;

    /// <summary>Where the lights hang, over the stage's top.</summary>
    public Node? lightParent;

    /// <summary>Figures draw just over the screen's panel, the beams over them, the stage's texts over both.</summary>
    public const int FiguresOrder = 1, LightsOrder = 2;

    /// <summary>The lights' rigs by the schedule's stage value.</summary>
    public Dictionary<int, SkeletonData> lightList = [];

    public Sprite? stageBG;

    /// <summary>The stage pictures by the schedule's stage value.</summary>
    public Dictionary<int, string> stageBGList = [];

    public Sprite? sign;
    public Sprite? bgImg;
    public Label? scheduleName;
    public Label? goldLabel;
    public Label? awarenessLabel;
    public List<RowFit> alignTools = [];
    public Slider? progressSlider;
    public Node? priceObj;
    public Node? acceptObj;
    public Sprite? btnFrame;
    public Label? remainTimeLabel;

    public Room.RoomState prevState;

    /// <summary>The panel the figures are ordered against; the screen's own.</summary>
    public Panel? screenPanel;

    private long _shownSeconds = long.MinValue;

    public override void ShowUI(object[]? datas)
    {
        if (datas is { Length: > 0 } && datas[0] is Room given)
            room = given;
        base.ShowUI(datas);
        for (var i = 0; i < modelParents.Length; i++)
            _SetModel(i, room != null && i < room.equipTranee.Length ? room.equipTranee[i] : null);
        if (scheduleData?.bgm is { Length: > 0 } bgm)
            SoundManager.instance.PlayBgm(bgm, 1);
    }

    protected override void OnDisable()
    {
        if (SoundManager.HasInstance && QVRecord.building?.selectThema?.bgm is { Length: > 0 } bgm)
            SoundManager.instance.PlayBgm(bgm, 1);
    }

    public void _SetModel(int index, Unit? unit)
    {
        if (models[index] is { } old)
            Node.Destroy(old.Node);
        models[index] = null;
        if (index < shadows.Length)
            shadows[index].SetActive(unit != null);
        if (unit?.GetModelTemplate() is not { } template)
            return;
        var node = template.Build();
        node.Layer = Node.Layer;
        node.SetParent(modelParents[index]);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector2.One;
        if (node.GetComponent<SkeletonAnimation>() is not { } skeleton)
            return;
        if (unit.data?.skin is { Length: > 0 } skin)
        {
            skeleton.SkinName = skin;
            skeleton.Skeleton.SetToSetupPose();
        }
        if (node.GetComponent<SkeletonRenderer>() is { } renderer)
            renderer.SortingOrder = (screenPanel?.Depth ?? 0) + FiguresOrder;
        // Each performer starts at its own point of the routine, so the five do not move as one.
        var entry = skeleton.AnimationState.SetAnimation(0, PerformAnimation, true);
        if (entry != null)
            entry.TrackTime = index * 0.37f;
        models[index] = skeleton;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (scheduleData is { } d)
        {
            if (lightList.TryGetValue(d.stage, out var lights))
                SetLights(lights);
            if (stageBG != null && stageBGList.TryGetValue(d.stage, out var picture))
                stageBG.SpriteName = picture;
            if (sign != null)
            {
                // The table names no sign for its schedules; without one the marquee shows the name alone.
                sign.SpriteName = d.sign;
                sign.Node.SetActive(!string.IsNullOrEmpty(d.sign));
            }
            if (bgImg != null)
                bgImg.Color = d.bgColor;
            if (scheduleName != null)
                scheduleName.Text = d.name;
            if (goldLabel != null)
                goldLabel.Text = ScheduleTexts.GoldRange(d);
            if (awarenessLabel != null)
                awarenessLabel.Text = ScheduleTexts.AwarenessRange(d);
            foreach (var row in alignTools)
                row.Fit();
            _RefreshCompleteBtn();
        }
        _shownSeconds = long.MinValue;
        _UpdateReaminTimeLabel();
    }

    /// <summary>The lights are made again from the stage's rig and start their loop from the top.</summary>
    private void SetLights(SkeletonData lights)
    {
        if (lightParent == null)
            return;
        if (lightObj != null)
            Node.Destroy(lightObj.Node);
        var node = new Node("Lights") { Layer = Node.Layer };
        node.SetParent(lightParent);
        lightObj = SkeletonAnimation.AddTo(node, lights);
        if (node.GetComponent<SkeletonRenderer>() is { } renderer)
            renderer.SortingOrder = (screenPanel?.Depth ?? 0) + LightsOrder;
        lightObj.AnimationState.SetAnimation(0, LightAnimation, true);
    }

    public void _RefreshCompleteBtn()
    {
        if (room == null)
            return;
        prevState = room.currentState;
        switch (room.currentState)
        {
            case Room.RoomState.ScheduleComplete:
                acceptObj?.SetActive(true);
                priceObj?.SetActive(false);
                if (btnFrame != null)
                    btnFrame.SpriteName = AcceptFace;
                break;
            case Room.RoomState.Schedule:
                acceptObj?.SetActive(false);
                priceObj?.SetActive(true);
                if (btnFrame != null)
                    btnFrame.SpriteName = BackFace;
                break;
        }
    }

    public void _UpdateReaminTimeLabel()
    {
        if (room == null || scheduleInfo is not { } info)
            return;
        if (info.IsComplete)
        {
            SetTime(0, ScheduleTexts.DoneTime);
            if (progressSlider != null)
                progressSlider.Value = 1;
            return;
        }
        var left = info.reaminTime;
        SetTime((long)left.TotalSeconds + 1, ScheduleTexts.TimeLeft(left));
        if (progressSlider != null)
            progressSlider.Value = info.progressVal;
    }

    /// <summary>The label is written only when the second shown changes.</summary>
    private void SetTime(long seconds, string text)
    {
        if (remainTimeLabel == null || seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        remainTimeLabel.Text = text;
    }

    protected override void Update()
    {
        _UpdateReaminTimeLabel();
        if (room != null && room.currentState != prevState)
            _RefreshCompleteBtn();
    }

    public void OnClickComplete()
    {
        if (room == null)
        {
            WindowSound.Play("btn_fail");
            return;
        }
        switch (room.currentState)
        {
            case Room.RoomState.ScheduleComplete:
                WindowSound.Play("btn_buy");
                var rewards = room.AcceptScheduleReward();
                ScheduleRewards.Show(rewards,
                    () => ScheduleScreen.Instance?.FadeInOutChangeView(ScheduleScreen.ViewType.ScheduleList, null));
                QVRecord.SaveData();
                break;
            case Room.RoomState.Schedule:
                UIManager.Instance?.OnBackButtonPressed();
                break;
        }
    }
}
