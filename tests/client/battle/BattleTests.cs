/*
 * Checks the battle rules without pictures: damage and healing, charging and cooldown, conditions,
 * animation speed and the parsing of action rows. Each test starts with freshly loaded rows and
 * two units that are each other's opponent. Tests drive the units by direct calls and read the
 * outcome from their hp, Heard lists, action progress and condition entries. Waiting moves action
 * timers by hand, while Advance runs the host's time for conditions.
 */
using System.Numerics;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Engine;
using Quorval.Battle;
using static GlowTrail.Client.Tests.Battle.BattleFixture;

namespace GlowTrail.Client.Tests.Battle;

public sealed class BattleTests : KitTest
{
    private readonly Node _stage = new("Stage");
    private readonly DuelUnit _singer;
    private readonly DuelUnit _rival;

    public BattleTests()
    {
        LoadActions();
        Scene.Add(_stage);
        _singer = DuelUnit.Make(_stage, "Singer", "singer_1", BattleCamp.Player, attack: 10, hp: 100);
        _rival = DuelUnit.Make(_stage, "Rival", "dancer_1", BattleCamp.Enemy, attack: 8, hp: 100);
        _singer.opponent = _rival;
        _rival.opponent = _singer;
        Host.Frame();
    }

    /// <summary>
    /// With attack 10, power 150 deals 15, and level 3 raises it to 170 percent, so 17. The drain
    /// of 50 percent returns 7, as half of 15 is rounded down. The "gift" row, which has a percent
    /// of 10, makes neither unit hear anything.
    /// </summary>
    [Theory]
    [InlineData("slash", 150, 1, "damage 15", "")]
    [InlineData("slash", 150, 3, "damage 17", "")]
    [InlineData("bite", 150, 1, "damage 15", "heal 7")]
    [InlineData("gift", 150, 1, "", "")]
    public void An_attack_deals_status_times_power_and_drain_heals_the_attacker(string action, float power, int level, string target, string attacker)
    {
        // Starting at 50 leaves room below the maximum of 100 for the drain's heal.
        _singer.hp = 50;
        _rival.Hit(_singer, Step(action, power), 1, 1, level);
        Assert.Equal(target, string.Join(",", _rival.Heard));
        Assert.Equal(attacker, string.Join(",", _singer.Heard));
    }

    [Fact]
    public void A_heal_heals_the_target_and_a_hit_without_an_attacker_amounts_to_nothing()
    {
        _singer.hp = 50;
        // The heal uses the same formula as damage: 10 at 200 percent is 20, which takes hp from
        // 50 to 70.
        _singer.Hit(_singer, Step("cheer", 200), 1, 1, 1);
        Assert.Equal(["heal 20"], _singer.Heard);
        Assert.Equal(70, _singer.hp);

        // Without an attacker there is no status to multiply, so even power 500 yields neither
        // damage nor healing.
        _rival.Hit(null, Step("slash", 500), 1, 1, 1);
        _singer.Hit(null, Step("cheer", 500), 1, 1, 1);
        Assert.Empty(_rival.Heard);
        Assert.Equal(["heal 20"], _singer.Heard);
    }

    [Fact]
    public void A_timed_action_charges_cools_down_and_needs_a_target()
    {
        var song = Action(_singer, Step("slash", 150, TriggerCheck.Time, triggerVal: 2, coolTime: 3));
        _singer.ShowObject(new Vector3(-0.4f, -0.3f, 0));
        Assert.False(_singer.IsActionable());

        _singer.Waiting(2);
        Assert.True(song.IsActive);
        Assert.True(_singer.IsActionable());
        Assert.True(_singer.PlayAction());
        Assert.True(_singer.PlayAction(), "a running action with skill data keeps playing");
        // Starting the action spends its charge and sets the cooldown; the second PlayAction call
        // does not start it afresh.
        Assert.Equal((0f, 3f), (song.progress, song.coolTimer));
        _singer.EndAction();

        // Half a second of the 3-second cooldown is left, which holds the action back.
        _singer.Waiting(2.5f);
        Assert.False(song.IsActive);
        _singer.Waiting(1);
        Assert.True(song.coolTimer < 0);
        // Only half a second has passed since the cooldown ended, less than the 2-second charge,
        // so charging must also run during the cooldown.
        Assert.True(song.IsActive);

        // A full charge is not enough: with the opponent at zero hp the action has no target.
        _rival.hp = 0;
        Assert.False(song.IsActive);
        _singer.HideObject();
        Assert.Equal(0, song.progress);
    }

