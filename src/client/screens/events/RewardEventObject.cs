using System.Numerics;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using EventType = GlowTrail.Client.Game.Economy.RewardEventRecord.EventType;
using EventStatus = GlowTrail.Client.Game.Economy.RewardEventRecord.EventStatus;

namespace Quorval;

/// <summary>
/// The reward that flies across the building screen now and then: a fan letter, a courier bird
/// with a golden letter, or a gift box on balloons. It starts while the player looks at the
/// building with nothing over it and the record's cool-down is over, crosses the screen in 8 to 15
/// seconds and can be tapped on the way. A letter pays at once; the bird and the box open their
/// popup, which offers more for a rewarded ad.
/// </summary>
public sealed partial class RewardEventObject : Component
{
    /// <summary>Half the width the object crosses: it starts and ends beyond the widest screen's sides.</summary>
    public const float SideX = 432;

    /// <summary>The band of heights it flies in, over the rooms and clear of the top bar and the dock.</summary>
    public const float LowY = -133, HighY = 344;

    /// <summary>It climbs or sinks at least this much on the way.</summary>
    public const float MinRise = 30;

    public const float MinMoveTime = 8, MaxMoveTime = 15;

    /// <summary>The depth of the gold burst that a caught letter throws.</summary>
    public const int BurstDepth = 19;

    public const string BurstEffect = "cash_boom";
    public const string ModelAnimation = "animation";

    /// <summary>One model for each kind of event, by <see cref="EventType"/>.</summary>
    public SkeletonAnimation?[] models = new SkeletonAnimation?[3];

    /// <summary>The tap area; on only while the object flies.</summary>
    public BoxCollider? touchArea;

    /// <summary>Along an arc instead of a straight line.</summary>
    public bool isSlerp;

    /// <summary>Where a caught letter's burst is shown: the building screen.</summary>
    public Node? burstParent;

    public int eventType = (int)EventType.None;
    public int moveDir = 1;
    public Vector3 startPos, endPos;
    public float moveTime;

    private Routine? _moveRoutine;
    private static readonly object[] NoData = [];

    private static RewardEventRecord? Record => QVRecord.rewardEventRecord;

    public bool isMoving => _moveRoutine != null;

    protected override void Awake()
    {
        foreach (var model in models)
            model?.Node.SetActive(false);
        if (touchArea != null)
            touchArea.Enabled = false;
    }

    /// <summary>
    /// Switched off mid-flight (the screen changed, or another screen covered it), the object is
    /// gone for the player: it hides and gives the event back, so the next one can come.
    /// </summary>
    protected override void OnDisable()
    {
        if (_moveRoutine != null || (Record?.currentStatus ?? EventStatus.Idle) != EventStatus.Idle && eventType != (int)EventType.None)
            Hide();
    }

    protected override void Update()
    {
        if (Record is not { } record || !UIManager.HasInstance)
            return;
        if (!UIManager.Instance!.CheckCurrentWindow(UIManager.UIWindowType.Building, NoData))
            return;
        if (record.currentStatus != EventStatus.Idle || record.isCoolTime)
            return;
        var type = record.PlayRewardEvent();
        if (type != EventType.None)
            Show(type);
    }

    public void Show(EventType type)
    {
        if (_moveRoutine != null)
            return;
        eventType = (int)type;
        moveDir = Util.Rand(0, 1) == 1 ? 1 : -1;
        startPos = new Vector3(SideX * moveDir, Util.RandFloat(LowY, HighY), 0);
        var endY = Util.Rand(0, 1) == 1
            ? startPos.Y + Util.RandFloat(MinRise, HighY - startPos.Y)
            : startPos.Y + Util.RandFloat(-MinRise, LowY - startPos.Y);
        endPos = new Vector3(-SideX * moveDir, endY, 0);

        Node.LocalPosition = startPos;
        SkeletonAnimation? shown = null;
        for (var i = 0; i < models.Length; i++)
        {
            var on = i == eventType;
            models[i]?.Node.SetActive(on);
            if (on)
                shown = models[i];
        }
        moveTime = Util.RandFloat(MinMoveTime, MaxMoveTime);
        // The pictures face right, the gift box's balloons trail to the right: each is mirrored to face its way.
        if (shown != null)
            shown.FlipX = (moveDir == 1) ^ (type == EventType.GiftBox);
        if (touchArea != null)
            touchArea.Enabled = true;
        _moveRoutine = StartRoutine(Move(shown));
    }

