/*
 * Plays a short duel on a drawn stage and checks the HP gauges and damage numbers that accompany
 * it. The constructor sets up two cameras split by layer, the stage, both units and a gauge over
 * each head, which the unit's OnDamage event keeps current. Strike carries out one complete blow,
 * from the swing to the number over the target. The remaining tests work directly on
 * FollowHPManager and its pool of parked gauges.
 */
using System.Numerics;
using GlowTrail.Client.Tests.Online;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Quorval;
using Quorval.Battle;
using static GlowTrail.Client.Tests.Battle.BattleFixture;

namespace GlowTrail.Client.Tests.Battle;

/// <summary>
/// Two units fight on a stage of their own: charged attacks, a slowing condition, HP gauges over
/// their heads and damage numbers over their hits, all on the game's real effects and templates.
/// </summary>
public sealed class DuelPictureTests : OnlineTest
{
    private const int BattleLayer = 8;
    /// <summary>
    /// The gap between the top of the figure and the gauge's anchor, in the stage's own units.
    /// </summary>
    private const float GaugeAbove = 96;

    private readonly Camera _gameCamera;
    private readonly Camera _uiCamera;
    private readonly DuelUnit _singer;
    private readonly DuelUnit _rival;
    private readonly Dictionary<DuelUnit, HUDHPGauge> _gauges = [];

    public DuelPictureTests()
    {
        ClientTemplates.RegisterAll();
        PackagedResources.LoadSprites();
        LoadActions();
        _uiCamera = Scene.Root.Find("UICamera")!.GetComponent<Camera>()!;
        // Each camera's mask is the other's complement, bit 8 cleared here and alone set on the
        // battle camera, so no node is drawn by both.
        _uiCamera.CullingMask = ~(1 << BattleLayer);

        var cameraNode = new Node("BattleCamera") { Layer = BattleLayer };
        _gameCamera = cameraNode.AddComponent(new Camera { OrthographicSize = 1, Depth = 1, CullingMask = 1 << BattleLayer, Background = Color.FromHex("ffd9a8") });
        Scene.Add(cameraNode);
        var stage = Stage();
        Scene.Add(stage);

        _singer = DuelUnit.Make(stage, "Singer", "singer_1", BattleCamp.Player, attack: 10, hp: 100);
        _rival = DuelUnit.Make(stage, "Rival", "dancer_1", BattleCamp.Enemy, attack: 8, hp: 100);
        _rival.model!.FlipX = true;
        _singer.opponent = _rival;
        _rival.opponent = _singer;
        // Layers are set once both units hang under the stage, since the walk reaches only nodes
        // that exist now. Nodes added later, such as the heads and damage numbers, need their
        // layer set separately.
        SetLayer(stage);
        _singer.Node.LocalPosition = new Vector3(-180, -255, 0);
        _rival.Node.LocalPosition = new Vector3(180, -255, 0);
        Frame();

        // The manager gets its two cameras before any gauge is requested, as a gauge follows a
        // battle node but is shown in the UI.
        FollowHPManager.Instance!.Init(_gameCamera, _uiCamera);
        foreach (var unit in new[] { _singer, _rival })
        {
            var head = new Node("Head") { Layer = BattleLayer };
            unit.Node.AddChild(head.At(0, DuelUnit.FigureHeight * DuelUnit.FigureScale + GaugeAbove));
            // With auto-hide off, the gauge stays up for the whole fight instead of fading after
            // its 2 seconds.
            _gauges[unit] = FollowHPManager.Instance.ShowHPGauge(head, unit, 2, isAutoHide: false, isCreate: true, null)!;
            // The cast prevents integer division, which would turn 84 of 100 into 0 instead of
            // 0.84.
            unit.OnDamage += (_, _) => _gauges[unit].SetValue((float)unit.hp / unit.maxHp);
        }
    }

    /// <summary>The units step onto the stage, which connects the actions they were given.</summary>
    private void Begin()
    {
        // Each unit is shown where it already stands, so the placement from the constructor holds.
        _singer.ShowObject(_singer.Node.Position);
        _rival.ShowObject(_rival.Node.Position);
    }