    [Fact]
    public void Actions_charge_by_turns_actions_hits_damage_and_death_and_the_last_ready_one_goes_first()
    {
        var byTurn = Action(_singer, Step("slash", 100, TriggerCheck.TurnCount, triggerVal: 2));
        var byAction = Action(_singer, Step("slash", 100, TriggerCheck.ActionCount, triggerVal: 2));
        var byHit = Action(_singer, Step("slash", 100, TriggerCheck.HitCount, triggerVal: 1));
        var byDamage = Action(_singer, Step("slash", 100, TriggerCheck.ChargeDamaged, triggerVal: 30));
        _singer.ShowObject(Vector3.Zero);

        _singer.Turn();
        _singer.StartAction();
        _singer.Damage(16, false);
        _singer.Die();
        // Only byAction and byHit have reached their triggers; byTurn stands at 1 of 2 and
        // byDamage at 16 of 30.
        Assert.Equal((1f, 2f, 1f, 16f), (byTurn.progress, byAction.progress, byHit.progress, byDamage.progress));

        // The search runs from the last added action to the first and hands out each ready action
        // once, so the third call finds none and asking for byHit again is refused. PlayAction
        // then takes the one readied first.
        Assert.Same(byHit, _singer.ReadyAction());
        Assert.Same(byAction, _singer.ReadyAction());
        Assert.Null(_singer.ReadyAction());
        Assert.False(_singer.ReadyAction(byHit));
        Assert.True(_singer.PlayAction());
        Assert.Same(byHit, _singer.currentAction);
    }

    [Fact]
    public void A_condition_keeps_the_stronger_entry_and_ends_with_its_last_one()
    {
        var fire = _rival.battleStatusDic[BattleConditionType.fire];
        _rival.ApplyBattleStatus("blaze", _singer, Step("blaze", 30, applyType: ApplyType.Time, applyPower: 2));
        Assert.True(_rival.IsEnterBattleCondition(BattleConditionType.fire));
        Assert.True(_rival.IsEnterBattleCondition(BattleConditionType.stun));
        Assert.Equal(30, fire.power);

        // A weaker entry under the same key is dropped even though it would last longer, so the
        // remaining time stays at 2 rather than 9.
        _rival.ApplyBattleStatus("blaze", BattleConditionType.fire, _singer, Step("blaze", 20, applyType: ApplyType.Time, applyPower: 9));
        Assert.Equal(2, fire.mAttributeDic["blaze"].remainApplyCount);

        Advance(1.5);
        // Equal power renews the entry. Without that, the condition would end half a second from
        // here; with it, it still holds after 1.9 seconds and is gone after 2.1.
        _rival.ApplyBattleStatus("blaze", BattleConditionType.fire, _singer, Step("blaze", 30, applyType: ApplyType.Time, applyPower: 2));
        Assert.Equal(2, fire.mAttributeDic["blaze"].remainApplyCount);
        Advance(1.9);
        Assert.True(fire.isEnter);
        Advance(0.2);
        Assert.False(fire.isEnter);
        Assert.Equal(0, fire.power);
    }

    [Fact]
    public void A_hit_counted_condition_wears_off_with_hits_and_can_be_taken_out()
    {
        var shield = _singer.battleStatusDic[BattleConditionType.invincibility];
        _singer.ApplyBattleStatus("shield", _singer, Step("shield", 5, applyType: ApplyType.HitCount, applyPower: 2));
        // This second entry ends by time, not hits, so it keeps the condition up when the
        // hit-counted one is used up.
        _singer.ApplyBattleStatus("aura", BattleConditionType.invincibility, _singer, Step("shield", 5, applyType: ApplyType.Time, applyPower: 60));
        _singer.Damage(1, true);
        Assert.Single(shield.mAttributeDic, e => e.Key == "shield");
        _singer.Damage(1, true);
        // The second hit uses up the shield's count of 2 and removes that entry alone.
        Assert.Equal(["aura"], shield.mAttributeDic.Keys);

        _singer.ApplyBattleStatus("shield", _singer, Step("shield", 5, applyType: ApplyType.HitCount, applyPower: 2));
        // Removal by condition type clears both entries, including the aura with most of its 60
        // seconds left.
        _singer.RemoveBattleStatus(BattleConditionType.invincibility, "", 3);
        Assert.False(shield.isEnter);

        _singer.ApplyBattleStatus("shield", _singer, Step("shield", 5, applyType: ApplyType.HitCount, applyPower: 2));
        // Removal by action key ends the condition here because the shield is its only entry by
        // now.
        _singer.RemoveBattleStatus("shield", Step("shield", 0));
        Assert.False(shield.isEnter);
    }

