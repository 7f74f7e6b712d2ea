/*
 * Plays the trainee roster, the sale and the enlarging of the roster through their popups, each
 * test on a new player's records. Add puts trainees straight into the inventory and Spawn opens a
 * window; the tests then wait for its lists to build before they tap cards. Card and Grid find
 * what a list shows, and Shown flattens its rows for comparison. Results are checked on the screen
 * as well as in the inventory, gold, stored switches and sounds, because the popups have to keep
 * these in step.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Quorval;
using Quorval.Battle;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Units;

/// <summary>
/// The roster in the casting popup, the sell popup with its choice by rarity, and the popup that
/// makes room, played by pointer on fresh records.
/// </summary>
public sealed class TraineeInventoryTests : KitTest
{
    /// <summary>Past a list's staged build.</summary>
    private const double Built = 1.5;

    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees trainees or gold left by
    /// another.
    /// </summary>
    public TraineeInventoryTests()
    {
        NewPlayer();
    }

    /// <summary>
    /// Read from the record on each use, so it follows the record if loading puts another inventory
    /// there.
    /// </summary>
    private static UnitInventory Inventory => QVRecord.unitInven;

    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    /// <summary>Trainees of the given rows, none at work.</summary>
    private static List<Unit> Add(params int[] ids)
    {
        // The result keeps the order of the ids, and the tests address trainees by that index. All
        // get the same three values of 50, so what sets them apart is their table row.
        var units = new List<Unit>();
        foreach (var id in ids)
        {
            var unit = new Unit(UnitTable.GetUnitData(id), null, 50, 50, 50);
            Inventory.AddUnit(unit, false);
            units.Add(unit);
        }
        return units;
    }

    private static Room Room1 => QVRecord.building.FindRoom_Floor(1)!;

    private Node Top => Manager.PeekWindow()!;

    /// <summary>
    /// The list has to be named because a chosen trainee has a card in both the free and the picked
    /// list of the sale. Single fails if she has no visible card there, or two.
    /// </summary>
    private static TraineeListItem Card(Node window, string list, Unit unit) =>
        window.Find(list)!.GetComponentsInChildren<TraineeListItem>().Single(c => c.Node.ActiveInHierarchy && c.unit == unit);

    private static TraineeListGrid Grid(Node window, string list) => window.Find(list)!.GetComponentInChildren<TraineeListGrid>()!;

    /// <summary>
    /// All rows end to end, with the empty places kept as null: three trainees read as three units
    /// and two nulls. A list without trainees has no rows and gives an empty array.
    /// </summary>
    private static Unit?[] Shown(TraineeListGrid grid) => [.. grid.Rows.SelectMany(r => ((TraineeScrollData)r).units)];

    [Fact]
    public void The_roster_counts_trainees_at_work_too_and_opens_a_trainee_s_status_or_the_sale()
    {
        var units = Add(11001, 11008, 11015);
        Room1.EquipTranee(0, units[0]);
        var casting = Spawn(Type.CastingPopup, CastingPopup.TapType.TraineeList);
        Advance(Built);
        // The trainee at work counts as well, so it is 3 of 50, and the bar stands at 3 / 50 =
        // 0.06.
        Assert.Equal("[fff830]3[-]/50", TextOf(casting, "Content/Trainees/Count/Label"));
        Assert.Equal(0.06f, Part(casting, "Content/Trainees/Count").GetComponent<Slider>()!.Value, 3);
        // At work first, then by grade.
        Assert.Equal([units[0], units[2], units[1], null, null], Shown(Grid(casting, "Content/Trainees/List")));
        Assert.Equal("1F", Card(casting, "Content/Trainees/List", units[0]).floorLabel!.Text);

        Host.Tap(Part(casting, "Content/Trainees/Sell"));
        Assert.Equal("TraineeSellPopup", Top.Name);
        Assert.Equal(["casting_popup", "btn_main", "popup"], Played[^3..]);
    }

    [Fact]
    public void A_card_s_floor_tag_leaves_its_rarity_and_class_badges_and_its_caption_clear()
    {
        var units = Add(11001, 11039);
        Room1.EquipTranee(0, units[0]);
        var casting = Spawn(Type.CastingPopup, CastingPopup.TapType.TraineeList);
        Advance(Built);
        var card = Card(casting, "Content/Trainees/List", units[0]);
        Assert.True(card.equipedObj!.ActiveInHierarchy);
        var tag = Box(card.equipedObj);
        foreach (var other in (string[])["Rank", "Class", "Status", "Name"])
        {
            var part = card.Node.FindDeep(other)!;
            // Some parts are only holders without a widget; for those the Icon child is what is
            // seen and measured.
            part = part.GetComponent<Widget>() == null ? part.Find("Icon")! : part;
            // Hidden parts cannot be covered, so they are left out. Boxes that only touch at an
            // edge do not count as intersecting.
            if (part.ActiveInHierarchy)
                Assert.False(tag.IntersectsWith(Box(part)), $"the floor tag {tag} covers {other} {Box(part)}");
        }
        Assert.True(Box(card.Node).Contains(tag), $"the floor tag {tag} leaves the card");
    }

    /// <summary>A widget's box on the screen, in pixels.</summary>
    private System.Drawing.RectangleF Box(Node node)
    {
        // A node without a widget is measured by its collider, so it must have one of the two.
        var size = node.GetComponent<Widget>() is { } widget ? new System.Numerics.Vector2(widget.Width, widget.Height) : node.GetComponent<BoxCollider>()!.Size;
        // From interface units to pixels: the node's full scale, times pixels per unit of screen
        // height. In a viewport half as high as ScreenHeight, a widget 100 wide at scale 1
        // measures 50.
        size *= node.LossyScale * (Scene.Viewport.Height / UIManager.ScreenHeight);
        var centre = Host.PixelOf(node);
        // The node's pixel is taken as the middle of the box, so the corner lies half a size to
        // the left and above.
        return new System.Drawing.RectangleF(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }

    [Fact]
    public void Chosen_trainees_are_sold_for_their_price_and_leave_every_list()
    {
        var units = Add(11001, 11008, 11015, 11022);
        // At work, so she must not be offered for sale at all.
        Room1.EquipTranee(0, units[3]);
        var popup = Spawn(Type.TraineeSellPopup);
        Advance(Built);
        var free = Grid(popup, "Content/Trainees/Free");
        var picked = Grid(popup, "Content/Trainees/Picked");
        Assert.DoesNotContain(units[3], Shown(free));
        Assert.True(Part(popup, "Content/Trainees/PickedEmpty").ActiveSelf);

        // Chosen in the order tapped; a second tap drops her again; a tap below drops her too.
        Host.Tap(Card(popup, "Content/Trainees/Free", units[0]).Node);
        Host.Tap(Card(popup, "Content/Trainees/Free", units[2]).Node);
        Host.Tap(Card(popup, "Content/Trainees/Free", units[1]).Node);
        // The taps run 0, 2, 1, 2: the last one takes trainee 2 out again, leaving 0 and 1 in the
        // order they were chosen.
        Host.Tap(Card(popup, "Content/Trainees/Free", units[2]).Node);
        Advance(Built);
        Assert.Equal([units[0], units[1], null, null, null], Shown(picked));
        Assert.True(Card(popup, "Content/Trainees/Free", units[0]).selectMark!.ActiveSelf);
        Assert.False(Card(popup, "Content/Trainees/Free", units[2]).selectMark!.ActiveSelf);
        // Dropped through her picked card and chosen again through the free one, which leaves the
        // same pair, so the price is the sum of these two.
        Host.Tap(Card(popup, "Content/Trainees/Picked", units[1]).Node);
        Host.Tap(Card(popup, "Content/Trainees/Free", units[1]).Node);
        var view = popup.GetComponent<TraineeSellPopup>()!.traineeView!;
        var price = units[0].sellPrice + units[1].sellPrice;
        Assert.Equal(price, view.sellPrice);
        // The count runs through whole amounts only, grouped as the wallet's are.
        var label = view.sellPriceLabel!.Node.GetComponent<Label>()!;
        // Checked on every frame of the count and not just at its end, since a fraction or a
        // missing comma would show only in between. The pattern takes 950 and 1,250 but neither
        // 1250 nor 12.5.
        for (var f = 0; f < 60; f++)
        {
            Host.Frame();
            Assert.Matches(@"^\d{1,3}(,\d{3})*$", label.Text);
        }
        Assert.Equal(price, (int)view.sellPriceLabel!.currentValue);
        Assert.Equal(price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), label.Text);

        var gold = Gold;
        Host.Tap(Part(popup, "Content/Trainees/Sale/Sell"));
        Assert.Equal(gold + price, Gold);
        Assert.DoesNotContain(units[0], Inventory.hasUnits);
        Assert.DoesNotContain(units[1], Inventory.hasUnits);
        Assert.Empty(view.sellList);
        // What they fetched, in one gold reward.
        Assert.Equal("RewardPopup", Top.Name);
        var reward = Assert.Single(Assert.IsType<List<RewardData>>(Top.GetComponent<RewardPopup>()!.Datas![0]));
        // The price is an int and the reward holds a long; the cast gives both tuples the same
        // types.
        Assert.Equal((RewardType.gold, (long)price), (reward.rewardType, reward.rewardVal));
        Advance(Built);
        Assert.Equal([units[2], null, null, null, null], Shown(free));
        Assert.Empty(picked.Rows);
        // The save holds the sale.
        QVRecord.LoadData();
        // Four were added and two sold. Reading the record back shows that the sale was stored and
        // not just made in memory.
        Assert.Equal(2, QVRecord.unitInven.hasUnits.Count);

        // Nothing chosen: the button does nothing at all.
        var sounds = Played.Count;
        // Called directly because the reward popup still lies on top. Neither a sound nor another
        // window may follow.
        view.OnClickKickBtn();
        Assert.Equal(sounds, Played.Count);
        Assert.Equal("RewardPopup", Top.Name);
    }

    /// <summary>
    /// Null stands for a switch that was never stored. The 2 shows that just the value 1 means on,
    /// not any number other than zero.
    /// </summary>
    public static TheoryData<int?, bool> StoredSwitches => new() { { null, false }, { 1, true }, { 0, false }, { 2, false } };

    [Theory]
    [MemberData(nameof(StoredSwitches))]
    public void A_rarity_switch_is_on_only_when_its_stored_value_is_one(int? stored, bool on)
    {
        // For null nothing is written, so the switch is read with its key missing.
        if (stored is { } value)
            Preferences.SetInt("GradeCheckBtn_C", value);
        Assert.Equal(on, new GradeCheckBtn { rarity = Rarity.C }.isChecked);
    }

    [Fact]
    public void The_choice_by_rarity_takes_every_free_trainee_of_the_ticked_rarities_and_remembers_the_switches()
    {
        // Trainees 0 and 2 are both F, 1 is E and 3 is of another rarity. With 2 put to work
        // below, 0 is the only one a choice of F may take.
        var units = Add(11001, 11008, 11002, 11015);
        Room1.EquipTranee(0, units[2]);
        var popup = Spawn(Type.TraineeSellPopup);
        Advance(Built);
        var view = popup.GetComponent<TraineeSellPopup>()!.traineeView!;
        // Chosen by hand beforehand and not of a ticked rarity: if she were still listed
        // afterwards, the choice by rarity would be adding instead of replacing.
        view.AddSellList(units[3]);

        Host.Tap(Part(popup, "Content/Trainees/Chosen/ByRarity"));
        Advance(0.6);
        var select = Top;
        Assert.Equal("TraineeSellSelectPopup", select.Name);
        // One tap on F leaves it on, two on E turn it on and off again, hence the stored 1 and 0.
        Host.Tap(Part(select, "Content/Rarities/F"));
        Host.Tap(Part(select, "Content/Rarities/E"));
        Host.Tap(Part(select, "Content/Rarities/E"));
        Assert.Equal(1, Preferences.GetInt("GradeCheckBtn_F"));
        Assert.Equal(0, Preferences.GetInt("GradeCheckBtn_E"));
        Host.Tap(Part(select, "Content/Yes"));
        // The F trainee at work stays out; the earlier choice is replaced.
        Assert.Equal([units[0]], view.sellList);

        // Next time the switch is still on; with every switch off the choice empties.
        Advance(1);
        Host.Tap(Part(popup, "Content/Trainees/Chosen/ByRarity"));
        Advance(0.6);
        select = Top;
        Assert.Equal(KitLook.CheckOn, Part(select, "Content/Rarities/F/Check").GetComponent<Sprite>()!.SpriteName);
        // F was the last switch still on. Confirming with none ticked must clear the list and not
        // keep the earlier choice.
        Host.Tap(Part(select, "Content/Rarities/F"));
        Host.Tap(Part(select, "Content/Yes"));
        Assert.Empty(view.sellList);
    }

    [Fact]
    public void A_video_makes_room_for_ten_more_until_the_roster_is_at_its_largest()
    {
        var shown = 0;
        var success = true;
        // Stands in for the video and answers at once. It reads success at the time of each call,
        // so the test can change the outcome between taps, and it counts every showing.
        EconomyLinks.ShowRewardAD = done =>
        {
            shown++;
            done(success, success ? 0 : 2);
        };
        var casting = Spawn(Type.CastingPopup, CastingPopup.TapType.TraineeList);
        Advance(Built);
        Host.Tap(Part(casting, "Content/Trainees/More"));
        Advance(0.6);
        var popup = Top;
        Assert.Equal("TraineeInventorySizePopup", popup.Name);
        Assert.Equal("50", TextOf(popup, "Content/Size/Count"));

        // A video that fails gives no room and plays the failure sound, although it was shown and
        // counted.
        success = false;
        Host.Tap(Part(popup, "Content/Buy"));
        Assert.Equal(0, Inventory.inventoryBuyCount);
        Assert.Equal("btn_fail", Played[^1]);

        success = true;
        Host.Tap(Part(popup, "Content/Buy"));
        Assert.Equal(1, Inventory.inventoryBuyCount);
        Assert.Equal("60", TextOf(popup, "Content/Size/Count"));
        Assert.Equal("[fff830]0[-]/60", TextOf(casting, "Content/Trainees/Count/Label"));
        Assert.Equal(["btn_main", "btn_buy"], Played[^2..]);
        // The size goes from 50 to 60 with the first purchase and by ten with each of these four,
        // reaching 100, where the popup closes without a tap.
        for (var i = 0; i < 4; i++)
            Host.Tap(Part(popup, "Content/Buy"));
        Assert.Equal(100, Inventory.inventorySize);
        Advance(1);
        Assert.False(Manager.ContainsWindow(Type.TraineeInventorySizePopup));

        // At the largest, the roster's button says so and shows no video.
        Host.Tap(Part(casting, "Content/Trainees/More"));
        Assert.Equal("WarningMessagePopup", Top.Name);
        Assert.Equal(Localization.Get("MAX_INVENTORY_BUY"), TextOf(Top, "Content/Line/Message"));
        // One failed video and five that paid; the tap at the largest size must not add a seventh.
        Assert.Equal(6, shown);
    }
}
