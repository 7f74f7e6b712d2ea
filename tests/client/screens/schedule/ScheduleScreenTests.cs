using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Schedules;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Engine;
using Quorval;
using Quorval.Battle;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Schedule;

/// <summary>The schedule screen played by pointer and back key on a new player's records, with the game clock on the host's.</summary>
public sealed class ScheduleScreenTests : KitTest
{
    private const int Busking = 14001;   // floor 1, 60 s, one trainee of any grade, the street stage
    private const int OpenMic = 14002;   // floor 1, 600 s, two trainees of grade E or better, the club

    /// <summary>Past the fade in and out of a view change (0.85 s each) and the list's staged build.</summary>
    private const double Fade = 2.0;

    public ScheduleScreenTests()
    {
        NewPlayer();
        // The director's tick of the rooms, which notices a schedule's end on the game clock.
        Scene.AddPhaseHandler(FramePhase.OutsideEvents, () => QVRecord.building.UpdateDeltaTime(0));
    }

    private static Room FirstFloor => QVRecord.building.FindRoom_Floor(1)!;

    /// <summary>Equips trainees of that grade into the first floor's room, opening as many places as needed.</summary>
    private static Room Staff(int count, Rarity grade)
    {
        var room = FirstFloor;
        while (room.equipTraneeSlotCount < count)
            room.upgradeStep++;
        var rows = UnitTable.FindUnitDatas(JobType.Trainee, (int)ClassType.All, (int)grade);
        for (var slot = 0; slot < count; slot++)
        {
            var unit = new Unit(rows[slot % rows.Count], null, 50, 50, 50);
            QVRecord.unitInven.AddUnit(unit, false);
            Assert.True(room.EquipTranee(slot, unit));
        }
        return room;
    }

    private ScheduleScreen Open(params object[] datas)
    {
        var node = Spawn(Type.ScheduleScreen, datas);
        Advance(Fade);
        return node.GetComponent<ScheduleScreen>()!;
    }

    private static ScheduleItem Row(ScheduleScreen screen, int schedule) =>
        screen.Node.GetComponentsInChildren<ScheduleItem>().Single(c => c.Node.ActiveInHierarchy && (c.data as ScheduleData)?.id == schedule);

    private static bool Shows(ScheduleItem row, string part) => Part(row.Node, part).ActiveInHierarchy;

    private ScheduleProgressView Stage(ScheduleScreen screen) => (ScheduleProgressView)screen.views[1]!;