    [Fact]
    public void A_slowed_unit_plays_at_half_speed_unless_invincible_and_a_replay_is_not_slowed_twice()
    {
        var animator = _rival.animator!;
        Assert.NotNull(animator.PlayAnimation("walk", true, 1));
        _rival.ApplyBattleStatus("chill", _singer, Step("chill", 1, applyType: ApplyType.Time, applyPower: 30));
        animator.ApplyAnimationSpeed();
        Assert.Equal(0.5f, _rival.model!.TimeScale);

        // A replay starts from the requested speed of 1, not the slowed 0.5; otherwise the slow
        // would apply again and give 0.25.
        animator.ReplayLastAnimation();
        Assert.Equal(0.5f, _rival.model.TimeScale);
        Assert.Equal(1f, animator.requestedSpeed);

        // The slow still has its time to run, but invincibility overrides it and the full speed
        // returns.
        _rival.ApplyBattleStatus("shield", _rival, Step("shield", 1, applyType: ApplyType.Time, applyPower: 30));
        animator.ApplyAnimationSpeed();
        Assert.Equal(1f, _rival.model.TimeScale);

        animator.Pause();
        // A new animation started during a pause stays frozen, and its speed of 2 is kept until
        // Resume applies it.
        animator.PlayAnimation("attack_1", false, 2);
        Assert.Equal(0f, _rival.model.TimeScale);
        animator.Resume();
        Assert.Equal(2f, _rival.model.TimeScale);

        // An unknown name returns null and leaves the current animation in place.
        Assert.Null(animator.PlayAnimation("no_such_dance", true, 1));
        Assert.Equal("attack_1", animator.currentAnimation);
    }

    [Fact]
    public void The_action_table_reads_its_rows()
    {
        Assert.Equal(ActionType.Attack, ActionTable.GetData("slash")!.actionType);
        Assert.Equal([BattleConditionType.fire, BattleConditionType.stun], ActionTable.GetData("blaze")!.battleCondition);
        Assert.Equal(50, ActionTable.GetData("bite")!.GetAttribute("drain"));
        // An attribute that the row lacks reads as 0 instead of failing.
        Assert.Equal(0, ActionTable.GetData("bite")!.GetAttribute("grade"));

        // Parsing is lenient: "summon" matches in lower case, the non-numeric part of "101/x/102"
        // is skipped, and a row with an empty key does no harm to the others. A later row replaces
        // an earlier one with the same key, so "slash" turns from Attack into Heal.
        new ActionTable().InsertData(
        [
            new("{\"key\":\"call\",\"actionType\":\"summon\",\"summonUnitId\":\"101/x/102\",\"battleCondition\":\"statusIncrease\"}"),
            new("{\"key\":\"\"}"),
            new("{\"key\":\"slash\",\"actionType\":\"Heal\"}"),
        ]);
        var call = ActionTable.GetData("call")!;
        Assert.Equal(ActionType.Summon, call.actionType);
        Assert.Equal([101, 102], call.summonUnitIds);
        Assert.Equal([BattleConditionType.statusIncrease], call.battleCondition);
        Assert.Equal(ActionType.Heal, ActionTable.GetData("slash")!.actionType);
        // The level bonus starts above level 1, so levels 0 and 1 give the same power.
        Assert.Equal(Step("slash", 150).GetPower(0), Step("slash", 150).GetPower(1));

        // A cell that holds only digits reaches the row as a number, and reads as its text.
        new ActionTable().InsertData([new("{\"key\":101,\"actionType\":5,\"summonUnitId\":11001}")]);
        var numbered = ActionTable.GetData("101")!;
        Assert.Equal(ActionType.Summon, numbered.actionType);
        Assert.Equal([11001], numbered.summonUnitIds);
    }
}