    /// <summary>A stage floor with its front edge, under a warm backdrop.</summary>
    private static Node Stage()
    {
        // The scale lets everything under the stage use large design coordinates while the battle
        // camera sees a scene a few units high.
        var stage = new Node("Stage") { LocalScale = new(DuelUnit.SceneUnit, DuelUnit.SceneUnit) };
        var floor = new Node("Floor");
        floor.AddComponent(new Panel { SortingOrder = -10 });
        floor.AddComponent(new Sprite { Width = 1400, Height = 400, Color = Color.FromHex("b9794a") });
        var edge = new Node("Edge");
        edge.AddComponent(new Sprite { Width = 1400, Height = 28, Color = Color.FromHex("352215"), Depth = 1 });
        var shine = new Node("Shine");
        shine.AddComponent(new Sprite { Width = 1400, Height = 16, Color = Color.FromHex("dba276"), Depth = 2 });
        // At half the floor's height of 400 the edge marks its top: -460 + 200 = -260, just below
        // the units' -255.
        floor.AddChild(edge.At(0, 200));
        floor.AddChild(shine.At(0, 178));
        stage.AddChild(floor.At(0, -460));
        return stage;
    }

    private static void SetLayer(Node node)
    {
        node.Layer = BattleLayer;
        foreach (var child in node.Children)
            SetLayer(child);
    }

    /// <summary>One blow: the attacker swings, the target takes the hit, and the number rises over the target.</summary>
    private void Strike(DuelUnit attacker, DuelUnit target, BattleAction action)
    {
        Assert.True(attacker.PlayAction());
        attacker.animator!.PlayAnimation(EnumHelper.FastToString(action.motionType), false, 1);
        // Taken before the hit, because the number shows the hp actually lost.
        var before = target.hp;
        target.Hit(attacker, action.skillData.skillActions[0], 1, 1, 1);
        var number = EffectObjectPool.Instance!.ShowObject(FloatingTextTemplates.DamageNumber, target.Node.Parent, target.headPos, false, true, null) as DamageEffect;
        Assert.NotNull(number);
        // The number comes from the effect pool, so it is moved to the battle layer to be seen by
        // the battle camera.
        SetLayer(number.Node);
        number.StartDamageEffect(before - target.hp, 0, true);
        // Without this the next PlayAction would carry on with the finished blow instead of
        // starting a newly readied action.
        attacker.EndAction();
    }

    [Fact]
    public void Two_units_trade_charged_blows_under_their_gauges_and_the_numbers_rise_over_them()
    {
        // The three triggers set the order of the fight: song after 1 second, bite after 1.5, and
        // chill only once the singer has been hit.
        var song = Action(_singer, Step("slash", 150, TriggerCheck.Time, triggerVal: 1, coolTime: 2));
        var chill = Action(_singer, Step("chill", 1, TriggerCheck.HitCount, triggerVal: 1, applyType: ApplyType.Time, applyPower: 5), BattleAction.MotionType.attack_special);
        var bite = Action(_rival, Step("bite", 200, TriggerCheck.Time, triggerVal: 1.5f, coolTime: 2), BattleAction.MotionType.attack_2);
        Begin();

        _singer.Waiting(1);
        Assert.Same(song, _singer.ReadyAction());
        Strike(_singer, _rival, song);
        // Attack 10 at 150 percent takes 15 from 100.
        Assert.Equal(85, _rival.hp);

        _rival.Waiting(1.5f);
        Assert.Same(bite, _rival.ReadyAction());
        Strike(_rival, _singer, bite);
        // Attack 8 at 200 percent deals 16, leaving the singer 84; half of that drains back,
        // raising the rival from 85 to 93.
        Assert.Equal((84, 93), (_singer.hp, _rival.hp));
        Assert.Equal(["damage 16"], _singer.Heard);
        Assert.Equal(["damage 15", "heal 8"], _rival.Heard);

        // The bite charged this action through its hit count, while the song is still cooling
        // down.
        Assert.Same(chill, _singer.ReadyAction());
        Assert.True(_singer.PlayAction());
        // The condition is applied directly rather than through Strike, so no third damage number
        // appears.
        _rival.ApplyBattleStatus("chill", _singer, chill.skillData.skillActions[0]);
        _rival.TemporaryColorChange(5, 0.78f, 0.9f, 1f, 1f);
        _singer.EndAction();
        Assert.True(_rival.IsEnterBattleCondition(BattleConditionType.slow));
        // Starting an animation takes the slow into account by itself, with no separate call to
        // apply the speed.
        _rival.animator!.PlayAnimation("idle", true, 1);
        Assert.Equal(0.5f, _rival.model!.TimeScale);

        Advance(0.4);
        Assert.Equal((HUDHPGauge.PlayerBar, HUDHPGauge.EnemyBar), (_gauges[_singer].foreGround!.SpriteName, _gauges[_rival].foreGround!.SpriteName));
        Assert.Equal(0.84f, _gauges[_singer].slider!.Value, 3);
        // After 0.4 seconds both numbers are still rising, one for each blow; the next second
        // returns them to the pool.
        Assert.Equal(2, EffectObjectPool.Instance!.activeEffectDic[FloatingTextTemplates.DamageNumber].Count);
        Picture("battle_duel");

        Advance(1);
        Assert.Empty(EffectObjectPool.Instance.activeEffectDic[FloatingTextTemplates.DamageNumber]);
        // This brings the total to 6.4 seconds, past the 5 that the slow lasts.
        Advance(5);
        Assert.False(_rival.IsEnterBattleCondition(BattleConditionType.slow));
    }

