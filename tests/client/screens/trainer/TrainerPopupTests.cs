/*
 * Plays the coach popup of the room on floor 1 from the tap that opens it to the ways it closes.
 * Open starts the game, with an optional step to prepare hires and gold, then starts recording
 * sounds and taps the coach's spot. The tests then tap the popup's own buttons and compare three
 * things that must agree: the popup's labels and rows, the records of gold, room and inventory,
 * and the sounds and effects set off. Saves, figures and the host come from the base class.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using Quorval;
using Quorval.Battle;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Trainer;

/// <summary>A room's coaches on the building screen: opened from the coach's spot, hired, put to work, sent off and dismissed.</summary>
public sealed class TrainerPopupTests : BuildingScreenTest
{
    /// <summary>
    /// Names of the sounds played, in order. Open starts the recording after the game has started,
    /// so index 0 is the tap on the coach's spot; later checks read from the end of the list.
    /// </summary>
    private readonly List<string> _played = [];

    private static Room Room1 => Saves.Floor(1);

    private static UIManager Manager => UIManager.Instance!;

    /// <summary>
    /// Looked up on each use and not held, so it works only while the popup is open; Row depends on
    /// it too.
    /// </summary>
    private TrainerPopup Popup => Manager.FindWindow(Type.TrainerPopup)!.GetComponent<TrainerPopup>()!;

    private string Top => Manager.PeekWindow()!.Name;

    private static List<Unit> Hired => QVRecord.unitInven.GetChildTrainers(Room1, false);

    /// <summary>
    /// Starts the game, opens the popup and returns it. Gold and hires that must be there when the
    /// popup first draws belong in prepare, which is handed over before the tap. The 0.8 seconds
    /// give the popup time to open.
    /// </summary>
    private TrainerPopup Open(Action? prepare = null)
    {
        StartGame(prepare);
        GlowTrail.Client.UI.Windows.WindowSound.Player = (name, _, _) => _played.Add(name);
        Host.Tap(Find(1, "TrainerButton"));
        Host.Advance(0.8);
        return Popup;
    }

    private static string Text(Node root, string path) => root.Find(path)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// The visible list row that shows this coach. Hidden rows are passed over, and Single fails
    /// the test if the coach has no row or more than one.
    /// </summary>
    private TrainerScrollItem Row(Unit trainer) =>
        Popup.trainerListUI!.Node.GetComponentsInChildren<TrainerScrollItem>().Single(c => c.Node.ActiveInHierarchy && c.trainer == trainer);

    /// <summary>
    /// Brings the purse to an exact amount by the difference, since the wallet is changed here only
    /// by adding or spending. From 200 to 1500 it adds 1300; from 1500 to 10 it spends 1490; an
    /// equal amount spends 0.
    /// </summary>
    private static void SetGold(long gold)
    {
        if (gold > Gold)
            QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, gold - Gold, true);
        else
            QVRecord.wealth.SpendWealth(QVWealth.WealthType.gold, Gold - gold);
    }

    /// <summary>
    /// Runs one more frame after the tap, so that checks also see what is updated on the following
    /// frame.
    /// </summary>
    private void Tap(Node node)
    {
        Host.Tap(node);
        Host.Frame();
    }

    [Fact]
    public void The_coach_s_spot_opens_the_room_s_coaches_and_an_empty_list_says_how_to_get_one()
    {
        var popup = Open();
        Assert.Same(Room1, popup.m_room);
        Assert.Same(Figures(1), popup.m_roomObj);
        Assert.True(Figures(1).editing);
        Assert.Equal(["btn_main", "popup_trainer"], _played[..2]);
        Assert.Equal("Vocal coaches", popup.trainerTypeLabel!.Text);
        Assert.Equal("1F Cosy Vocal Booth", popup.roomNameLabel!.Text);
        Assert.Equal("Hired coaches 0/5", popup.trainerListUI!.trainerCount!.Text);
        Assert.True(popup.trainerListUI.emptyObj!.ActiveSelf);
        Assert.True(popup.equipInfo!.emptyObj!.ActiveSelf);
        Assert.Equal("1,000", popup.priceLabel!.Text);
        Picture("trainer-empty");

        // A change of language names the room's type and the room again, by the same name.
        Localization.SetLanguage("English");
        // The labels are read again only after a refresh, which is what carries the new language
        // into the open popup.
        Manager.Refresh();
        Assert.Equal("Vocal training", popup.trainerTypeLabel.Text);
        Assert.Equal("1F Cosy Vocal Booth", popup.roomNameLabel.Text);
    }

    [Fact]
    public void A_hire_pays_the_price_adds_a_coach_to_the_list_and_shows_the_next_higher_price_red_when_it_is_out_of_reach()
    {
        // 1500 pays for the first coach at 1,000 and leaves 500. That is short of the next price
        // of 1,100, so the label must wrap it in the red colour code.
        var popup = Open(() => SetGold(1500));
        Tap(popup.Node.FindDeep("Employ")!);
        Assert.Equal(500, Gold);
        var hired = Assert.Single(Hired);
        // Hiring does not put the coach to work, even when the room has none.
        Assert.Null(Room1.equipTrainer);
        Assert.Equal("recruit", _played[^1]);
        Assert.Single(EffectObjectPool.Instance!.activeEffectDic[EffectTemplates.TrainerRecruit]);
        Assert.Equal("[ff533c]1,100[-]", popup.priceLabel!.Text);
        Assert.Equal("Hired coaches 1/5", popup.trainerListUI!.trainerCount!.Text);
        Assert.False(popup.trainerListUI.emptyObj!.ActiveSelf);
        Assert.Same(hired, Row(hired).trainer);
    }

    /// <summary>
    /// The middle case is both full and short of gold, and must name the gold: that refusal comes
    /// before the full room. The first case has gold to spare, so only the five coaches stand in
    /// the way; the last has an empty room, so only the gold does.
    /// </summary>
    [Theory]
    [InlineData(5, 100_000, "This room already has 5 coaches. Dismiss one to hire another.")]
    [InlineData(5, 10, "Not enough gold.")]
    [InlineData(0, 10, "Not enough gold.")]
    public void A_refused_hire_says_why_and_pays_nothing(int hired, long gold, string warning)
    {
        var popup = Open(() =>
        {
            for (var i = 0; i < hired; i++)
                TrainerSamples.Hire(Room1, (int)Rarity.C, 60);
            // Set after the hires, so the balance is exactly the case's amount when the popup
            // opens, whatever the hires did to it.
            SetGold(gold);
        });
        Tap(popup.Node.FindDeep("Employ")!);
        Assert.Equal(gold, Gold);
        Assert.Equal(hired, Hired.Count);
        Assert.Equal("btn_fail", _played[^1]);
        Assert.Equal("WarningMessagePopup", Top);
        Assert.Equal(warning, Text(Manager.PeekWindow()!, "Content/Line/Message"));
    }

    /// <summary>
    /// Grade decides first and potential only breaks ties. The S coach leads with a potential of
    /// just 30, the two A coaches follow as 200 then 60, and the C coach comes last in spite of
    /// 250, the highest of all.
    /// </summary>
    [Fact]
    public void The_list_runs_from_the_highest_grade_and_potential_down()
    {
        Unit[] coaches = [];
        var popup = Open(() => coaches =
        [
            TrainerSamples.Hire(Room1, (int)Rarity.C, 250),
            TrainerSamples.Hire(Room1, (int)Rarity.A, 60),
            TrainerSamples.Hire(Room1, (int)Rarity.S, 30),
            TrainerSamples.Hire(Room1, (int)Rarity.A, 200),
        ]);
        Assert.Equal([coaches[2], coaches[3], coaches[1], coaches[0]], popup.trainerListUI!.Rows.Cast<Unit>());
    }

    [Fact]
    public void Putting_a_coach_to_work_stamps_the_panel_and_sending_it_off_leaves_it_hired()
    {
        Unit first = null!, second = null!;
        var popup = Open(() =>
        {
            first = TrainerSamples.Hire(Room1, (int)Rarity.B, 150);
            second = TrainerSamples.Hire(Room1, (int)Rarity.A, 150);
            // Put to work before the popup opens, so the first view already has a coach on the
            // panel and the stamp must stay silent.
            Room1.EquipTrainer(first);
        });
        // Opening on a room with a coach at work stamps nothing.
        Assert.DoesNotContain("stamp", _played);
        Assert.True(popup.equipInfo!.infoObj!.ActiveSelf);
        Assert.True(Row(first).equipMark!.ActiveSelf);
        Assert.False(Row(first).buttons!.ActiveSelf);

        // The second coach takes the place directly, without the first being sent off beforehand;
        // the first one's row must then get its buttons back.
        Tap(Row(second).Node.FindDeep("Equip")!);
        Assert.Same(second, Room1.equipTrainer);
        Assert.Equal(["trainer_recruit", "stamp"], _played[^2..]);
        Assert.Single(EffectObjectPool.Instance!.activeEffectDic[EffectTemplates.StampDeploy]);
        Assert.Equal(second.data!.name, popup.equipInfo.nameLabel!.Text);
        Assert.StartsWith("Lesson time -", popup.equipInfo.statusLabel!.Text);
        Assert.True(Row(second).equipMark!.ActiveSelf);
        Assert.True(Row(first).buttons!.ActiveSelf);
        Host.Advance(0.5);
        Picture("trainer-at-work");

        Tap(popup.Node.FindDeep("Unequip")!);
        Assert.Null(Room1.equipTrainer);
        Assert.Equal("deploy_cancel", _played[^1]);
        Assert.True(popup.equipInfo.emptyObj!.ActiveSelf);
        Assert.Equal(2, Hired.Count);
    }

    [Fact]
    public void A_dismissed_coach_stays_under_its_stamp_for_a_moment_while_the_list_ignores_taps_then_the_list_closes_up()
    {
        Unit kept = null!, gone = null!;
        var popup = Open(() =>
        {
            kept = TrainerSamples.Hire(Room1, (int)Rarity.S, 150);
            gone = TrainerSamples.Hire(Room1, (int)Rarity.C, 150);
        });
        var row = Row(gone);
        Tap(row.Node.FindDeep("Kick")!);
        // The inventory loses the coach at once, while the row goes on showing it under the stamp.
        // Record and list differ on purpose until the delay has passed.
        Assert.DoesNotContain(gone, QVRecord.unitInven.hasUnits);
        Assert.Equal(["stamp", "fired"], _played[^2..]);
        Assert.Single(EffectObjectPool.Instance!.activeEffectDic[EffectTemplates.StampFired]);
        Assert.Same(gone, row.trainer);
        Assert.True(row.Node.ActiveInHierarchy);

        // Meanwhile the other buttons do nothing.
        Tap(Row(kept).Node.FindDeep("Equip")!);
        Tap(Row(kept).Node.FindDeep("Kick")!);
        Assert.Null(Room1.equipTrainer);
        Assert.Contains(kept, QVRecord.unitInven.hasUnits);
        // Still 2 although the inventory holds one coach: the count is redrawn together with the
        // list, not at the dismissal.
        Assert.Equal("Hired coaches 2/5", popup.trainerListUI!.trainerCount!.Text);

        // The extra 0.1 seconds carry the clock safely past the delay, so the check does not hang
        // on the exact frame of the redraw.
        Host.Advance(TrainerScrollView.KickRefreshDelay + 0.1);
        Assert.Equal([kept], popup.trainerListUI.Rows.Cast<Unit>());
        Assert.Equal("Hired coaches 1/5", popup.trainerListUI.trainerCount.Text);
        Assert.DoesNotContain("\"dataID\":" + gone.dataID, Saved());
    }

    /// <summary>
    /// The inventory as last written to the preferences. It is stored as Base64 over UTF-8 text, so
    /// it has to be decoded before a field can be searched for.
    /// </summary>
    private static string Saved() =>
        System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(Preferences.GetString(UnitInventory.Key)));

    /// <summary>
    /// The close button, the back key and a call that closes all popups each have to release the
    /// figures; a way out that skipped this would leave the room in editing.
    /// </summary>
    [Theory]
    [InlineData("close")]
    [InlineData("back")]
    [InlineData("all")]
    public void However_the_popup_closes_the_room_s_figures_follow_its_coach_again(string how)
    {
        Unit coach = null!;
        var popup = Open(() => coach = TrainerSamples.Hire(Room1, (int)Rarity.A, 150));
        Tap(Row(coach).Node.FindDeep("Equip")!);
        // While the popup is open the figures hold still.
        Assert.False(Figures(1).trainer!.isShow && Figures(1).trainer!.unit == coach);

        switch (how)
        {
            case "close":
                Tap(popup.Node.Find("Content/Close")!);
                break;
            case "back":
                Host.Key(Key.Back);
                break;
            default:
                Manager.CloseAllPopup();
                break;
        }
        // One frame is enough for the figures to follow the coach again. The popup itself is
        // checked as destroyed only 0.6 seconds later, so the release must not wait for that.
        Host.Frame();
        Assert.False(Figures(1).editing);
        Assert.Same(coach, Figures(1).trainer!.unit);
        Assert.True(Figures(1).trainer!.isShow);
        Host.Advance(0.6);
        Assert.True(popup.IsDestroyed);
    }
}
