/*
 * Checks how the trainees and the coach of the first floor react to taps and collections, and
 * where a trainee may walk. A reaction is first put in nextActioin and becomes currentAction once
 * time has moved on, so the tests read the former right after the trigger and the latter after a
 * short advance.
 */
using GlowTrail.Client.Game.Building;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens;

public sealed class RoomFigureTests : BuildingScreenTest
{
    private Trainee Walker => Figures(1).tranees[0];

    [Fact]
    public void A_tap_on_a_trainee_at_work_plays_her_sound_shows_the_touch_and_sets_her_working_instead_of_opening_the_room()
    {
        StartGame(Saves.OneTraineeOnFirstFloor);
        Assert.Equal(Trainee.ActionType.Idle, Walker.currentAction);

        Host.Tap(Walker.Node);
        // The trainee takes the tap herself; had it reached the room's press area behind her, the
        // trainee popup would have opened.
        Assert.False(UIManager.Instance!.ContainsWindow(Type.TraineePopup));
        Assert.Equal(1, Host.Sounds.StartCount("effect/" + Walker.unit!.data!.touchSound));
        Assert.Equal(Trainee.ActionType.Production, Walker.nextActioin);
        Host.Advance(0.1);
        Assert.Equal(Trainee.ActionType.Production, Walker.currentAction);
        Assert.StartsWith("action_", Walker.model!.AnimationState.GetCurrent(0)!.AnimationName);
    }

    [Fact]
    public void A_trainee_of_a_room_that_is_being_rebuilt_takes_no_tap()
    {
        StartGame(() =>
        {
            Saves.OneTraineeOnFirstFloor();
            Saves.Floor(1).ChangeState(Room.RoomState.Construction);
        });
        // OnClick is called directly, so the refusal has to come from the trainee and not from
        // what a pointer can hit.
        Walker.OnClick();
        Assert.Equal(0, Host.Sounds.StartCount("effect/" + Walker.unit!.data!.touchSound));
        Assert.Equal(Trainee.ActionType.Idle, Walker.nextActioin);
    }

    [Fact]
    public void The_coach_cheers_or_grumbles_at_each_collection_of_the_room_and_then_gets_back_to_work()
    {
        StartGame(() =>
        {
            Saves.OneTraineeOnFirstFloor();
            Saves.EquipTrainer(Saves.Floor(1));
        });
        var coach = Figures(1).trainer!;
        Assert.True(coach.isSubscribed);
        // The gold is collected on the room and not through its panel, so the coach must learn of
        // it from the room.
        Saves.Floor(1).GetGold();
        Assert.Contains(coach.nextActioin, (Quorval.Trainer.ActionType[])[Quorval.Trainer.ActionType.Happy, Quorval.Trainer.ActionType.Angry]);
        // Either reaction may come, so the one chosen is kept to compare with what is then played.
        var reaction = coach.nextActioin;
        Host.Advance(0.1);
        Assert.Equal(reaction, coach.currentAction);
        // Waits for the length of the reaction's own animation and a little more, after which work
        // resumes.
        Host.Advance(coach.model!.AnimationState.GetCurrent(0)!.Animation.Duration + 0.2);
        Assert.Equal(Quorval.Trainer.ActionType.Production, coach.currentAction);
    }

    [Fact]
    public void A_walk_leads_to_a_free_spot_away_from_her_own_and_from_where_the_others_stand()
    {
        StartGame(() =>
        {
            var room = Saves.Floor(1);
            room.upgradeStep = 2;
            for (var slot = 0; slot < Room.MAX_TRAINEE_SLOT_COUNT; slot++)
                Saves.Equip(room, slot, 11001 + slot);
        });
        var figures = Figures(1).tranees;
        // Places are counted in steps of X_CNT_WIDTH. The walker stands at 3 and the others at 0,
        // 2, 5 and 8. Of 0 to 9 that leaves 1, 4, 6, 7 and 9, and 4 drops out too because it is
        // next to her own place.
        int[] standing = [3, 0, 2, 5, 8];
        for (var i = 0; i < figures.Count; i++)
            figures[i].movePosition = new System.Numerics.Vector3(standing[i] * Trainee.X_CNT_WIDTH, 0, 0);

        var reached = new SortedSet<int>();
        // The point is drawn at random, so 200 draws are made to let each free place turn up; the
        // set drops repeats and sorts them for the comparison.
        for (var i = 0; i < 200; i++)
            reached.Add((int)(Figures(1).GetRandomMovePoint(figures[0], false).X / Trainee.X_CNT_WIDTH));
        Assert.Equal([1, 6, 7, 9], reached);
    }
}