    private IEnumerator<Wait> Move(SkeletonAnimation? model)
    {
        model?.AnimationState.SetAnimation(0, ModelAnimation, true);
        var timer = 0f;
        while (true)
        {
            yield return Wait.NextFrame;
            timer += Scene!.Time.DeltaTime;
            Node.LocalPosition = MoveCompute(moveTime <= 0 ? 1 : Math.Clamp(timer / moveTime, 0, 1));
            if (timer >= moveTime)
                break;
        }
        _moveRoutine = null;
        Hide();
    }

    /// <summary>The point at <paramref name="t"/> from 0 to 1 of the way.</summary>
    public Vector3 MoveCompute(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return isSlerp ? Slerp(startPos, endPos, t) : startPos + (endPos - startPos) * t;
    }

    /// <summary>Along the great arc between the two points seen from the origin, the length blended between theirs.</summary>
    private static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-5f || lb < 1e-5f)
            return a + (b - a) * t;
        var na = a / la;
        var nb = b / lb;
        var dot = Math.Clamp(Vector3.Dot(na, nb), -1, 1);
        var angle = MathF.Acos(dot);
        if (angle < 1e-4f)
            return a + (b - a) * t;
        var sin = MathF.Sin(angle);
        var dir = na * (MathF.Sin((1 - t) * angle) / sin) + nb * (MathF.Sin(t * angle) / sin);
        return dir * (la + (lb - la) * t);
    }

    public void Hide()
    {
        if (_moveRoutine != null)
        {
            StopRoutine(_moveRoutine);
            _moveRoutine = null;
        }
        if (eventType >= 0 && eventType < models.Length)
            models[eventType]?.Node.SetActive(false);
        Record?.HideRewardObject();
        if (touchArea != null)
            touchArea.Enabled = false;
    }

    /// <summary>A tap on the flying object.</summary>
    public void OnClickObject()
    {
        if (Record is not { } record || record.currentStatus != EventStatus.Show)
            return;
        switch ((EventType)eventType)
        {
            case EventType.Letter:
                WindowSound.Play("cash_reward");
                ShowBurst();
                if (record.AcceptReward(EventType.Letter) is { } reward && BuildingHud.Opens(UIManager.UIWindowType.RewardPopup))
                    UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.RewardPopup, true, [reward]);
                Hide();
                break;
            case EventType.Gold_Letter:
                OpenOffer(UIManager.UIWindowType.BirdPopup);
                break;
            case EventType.GiftBox:
                OpenOffer(UIManager.UIWindowType.GiftBoxPopup);
                break;
        }
    }

    /// <summary>The bird's and the box's popup; the object flies on behind it and goes once the ad has paid.</summary>
    private void OpenOffer(UIManager.UIWindowType type)
    {
        if (UIManager.Instance!.SpawnUIScreen(type, true, NoData)?.GetComponent<RewardADPopup>() is { } popup)
            popup.SetCallBack(Hide);
    }

    private void ShowBurst()
    {
        if (EffectObjectPool.Instance?.ShowObject(BurstEffect, true, null) is not ParticleEffect effect)
            return;
        effect.SetLayer(Node.Layer);
        effect.SetDepth(BurstDepth);
        var parent = burstParent ?? Node.Parent;
        effect.Node.SetParent(parent);
        effect.Node.LocalPosition = parent == Node.Parent ? Node.LocalPosition : Node.LocalPosition + (Node.Parent?.LocalPosition ?? default);
        effect.Node.LocalScale = Vector2.One;
    }
}