    [Fact]
    public void The_list_holds_what_the_bought_floors_can_take_and_a_row_goes_from_start_to_progress_to_reward()
    {
        Staff(1, Rarity.F);
        var screen = Open();
        var grid = screen.Node.GetComponentInChildren<ScheduleGrid>()!;
        // Only the first floor is bought: its two schedules, and the ones for every floor or for floors 1 to 5.
        Assert.Equal([14001, 14002, 14021, 14022, 14023], grid.Rows.Select(r => ((ScheduleData)r).id));
        Assert.Equal("manager_voice", Played[0]);

        var busking = Row(screen, Busking);
        var openMic = Row(screen, OpenMic);
        Assert.Equal("1F", busking.floorLabel!.Text);
        Assert.Equal("$120 - $360", busking.goldLabel!.Text);
        Assert.Equal("6 - 17", busking.awarenessLabel!.Text);
        Assert.Equal("1 of 10 left today", busking.dailyCountLabel!.Text);
        Assert.True(Shows(busking, "Idle/Start"));
        Assert.False(Shows(busking, "Idle/Greyed"));
        // One F trainee is not two of grade E: the open mic's start is greyed, and pressing it does nothing.
        Assert.True(Shows(openMic, "Idle/Greyed"));
        Assert.Equal("Trainees needed: 2, grade E+", openMic.conditionLabel!.Text);
        Picture("schedule-list");

        var played = Played.Count;
        Host.Tap(Part(busking.Node, "Idle/Start"));
        Assert.Equal(Room.RoomState.Schedule, FirstFloor.currentState);
        Assert.Equal(0, FirstFloor.remainScheduleCnt);
        Assert.Equal(1, QVRecord.achievementRecord.GetRecord("schedule_all"));
        Assert.Equal(["btn_main"], Played[played..]);
        // Every row of the room shows the room's schedule, whichever row started it.
        foreach (var row in (ReadOnlySpan<ScheduleItem>)[busking, openMic])
        {
            Assert.True(Shows(row, "Progress"));
            Assert.False(Shows(row, "Idle"));
        }
        Advance(0.5);
        Assert.Equal("00:00:59", busking.remainTimeLabel!.Text);
        Assert.InRange(busking.progressSlider!.Value, 0.005f, 0.02f);
        Assert.Equal("0 of 10 left today", busking.dailyCountLabel!.Text);

        // The time runs out while the list is shown: the row offers the reward within a frame.
        Advance(59.6);
        Assert.Equal(Room.RoomState.ScheduleComplete, FirstFloor.currentState);
        Assert.True(Shows(busking, "Complete"));
        Assert.False(Shows(busking, "Progress"));

        var gold = QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);
        var awareness = QVRecord.building.awareness;
        Host.Tap(Part(busking.Node, "Complete/Accept"));
        Assert.InRange(QVRecord.wealth.GetWealth(QVWealth.WealthType.gold) - gold, 120, 360);
        Assert.InRange(QVRecord.building.awareness - awareness, 6, 17);
        Assert.Equal(Room.RoomState.Idle, FirstFloor.currentState);
        Assert.Null(FirstFloor.currentSchedule);
        Assert.Contains("btn_buy", Played);
        // No schedule is left today: the room is idle and its start greyed.
        Assert.True(Shows(busking, "Idle/Greyed"));
        Assert.Equal("0 of 10 left today", busking.dailyCountLabel!.Text);
    }

    [Theory]
    [InlineData(true, 0, Room.RoomState.ScheduleComplete, "btn_buy")]
    [InlineData(false, 1, Room.RoomState.Schedule, "btn_fail")]
    [InlineData(false, 2, Room.RoomState.Schedule, "btn_fail")]
    [InlineData(false, 3, Room.RoomState.Schedule, "btn_fail")]
    public void Finishing_for_an_ad_completes_the_schedule_only_when_the_ad_paid(bool success, int code, Room.RoomState after, string sound)
    {
        EconomyLinks.ShowRewardAD = done => done(success, code);
        Staff(1, Rarity.F).PlaySchedule(ScheduleTable.GetData(Busking)!);
        var screen = Open();
        var row = Row(screen, Busking);
        Host.Tap(Part(row.Node, "Progress/Finish"));
        Assert.Equal(after, FirstFloor.currentState);
        Assert.Equal(["btn_main", sound], Played[^2..]);
        Assert.Equal(success, Shows(row, "Complete"));
        Assert.DoesNotContain(Manager.WindowStack, w => w.Name == "WarningMessagePopup");
    }

    [Fact]
    public void A_change_refused_while_another_fade_runs_does_not_block_the_next_one()
    {
        Staff(1, Rarity.F).PlaySchedule(ScheduleTable.GetData(Busking)!);
        var screen = Open();
        Assert.True(UIManager.Instance!.FadeInOutScreen(null, null));

        screen.FadeInOutChangeView(ScheduleScreen.ViewType.ScheduleProgress, FirstFloor);
        Assert.False(screen.m_changeView);
        Advance(Fade);
        Assert.Equal(ScheduleScreen.ViewType.ScheduleList, screen.currentViewType);

        screen.FadeInOutChangeView(ScheduleScreen.ViewType.ScheduleProgress, FirstFloor);
        Advance(Fade);
        Assert.Equal(ScheduleScreen.ViewType.ScheduleProgress, screen.currentViewType);
    }

    [Fact]
    public void A_stage_reached_from_the_list_goes_back_to_it_and_one_opened_from_a_room_closes_the_screen()
    {
        Staff(1, Rarity.F).PlaySchedule(ScheduleTable.GetData(Busking)!);
        var screen = Open();
        Assert.True(screen.topMenu!.ActiveSelf);
        Assert.Equal(ScheduleScreen.BackButtonOnList, screen.backButton!.LocalPosition);

        Host.Tap(Part(Row(screen, Busking).Node, "Progress/Watch"));
        // A second change while the first runs is ignored.
        screen.FadeInOutChangeView(ScheduleScreen.ViewType.ScheduleList, null);
        Advance(Fade);
        Assert.Equal(ScheduleScreen.ViewType.ScheduleProgress, screen.currentViewType);
        Assert.False(screen.topMenu.ActiveSelf);
        Assert.Equal(ScheduleScreen.BackButtonOnStage, screen.backButton.LocalPosition);
        Assert.Same(FirstFloor, Stage(screen).room);

        // While the show runs the stage's button goes back as the back key does, and charges nothing.
        var cash = QVRecord.wealth.GetWealth(QVWealth.WealthType.cash);
        Host.Tap(Part(screen.Node, "Progress/Front/Button"));
        Advance(Fade);
        Assert.Equal(ScheduleScreen.ViewType.ScheduleList, screen.currentViewType);
        Assert.Equal(cash, QVRecord.wealth.GetWealth(QVWealth.WealthType.cash));
        Host.Key(Key.Back);
        Advance(Fade);
        Assert.DoesNotContain("ScheduleScreen", StackNames());

        var fromRoom = Open(FirstFloor);
        Assert.Equal(ScheduleScreen.ViewType.ScheduleProgress, fromRoom.currentViewType);
        Host.Key(Key.Back);
        Advance(Fade);
        Assert.DoesNotContain("ScheduleScreen", StackNames());
    }

    [Fact]
    public void The_stage_dresses_for_its_schedule_plays_its_music_and_takes_the_reward_when_the_show_is_over()
    {
        var theme = QVRecord.building.selectThema!.bgm;
        var room = Staff(3, Rarity.E);
        room.PlaySchedule(ScheduleTable.GetData(OpenMic)!);
        var screen = Open(room);
        var stage = Stage(screen);
        Assert.Equal("schedule_stage_2", stage.stageBG!.SpriteName);
        Assert.Same(stage.lightList[2], stage.lightObj!.Data);
        Assert.Equal("bgm_stage_2", SoundManager.instance.GetPreBgmName());
        Assert.Equal("Cafe Open Mic", stage.scheduleName!.Text);
        Assert.Equal("$1,200 - $3,600", stage.goldLabel!.Text);
        // Three trainees perform on three places, each over its shadow; the other two places stay bare.
        Assert.Equal([true, true, true, false, false], stage.models.Select(m => m != null));
        Assert.Equal([true, true, true, false, false], stage.shadows.Select(s => s.ActiveSelf));
        Assert.Same(stage.modelParents[0], stage.models[0]!.Node.Parent);
        Assert.Equal(ScheduleProgressView.PerformAnimation, stage.models[0]!.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal(ScheduleProgressView.BackFace, stage.btnFrame!.SpriteName);
        Assert.True(stage.priceObj!.ActiveSelf);
        Advance(125);
        Assert.Equal("00:07:53", stage.remainTimeLabel!.Text);
        Picture("schedule-stage");

        room.ForceCompleteSchedule();
        Advance(0.1);
        Assert.Equal("00:00:00", stage.remainTimeLabel.Text);
        Assert.Equal(ScheduleProgressView.AcceptFace, stage.btnFrame.SpriteName);
        Assert.True(stage.acceptObj!.ActiveSelf);
        Assert.False(stage.priceObj.ActiveSelf);

        var gold = QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);
        Host.Tap(Part(screen.Node, "Progress/Front/Button"));
        Assert.True(QVRecord.wealth.GetWealth(QVWealth.WealthType.gold) > gold);
        Assert.Equal(Room.RoomState.Idle, room.currentState);
        Assert.Equal("RewardPopup", StackNames()[^1]);
        Advance(Fade);
        Assert.Equal(ScheduleScreen.ViewType.ScheduleProgress, screen.currentViewType);
        // Once the reward has been seen the list comes back, with the building's music.
        Host.Key(Key.Back);
        Advance(Fade);
        Assert.Equal(ScheduleScreen.ViewType.ScheduleList, screen.currentViewType);
        Assert.Equal(theme, SoundManager.instance.GetPreBgmName());
    }

    [Theory]
    [MemberData(nameof(GameLanguages.All), MemberType = typeof(GameLanguages))]
    public void The_title_and_its_subtitle_sit_on_the_valance_above_the_bunting(string language)
    {
        Assert.True(Localization.SetLanguage(language));
        var screen = Open();
        var menu = screen.topMenu!;
        // Each text's printed lines, as top and bottom below the screen's top edge.
        (float Top, float Bottom) Printed(string name)
        {
            var node = menu.Find(name)!;
            var label = node.GetComponent<Label>()!;
            var centre = -node.LocalPosition.Y;
            return (centre - label.PrintedHeight / 2, centre + label.PrintedHeight / 2);
        }
        var title = Printed("Title");
        var hint = Printed("Hint");
        Assert.True(menu.Find("Hint")!.GetComponent<Label>()!.PrintedFontSize >= 20, "the subtitle stays readable");
        Assert.True(title.Bottom <= hint.Top, $"the title {title} runs into the subtitle {hint}");
        Assert.True(hint.Bottom <= ScheduleScreen.BuntingBelowTop, $"the subtitle {hint} runs over the bunting at {ScheduleScreen.BuntingBelowTop}");
    }
}
