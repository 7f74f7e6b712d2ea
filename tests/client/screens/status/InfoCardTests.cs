/*
 * Checks the unit info card, the larger sheet and the trainer card by building them directly, with
 * no window around them. UnitInfoUI.Card, UnitInfoUI.Sheet and TrainerInfoUI.Row hand the
 * component back through an out argument, and ShowUI then fills it from an object array. The first
 * entry may be a Unit, whose own values give one exact bonus, or a UnitData row, which gives the
 * range. The tests then read labels, icons and active flags, with QVRecord's building supplying
 * the floor icons.
 */
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Client.UI;
using Quorval;

namespace GlowTrail.Client.Tests.Screens.Status;

/// <summary>The info cards on a new player's records: what each kind of unit or row shows, in the small card and the sheet.</summary>
public sealed class InfoCardTests : KitTest
{
    /// <summary>A rapper whose gold bonus runs from 8 to 14: potential 75 gives 12.5.</summary>
    private const int Rapper = 11022;
    private const int FirstSinger = 11001;

    /// <summary>A vocal coach (floor 1) and a piano teacher (floor 3), cycle bonus 2 to 4.</summary>
    private const int VocalCoach = 12001;
    private const int PianoTeacher = 12009;

    public InfoCardTests()
    {
        NewPlayer();
    }

    private static UnitData Row(int id) => UnitTable.GetUnitData(id)!;

    [Fact]
    public void A_trainee_with_a_bonus_of_12_5_shows_it_as_a_percent_on_a_narrow_card_and_in_words_on_the_sheet()
    {
        // The potential of 75 places the bonus three quarters of the way along its range: 8 + (14
        // - 8) × 0.75 = 12.5.
        var unit = new Unit(Row(Rapper), null, 0, 75, 0);
        UnitInfoUI.Card(out var card, gain: true);
        UnitInfoUI.Sheet(out var sheet, 500, 300);
        card.ShowUI([unit]);
        sheet.ShowUI([unit]);

        // This width is the condition for the short form: at or below WideGainLabel the card shows
        // the bare percent, while the sheet spells it out.
        Assert.True(card.gainGoldLabel!.Width <= UnitInfoUI.WideGainLabel);
        Assert.Equal("+12.5%", card.gainGoldLabel.Text);
        Assert.Equal("Gold +12.5%", sheet.gainGoldLabel!.Text);
        Assert.Equal("Gold +0.8%", sheet.collectLabel!.Text);
        Assert.Equal(("icon_cha_type_09", "icon_cha2_type_09"), (card.classIcon!.SpriteName, sheet.classIcon!.SpriteName));
        Assert.Equal("Rapper", sheet.classLabel!.Text);
        Assert.Equal("icon_rank_c", card.rankIcon!.SpriteName);
        Assert.Equal((true, false), (card.classObj!.ActiveSelf, card.floorObj!.ActiveSelf));
        Assert.Equal(Row(Rapper).iconColor, card.chaFrame!.Color);
    }

    [Theory]
    [InlineData(FirstSinger, "Gold +2~4%", "1F", false)]
    [InlineData(VocalCoach, "Lesson time -2~4%", "1F", true)]
    [InlineData(PianoTeacher, "Lesson time -2~4%", "3F", true)]
    public void A_row_without_a_unit_shows_its_range_and_a_trainer_row_its_own_floor(int id, string gain, string floor, bool trainer)
    {
        UnitInfoUI.Sheet(out var sheet, 500, 300);
        // A row has no potential of its own, so the label gives both ends of the range instead of
        // one value.
        sheet.ShowUI([Row(id)]);
        Assert.Equal(gain, sheet.gainGoldLabel!.Text);
        // The floor label is filled for the singer too, although the object that holds it is
        // hidden for a row that is not a trainer's.
        Assert.Equal(floor, sheet.floorLabel!.Text);
        Assert.Equal(QVRecord.building.FindRoom_Floor(UnitInfoUI.CardFloor(Row(id)))!.Icon, sheet.floorIcon!.SpriteName);
        Assert.Equal((trainer, !trainer), (sheet.floorObj!.ActiveSelf, sheet.classObj!.ActiveSelf));
        Assert.Equal(Row(id).name, sheet.nameLabel!.Text);
        Assert.Equal(Row(id).desc, sheet.descLabel!.Text);
    }

    [Fact]
    public void A_card_given_nothing_hides_and_shows_again_for_the_next_unit()
    {
        var node = UnitInfoUI.Card(out var card, gain: true);
        // Shows a unit first, so the empty call below has something to hide and clear.
        card.ShowUI([new Unit(Row(FirstSinger), null, 0, 0, 0)]);
        card.ShowUI([]);
        Assert.False(node.ActiveSelf);
        Assert.Null(card.m_unitData);
        // An entry of the wrong type counts as nothing given: the card stays hidden and does not
        // throw.
        card.ShowUI(["not a unit"]);
        Assert.False(node.ActiveSelf);
        card.ShowUI([Row(FirstSinger)]);
        Assert.True(node.ActiveSelf);
    }

    [Fact]
    public void A_trainer_card_reads_the_trainers_current_bonus_and_keeps_what_it_showed_when_given_none()
    {
        var trainer = new Unit(Row(PianoTeacher), null, 0, 0, 50);
        TrainerInfoUI.Row(out var card, 460, 112, desc: true);
        card.ShowUI([trainer]);
        // The last constructor argument, 50, sets the trainer's bonus halfway along 2 to 4, which
        // is 3. The range's lower end would read 2.
        Assert.Equal("Lesson time -3%", card.statusLabel!.Text);
        Assert.Equal(Row(PianoTeacher).name, card.nameLabel!.Text);
        Assert.Equal(Kit.RankIcon(trainer.grade), card.rankIcon!.SpriteName);
        Assert.Equal(Row(PianoTeacher).desc, card.descLabel!.Text);

        // Unlike the unit card, which hides and drops its unit on an empty array, the trainer card
        // keeps both.
        card.ShowUI([]);
        Assert.Same(trainer, card.m_trainer);
        Assert.Equal(Row(PianoTeacher).name, card.nameLabel.Text);
    }
}
