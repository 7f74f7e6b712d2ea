/*
 * Plays the rooms' panels as a player does: it taps parts found by floor and path, advances the
 * time, then reads the room's state, the gold, the labels and the sounds. Most tests prepare the
 * room in StartGame's callback, so that the panel opens on it; others change the room, the wallet
 * or the language afterwards to see the panel follow. After such a change a frame is often run
 * first, because parts of the screen catch up only on the next one.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens;

public sealed class RoomPanelTests : BuildingScreenTest
{
    private Room Room1 => Saves.Floor(1);

    private Label Text(int floor, string path) => Find(floor, path).GetComponent<Label>()!;

    [Fact]
    public void A_room_without_a_coach_waits_to_be_collected_and_a_tap_on_its_bubble_pays_one_cycle()
    {
        StartGame(Saves.OneTraineeOnFirstFloor);
        var collect = Find(1, "Collect");
        Assert.False(collect.ActiveSelf);

        // gainTime is in game time, which runs faster or slower than the host by DefaultTimeScale,
        // so it is divided to get host seconds. The extra 0.1 s carries the clock past the end of
        // the cycle.
        Host.Advance(Room1.gainTime / VTime.DefaultTimeScale + 0.1);
        Assert.True(collect.ActiveInHierarchy);
        var before = Gold;
        Host.Tap(collect);
        Assert.Equal(before + Room1.gainGold, Gold);
        Assert.False(collect.ActiveSelf);
        Assert.Equal(1, Host.Sounds.StartCount("effect/btn_main"));
    }

    [Fact]
    public void The_collect_bubble_glows_while_it_waits_and_its_glow_stops_when_the_panel_hides()
    {
        StartGame(Saves.OneTraineeOnFirstFloor);
        Host.Advance(Room1.gainTime / VTime.DefaultTimeScale + 0.1);
        var glow = Panel(1).getEffect!;
        var picture = Find(1, "Collect").GetComponent<Sprite>()!;
        Assert.True(glow.IsPlaying);
        var alphas = new List<float>();
        // Twenty samples 0.05 s apart follow the picture's opacity for one second.
        for (var i = 0; i < 20; i++)
        {
            Host.Advance(0.05);
            alphas.Add(picture.Color.A);
        }
        // The two ranges meet only at 0.95, so a picture whose opacity stood still at any other
        // value would fail one of them.
        Assert.InRange(alphas.Min(), 0.7f, 0.95f);
        Assert.InRange(alphas.Max(), 0.95f, 1f);

        // Hiding the panel has to stop the glow as well, even though the gold is still waiting.
        Panel(1).HideUI();
        Assert.False(glow.IsPlaying);
    }

    [Fact]
    public void The_gauge_shows_the_cycle_its_gold_and_the_time_left()
    {
        StartGame(Saves.OneTraineeOnFirstFloor);
        var info = Panel(1).parts.OfType<RoomInfoUI>().Single();
        Host.Advance(1);
        // After one second the cycle is under way but not complete; the slider shows the part that
        // has passed, from 0 to 1.
        Assert.InRange(info.timeSlider!.Value, 0.1f, 0.5f);
        Assert.Equal(Room1.gainGold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), info.gainGoldLabel!.Text);
        // Only slot 0 holds a trainee, so the first icon is lit and the second is not.
        Assert.Equal("main_slot_on", info.equipIcons[0].SpriteName);
        Assert.Equal("main_slot_off", info.equipIcons[1].SpriteName);
        Assert.Equal("([fff830]0[-]/50)", info.lvLabel!.Text);
    }

    [Fact]
    public void A_tap_on_level_up_buys_a_level_and_the_button_shows_the_next_price()
    {
        StartGame();
        var before = Gold;
        Host.Tap(Find(1, "LevelButton"));
        Assert.Equal(1, Room1.level);
        // The first level costs 100; the button then goes straight on to the price of the second,
        // 172.
        Assert.Equal(before - 100, Gold);
        Assert.Equal("[352215]$172[-]", Text(1, "LevelButton/Price").Text);
        Assert.Equal(1, Host.Sounds.StartCount("effect/cash_sound"));
    }

    [Fact]
    public void The_batch_button_cycles_every_floor_and_a_batch_stops_at_the_grade_s_last_level()
    {
        StartGame(() =>
        {
            // The second floor has to be bought to have a level button of its own, which shows
            // that the batch size is shared by the floors.
            Saves.Floor(2).isBuy = true;
            Saves.Floor(1).level = 43;
        });
        var count = Find(1, "CountButton");
        Host.Tap(count);
        Assert.Equal("x10", Text(1, "CountButton/Count").Text);
        // From level 43 only seven levels are left up to 50, so the batch of ten shrinks to x7
        // here, while the second floor still offers the full ten.
        Assert.Equal("x7", Text(1, "LevelButton/Count").Text);
        Assert.Equal("x10", Text(2, "LevelButton/Count").Text);
        // The price must be that of the seven levels really bought, not of ten.
        Assert.Equal(RoomPrices.Price(Room1.GetLevelUPPrice(7, out _), true), Text(1, "LevelButton/Price").Text);

        // With the first tap these make four, which bring the batch back to x1 on the other floor
        // too.
        Host.Tap(count);
        Host.Tap(count);
        Host.Tap(count);
        Assert.Equal("x1", Text(2, "CountButton/Count").Text);
        Assert.Equal("x1", Text(2, "LevelButton/Count").Text);
    }

    [Fact]
    public void At_a_grade_s_last_level_the_room_is_rebuilt_behind_a_building_site_and_a_tap_opens_it()
    {
        // Level 50 is the last of the first grade, so the level button gives way to the upgrade
        // button.
        StartGame(() => Saves.Floor(1).level = 50);
        Assert.False(Find(1, "LevelButton").ActiveSelf);
        var upgrade = Find(1, "UpgradeButton");
        Assert.Equal("[352215]$10,000[-]", Text(1, "UpgradeButton/Price").Text);

        Host.Tap(upgrade);
        Assert.Equal(Room.RoomState.Construction, Room1.currentState);
        var site = Panel(1).construction!;
        Assert.True(site.Node.ActiveInHierarchy);
        Assert.Equal("Under construction…", Find(1, "Construction/Text").GetComponent<Label>()!.Text);
        Assert.False(Find(1, "Info").ActiveSelf);

        // The building time is in host seconds, so unlike gainTime it is not divided by the time
        // scale.
        Host.Advance(Room.CONSTRUCTION_TIME + 0.1);
        Assert.Equal(Room.RoomState.CompleteConstruction, Room1.currentState);
        Assert.Equal(1, Host.Sounds.StartCount("effect/building_complete"));
        // The hammer may strike several times while the work goes on, so only its being heard is
        // checked, not a count.
        Assert.True(Host.Sounds.StartCount("effect/buiding_1") > 0, "the hammer is heard");
        var finish = Find(1, "Construction/Complete");
        Assert.True(finish.ActiveSelf);

        // The bar's "tap to open" takes the tap, as the room above it does.
        Host.Tap(Find(1, "Construction/Text"));
        // The room is back at work at once, but the site stays in view until its "result"
        // animation has played, which the next 1.5 s allow for.
        Assert.Equal(Room.RoomState.Idle, Room1.currentState);
        Assert.Equal("result", site.AnimationState.GetCurrent(0)!.AnimationName);
        Host.Advance(1.5);
        Assert.False(site.Node.ActiveSelf);
        Assert.Equal(1, Host.Sounds.StartCount("effect/building_result"));
        Assert.Equal(1, Room1.upgradeStep);
        Assert.True(Find(1, "Info").ActiveSelf);
    }

    [Fact]
    public void A_locked_floor_shows_what_opens_it_and_opens_with_the_company_level()
    {
        // The wallet is filled first, so that the condition left on the card is the company level.
        StartGame(() => QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, 1_000_000, false));
        var card = Find(2, "Lock");
        Assert.True(card.ActiveSelf);
        Assert.Equal("Cosy Dance Studio", Text(2, "Lock/Card/Name").Text);
        Assert.Equal("[ff533c]Opens at company level 2[-]", Text(2, "Lock/Card/Condition").Text);
        Assert.False(Find(2, "Lock/Card/Buy").GetComponent<Button>()!.isEnabled);

        // Enough awareness lets UpgradeCompany succeed. The second floor then opens without a tap
        // on its buy button, and the third floor shows its lock.
        Record.awareness = 1000;
        Assert.True(Record.UpgradeCompany());
        Assert.False(card.ActiveSelf);
        Assert.True(Find(2, "Info").ActiveSelf);
        Assert.True(Find(3, "Lock").ActiveSelf);
    }

    [Fact]
    public void The_room_opens_its_trainees_only_while_it_is_at_work()
    {
        StartGame();
        var press = Figures(1).Node.Find("View/Press")!;
        // The same press area is tapped in both states: the refusal comes from the room being
        // under construction, as the later tap at Idle opens the popup.
        Room1.ChangeState(Room.RoomState.Construction);
        Host.Tap(press);
        Assert.False(UIManager.Instance!.ContainsWindow(Type.TraineePopup));
        Host.Tap(Find(1, "TrainerButton"));
        Assert.False(UIManager.Instance!.ContainsWindow(Type.TrainerPopup));

        Room1.ChangeState(Room.RoomState.Idle);
        Host.Tap(press);
        Assert.True(UIManager.Instance!.ContainsWindow(Type.TraineePopup));
        // The popup must have been handed this very room, not merely some room.
        Assert.Same(Room1, UIManager.Instance!.FindWindow(Type.TraineePopup)!.GetComponent<TraineePopup>()!.m_room);
    }

    [Fact]
    public void A_refused_collect_plays_the_failure_and_changes_nothing()
    {
        StartGame();
        var before = Gold;
        // No cycle is ready, so there is no bubble to tap and the handler is called directly.
        Panel(1).OnClickGetButton();
        Host.Frame();
        Assert.Equal(before, Gold);
        Assert.Equal(1, Host.Sounds.StartCount("effect/btn_fail"));
    }

    [Fact]
    public void A_watched_ad_finishes_a_running_schedule_at_once_and_saves_and_a_failed_one_only_plays_the_failure()
    {
        StartGame(() =>
        {
            Saves.OneTraineeOnFirstFloor();
            // Takes the first schedule that the room meets the conditions for; the trainee has to
            // be equipped before it, and PlaySchedule must accept it for the panel to show.
            var busking = GlowTrail.Client.Game.Schedules.ScheduleTable.datas.Values.First(s => s.IsReadySchdule(Saves.Floor(1)));
            Assert.True(Saves.Floor(1).PlaySchedule(busking));
        });
        var ad = Find(1, "Schedule/Ad");
        Assert.True(ad.ActiveInHierarchy);

        // The ad is replaced by an immediate answer of success and code. A failed one leaves the
        // schedule running and opens no warning.
        GlowTrail.Client.Game.Economy.EconomyLinks.ShowRewardAD = done => done(false, 1);
        Host.Tap(ad);
        Assert.Equal(Room.RoomState.Schedule, Room1.currentState);
        Assert.Equal(1, Host.Sounds.StartCount("effect/btn_fail"));
        Assert.False(UIManager.Instance!.ContainsWindow(Type.WarningMessagePopup));

        var saved = QVRecord.SaveTime;
        // Moves the clock on, so that a save made after the ad has a later time than the one kept
        // above.
        Host.Advance(1);
        GlowTrail.Client.Game.Economy.EconomyLinks.ShowRewardAD = done => done(true, 0);
        Host.Tap(ad);
        // The ad ends only the waiting: the reward still has to be accepted with its own button.
        Assert.Equal(Room.RoomState.ScheduleComplete, Room1.currentState);
        Assert.Equal(1, Host.Sounds.StartCount("effect/btn_buy"));
        Assert.True(QVRecord.SaveTime > saved);
        Assert.True(Find(1, "Schedule/Accept").ActiveInHierarchy);
    }

    /// <summary>
    /// The fraction of a second is cut off, not rounded: 3725.5 s is 1 h, 2 min and 5.5 s and reads
    /// 01:02:05.
    /// </summary>
    [Theory]
    [InlineData(3725.5, "01:02:05")]
    [InlineData(0.4, "00:00:00")]
    [InlineData(59, "00:00:59")]
    public void Times_left_read_as_hours_minutes_and_seconds(double seconds, string shown) =>
        Assert.Equal(shown, RoomInfoUI.TimeText(TimeSpan.FromSeconds(seconds)));

    [Theory]
    [InlineData("English", "Cosy Vocal Booth")]
    [InlineData("Chinese (Simplified)", "温馨声乐录音间")]
    [InlineData("Japanese", "ミニボーカルブース")]
    public void A_room_goes_by_one_name_on_its_floor_and_in_its_popups(string language, string name)
    {
        StartGame();
        // The language changes after the panel has been built, so its labels have to be rewritten
        // in place.
        Assert.True(Localization.SetLanguage(language));
        Host.Frame();
        Assert.Equal(name, Panel(1).parts.OfType<RoomInfoUI>().Single().nameLabel!.Text);

        Host.Tap(Figures(1).Node.Find("View/Press")!);
        // Gives the popup time to open; the same wait after closing it frees the way to the next
        // button.
        Host.Advance(0.6);
        var trainees = UIManager.Instance!.FindWindow(Type.TraineePopup)!.GetComponent<TraineePopup>()!;
        Assert.Equal($"1F [fff830]{name}[-]", trainees.titleLabel!.Text);
        UIManager.Instance!.CloseWindow(trainees.Node);
        Host.Advance(0.6);

        Host.Tap(Find(1, "TrainerButton"));
        Host.Advance(0.6);
        var coaches = UIManager.Instance!.FindWindow(Type.TrainerPopup)!.GetComponent<TrainerPopup>()!;
        Assert.Equal($"1F {name}", coaches.roomNameLabel!.Text);
        // A refresh writes the label again, so the name is checked a second time.
        coaches.Refresh();
        Assert.Equal($"1F {name}", coaches.roomNameLabel!.Text);
    }

    /// <summary>
    /// A locked room's card follows the wallet on its own: gold earned turns its price and its
    /// button on at once, with no other refresh of the panel.
    /// </summary>
    [Fact]
    public void A_locked_room_s_price_and_button_turn_on_as_soon_as_the_wallet_allows()
    {
        StartGame();
        // More than the wallet holds at the start, so the card begins with its price and button
        // off.
        const int Price = 1_000_000_000;
        var room = Saves.Floor(2);
        room.data!.buyPrice_Gold = Price;
        // Setting the level directly meets the condition without UpgradeCompany, so the floor
        // stays locked. The price and level were written behind the card's back, hence the single
        // Refresh below; from there on it has to follow the wallet alone.
        Record.level = 2;
        var card = Panel(2).Node.GetComponentInChildren<RoomLockUI>(includeInactive: true)!;
        card.Refresh();
        // The card calls the room by the name that its floor gives it once bought.
        Assert.Equal(RoomNames.Full(room), card.nameLabel!.Text);
        Assert.False(card.buyBtn!.isEnabled);
        Assert.Equal(RoomPrices.Price(Price, false), card.goldLabel!.Text);

        // Adds exactly the price, and spending the same amount afterwards must turn the button off
        // again.
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, Price, true);
        Assert.True(card.buyBtn.isEnabled);
        Assert.Equal(RoomPrices.Price(Price, true), card.goldLabel.Text);

        QVRecord.wealth.SpendWealth(QVWealth.WealthType.gold, Price);
        Assert.False(card.buyBtn.isEnabled);
    }

    [Theory]
    [InlineData(Room.RoomState.Construction)]
    [InlineData(Room.RoomState.CompleteConstruction)]
    [InlineData(Room.RoomState.Schedule)]
    [InlineData(Room.RoomState.ScheduleComplete)]
    public void A_bought_room_keeps_its_coach_button_and_hint_away_from_work_and_shows_no_money_over_a_building_site(Room.RoomState state)
    {
        StartGame();
        // An empty room's cycle came round before it went away from work.
        Room1.isReadyGetGold = true;
        Room1.ChangeState(state);
        Host.Frame();
        Assert.True(Find(1, "TrainerButton").ActiveInHierarchy, "the coach's button");
        Assert.True(Panel(1).emptyTrainee!.ActiveInHierarchy, "the add-trainee hint");
        var site = state is Room.RoomState.Construction or Room.RoomState.CompleteConstruction;
        // The gold is ready in all four states, so it is the building site alone that hides the
        // bubble; on a schedule it still shows.
        Assert.Equal(!site, Find(1, "Collect").ActiveInHierarchy);
        Picture($"room-away-{state}");

        // A finished site takes the tap itself, to open the room.
        if (state == Room.RoomState.CompleteConstruction)
            return;
        // The button stays visible away from work, but a tap only plays the failure and opens
        // nothing.
        Host.Tap(Find(1, "TrainerButton"));
        Assert.False(UIManager.Instance!.ContainsWindow(Type.TrainerPopup));
        Assert.Equal(1, Host.Sounds.StartCount("effect/btn_fail"));
    }

    [Fact]
    public void Trainees_away_on_a_schedule_leave_their_room_and_come_back_with_its_reward()
    {
        StartGame(Saves.OneTraineeOnFirstFloor);
        var figure = Figures(1).tranees[0];
        Assert.True(figure.isShow);
        var busking = GlowTrail.Client.Game.Schedules.ScheduleTable.datas.Values.First(s => s.IsReadySchdule(Room1));
        Assert.True(Room1.PlaySchedule(busking));
        Host.Frame();
        // The figure goes when the schedule starts and stays away while it is complete; only
        // accepting the reward brings her back.
        Assert.False(figure.isShow);
        Assert.True(Room1.ForceCompleteSchedule());
        Host.Frame();
        Assert.False(figure.isShow);
        Assert.NotNull(Room1.AcceptScheduleReward());
        Host.Frame();
        Assert.True(figure.isShow);
    }

    [Theory]
    [MemberData(nameof(GameLanguages.All), MemberType = typeof(GameLanguages))]
    public void The_hire_a_coach_hint_keeps_clear_of_the_room_s_edge(string language)
    {
        StartGame();
        Assert.True(Localization.SetLanguage(language));
        Host.Frame();
        var hint = Panel(1).emptyTrainer!.GetComponent<Label>()!;
        var room = Figures(1).bgTexture!;
        // In interface units: the printed text's left end against the room picture's left edge.
        var textLeft = hint.Node.TransformPoint(System.Numerics.Vector2.Zero).X - hint.PrintedWidth / 2;
        var roomLeft = room.Node.TransformPoint(System.Numerics.Vector2.Zero).X - room.Width / 2;
        // The size is checked along with the margin, since a text could also clear the edge by
        // shrinking until it can't be read.
        Assert.True(hint.PrintedFontSize >= GlowTrail.Client.UI.KitLook.MinTextSize, $"\"{hint.Text}\" shrinks to {hint.PrintedFontSize:0.0}");
        Assert.True(textLeft - roomLeft >= RoomUI.HintMargin - 0.5f, $"\"{hint.Text}\" stands {textLeft - roomLeft:0.0} from the room's edge");
    }

    [Theory]
    [MemberData(nameof(GameLanguages.All), MemberType = typeof(GameLanguages))]
    public void A_running_schedule_s_panel_reads_at_a_readable_size(string language)
    {
        StartGame(() =>
        {
            Saves.OneTraineeOnFirstFloor();
            var busking = GlowTrail.Client.Game.Schedules.ScheduleTable.datas.Values.First(s => s.IsReadySchdule(Saves.Floor(1)));
            Assert.True(Saves.Floor(1).PlaySchedule(busking));
        });
        Assert.True(Localization.SetLanguage(language));
        Host.Frame();
        // Hidden and empty labels print nothing a player has to read, so they are passed over.
        foreach (var label in Find(1, "Schedule").GetComponentsInChildren<Label>())
            if (label.Node.ActiveInHierarchy && label.Text.Length > 0)
                Assert.True(label.PrintedFontSize >= GlowTrail.Client.UI.KitLook.MinTextSize, $"\"{label.Text}\" prints at {label.PrintedFontSize:0.0}");
        Picture($"room-schedule-{LanguageCodes.Of(language)}");
    }
}
