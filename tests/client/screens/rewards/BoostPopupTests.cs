/*
 * Checks the boost popup against the boost record: how the producer looks, which text describes
 * the rooms, how an ad adds time and what a failed ad leaves behind. The tests set the remaining
 * time or the rooms, open the popup, then change the record with UpdateTimer or change a room and
 * look again. Ads come from the base class, which queues a requested ad until AnswerAd hands it a
 * result code. Both the popup and the tests work on the same static player record, so a change
 * made by one is visible to the other.
 */
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Rewards;

public sealed class BoostPopupTests : RewardRecordsTest
{
    private static GlowTrail.Client.Game.Economy.BoostRecord Boost => QVRecord.boostRecord;

    /// <summary>
    /// Whatever should be true at opening, such as the remaining time, must be set before this
    /// call. The 0.6 seconds let the opening finish before sounds and animation are read.
    /// </summary>
    private BoostPopup Open()
    {
        var popup = Spawn(Type.BoostPopup).GetComponent<BoostPopup>()!;
        Advance(0.6);
        return popup;
    }

    [Theory]
    [InlineData(0f, "sleep", 1f, new[] { "popup_on", "voice_snoring" })]
    [InlineData(90f, "action", 2f, new[] { "popup_on", "booster_ing", "voice_cheers" })]
    public void The_producer_naps_without_a_boost_and_works_double_time_with_one(float remain, string animation, float timeScale,
        string[] sounds)
    {
        Boost.remainTime = remain;
        var popup = Open();
        // Compares the whole list in order, so a missing, extra or misplaced sound fails the test.
        Assert.Equal(sounds, Played);
        Assert.Equal(animation, popup.model!.AnimationState.GetCurrent(0)!.AnimationName);
        Assert.Equal(timeScale, popup.model.TimeScale);
        Assert.Equal(remain > 0, popup.sparkObj!.ActiveSelf);

        // The boost ending while the popup is open puts the producer back to sleep.
        Boost.UpdateTimer(remain + 1);
        // Counting down remain + 1 seconds runs past the end: 91 against 90, and 1 against 0. The
        // row without a boost thereby also checks that ticking an empty timer changes nothing.
        Assert.Equal("sleep", popup.model.AnimationState.GetCurrent(0)!.AnimationName);
        Assert.False(popup.sparkObj.ActiveSelf);
    }

    /// <summary>A boost doubles what rooms at work earn; before the ad, the popup says when none is.</summary>
    [Fact]
    public void The_popup_says_before_the_ad_when_no_room_is_earning_and_follows_the_rooms_while_open()
    {
        Assert.True(Localization.SetLanguage("English"));
        var popup = Open();
        var desc = popup.descLabel!;
        Assert.Equal(Localization.Get(BoostPopup.IdleTerm), desc.Text);
        Assert.Equal(UIManager.textColor_red, desc.Color);
        Picture("boost-no-room-earning");

        var room = QVRecord.building.FindRoom_Floor(1)!;
        var trainee = new GlowTrail.Client.Game.Units.Unit(GlowTrail.Client.Game.Units.UnitTable.GetUnitData(11001), null, 50, 50, 50);
        QVRecord.unitInven.AddUnit(trainee, false);
        Assert.True(room.EquipTranee(0, trainee));
        // The popup looks at the rooms as frames run, so a frame is needed before its text can
        // change.
        Host.Frame();
        Assert.Equal(Localization.Get(BoostPopup.DescTerm), desc.Text);

        // The only room away on a schedule earns nothing, and the popup says so again.
        var schedule = GlowTrail.Client.Game.Schedules.ScheduleTable.datas.Values.First(s => s.IsReadySchdule(room));
        // The schedule was picked as the first one this room is ready for, so starting it is
        // expected to succeed. The assertion keeps a refused start from passing as an idle room.
        Assert.True(room.PlaySchedule(schedule));
        Host.Frame();
        Assert.Equal(Localization.Get(BoostPopup.IdleTerm), desc.Text);
    }

    [Fact]
    public void A_watched_ad_charges_five_minutes_up_to_the_full_thirty_and_the_button_rests_once_six_charges_are_held()
    {
        // A full boost is 1800 seconds, so 1500 gives a slider of 1500 / 1800 = 0.8333 and leaves
        // space for exactly one 300 second charge. The label reads minutes, seconds and
        // hundredths: "25:00:00".
        Boost.remainTime = 1500;
        var popup = Open();
        Assert.Equal(0.8333f, popup.remainTimeSlider!.Value, 4);
        Assert.Equal("25:00:00", popup.remainTimelabel!.Text);
        Assert.True(popup.adBtn!.isEnabled);
        Assert.Equal(UIManager.textColor_yellowBtn, popup.adLabel!.Color);
        Picture("boost-charging");

        Host.Tap(Part(popup.Node, "Content/Ad"));
        Assert.Single(Ads);
        // The ad has been waiting in the queue since the tap. Code 0 reports it as watched and
        // runs one frame, after which 1500 + 300 = 1800 must be held.
        AnswerAd(0);
        Assert.Equal(1800, Boost.remainTime);
        Assert.Equal(1, QVRecord.achievementRecord.GetRecord("booster_ad"));
        Assert.Equal("boom", Played[^1]);
        Assert.Single(EffectObjectPool.Instance!.activeEffectDic[EffectTemplates.BoosterScene]);
        Assert.Equal(1, popup.remainTimeSlider.Value);
        Assert.False(popup.adBtn.isEnabled);
        Assert.Equal(UIManager.textColor_black, popup.adLabel.Color);
        Assert.Equal(UIManager.textColor_black, popup.adIcon!.Color);
        // The label and icon colours are checked straight after the answer, while the button's
        // sprite is given 0.2 seconds to reach its disabled look.
        Advance(0.2);
        Assert.Equal(KitLookDisabled, Part(popup.Node, "Content/Ad").GetComponent<Sprite>()!.SpriteName);

        // Ticks while still full leave the button's look alone; a tick below six charges wakes it.
        popup.adLabel.Color = Color.White;
        // White is neither of the colours the popup uses for this label, so it acts as a marker:
        // any repaint would overwrite it. The tick leaves 1799.5 seconds, shown as "29:59:50".
        Boost.UpdateTimer(0.5f);
        Assert.Equal(Color.White, popup.adLabel.Color);
        Assert.Equal("29:59:50", popup.remainTimelabel.Text);
        // Leaves 1499.5 seconds, which makes space for a charge again, so the button is enabled
        // and the marker colour is replaced.
        Boost.UpdateTimer(300);
        Assert.True(popup.adBtn.isEnabled);
        Assert.Equal(UIManager.textColor_yellowBtn, popup.adLabel.Color);

        // The charge was saved at once.
        Assert.Contains("1800", Saved(GlowTrail.Client.Game.Economy.BoostRecord.SaveKey));
    }

    private const string KitLookDisabled = GlowTrail.Client.UI.KitLook.DisabledButton;

    [Theory]
    [MemberData(nameof(AdFailures))]
    public void An_ad_that_fails_says_why_and_charges_nothing(int code, string? warning)
    {
        var popup = Open();
        Host.Tap(Part(popup.Node, "Content/Ad"));
        AnswerAd(code);
        Assert.Equal(0, Boost.remainTime);
        // The busy code comes with no warning text, so nothing may open over the boost popup. The
        // other codes put a warning on top, and its text is compared.
        if (warning == null)
            Assert.Equal("BoostPopup", Top);
        else
            Assert.Equal(warning, WarningText);
    }
}