    [Fact]
    public void Hiding_all_gauges_hides_the_shown_ones_and_parks_them_for_reuse()
    {
        var manager = FollowHPManager.Instance!;
        Assert.Equal(2, manager.mActiveGauges.Count);
        manager.HideAllLabel();

        Assert.Empty(manager.mActiveGauges);
        // With every gauge parked, the pool holds exactly cacheCount, so that count covers shown
        // and parked gauges alike.
        Assert.Equal(manager.cacheCount, manager.mGaugePool.Count);
        // Hidden gauges are moved far off to y 9999 as well as marked not shown.
        Assert.All(_gauges.Values, g => Assert.Equal((false, new Vector3(0, 9999, 0)), (g.isShow, g.Node.LocalPosition)));
        var first = manager.mGaugePool[0];
        // Creation is not allowed here, so the manager must take a parked gauge, and it takes the
        // first one.
        Assert.Same(first, manager.ShowHPGauge(_singer.Node, _singer, 1, isAutoHide: true, isCreate: false, null));
        Assert.Equal(manager.cacheCount - 1, manager.mGaugePool.Count);
    }

    [Fact]
    public void A_gauge_shown_again_for_its_target_is_reused_and_an_auto_hiding_one_returns_to_the_pool()
    {
        var manager = FollowHPManager.Instance!;
        var gauge = _gauges[_rival];
        var head = gauge.Target!;
        // The target decides reuse: a gauge already following this head is returned even with
        // creation allowed, so the active count stays at 2. The call's new duration and auto-hide
        // apply to it.
        Assert.Same(gauge, manager.ShowHPGauge(head, _rival, 0.5f, isAutoHide: true, isCreate: true, null));
        Assert.Equal(2, manager.mActiveGauges.Count);

        manager.HideHPGaugeForTarget(head);
        Assert.Contains(gauge, manager.mGaugePool);
        // The variable is reassigned because the pool may hand out a different gauge from the one
        // just parked.
        gauge = manager.ShowHPGauge(head, _rival, 0.5f, isAutoHide: true, isCreate: false, null)!;
        // A fade in of 0.3 s from nothing, 0.5 s shown, a fade out of 0.3 s.
        Advance(1.0);
        // At 1.0 second the fade out, which runs from 0.8 to 1.1, is under way, and the gauge
        // counts as shown until it ends.
        Assert.True(gauge.isShow);
        Advance(0.4);
        Assert.False(gauge.isShow);
        Assert.Contains(gauge, manager.mGaugePool);
        Assert.Equal(new Vector3(0, 9999, 0), gauge.Node.LocalPosition);
    }
}
