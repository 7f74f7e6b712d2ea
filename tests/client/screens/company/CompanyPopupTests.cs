/*
 * Plays the building info popup and the upgrade popup against a fresh player's save, checking both
 * what the windows show and what the save holds afterwards. Each test prepares the building and
 * wealth, opens a window through Open, then taps parts or changes the model and reads labels,
 * marks and sounds back. Building and the popups work on the same record, so a change made
 * straight on a room or company has to reach the open window. Give supplies just what a company
 * level asks for, and Refresh is needed when that happens after the popup has opened.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens.Company;

/// <summary>The company's two popups played by pointer: the facts and rooms, growing the company, and choosing its theme.</summary>
public sealed class CompanyPopupTests : KitTest
{
    /// <summary>
    /// NewPlayer has to come before any test body, because Building and the wealth are read from
    /// the record it sets up. The pool is read only for the effect of reading it; its value is
    /// discarded.
    /// </summary>
    public CompanyPopupTests()
    {
        Platform.OS = new TestOperatingSystem { IsNetworkReachable = true };
        NewPlayer();
        _ = EffectObjectPool.Instance;
    }

    /// <summary>
    /// Looked up on each use, so it follows the current player's record instead of holding on to
    /// one from before NewPlayer.
    /// </summary>
    private static BuildingRecord Building => QVRecord.building;

    /// <summary>
    /// Lets one second pass before returning, so that tests read and tap a window that has finished
    /// opening. Without datas the popup gets no tab and starts on its default one.
    /// </summary>
    private Node Open(Type type, params object[] datas)
    {
        var popup = Spawn(type, datas);
        Advance(1);
        return popup;
    }

    /// <summary>
    /// Tops awareness up to the level's need, less the shortfall: with 30 held, 100 needed and a
    /// shortfall of 1 it adds 69 and ends at 99. The price is added to whatever wealth is already
    /// there, so it is covered in full even when awareness is left short.
    /// </summary>
    private static void Give(CompanyData level, long awarenessShort = 0)
    {
        Building.IncreaseAwareness(level.needAwareness - Building.awareness - awarenessShort);
        QVRecord.wealth.IncreaseWealth(level.priceType, level.priceValue, false);
    }

    [Fact]
    public void The_info_popup_opens_on_the_tab_asked_for_and_lists_every_room_bought_or_not()
    {
        var popup = Open(Type.BuildingInfoPopup, BuildingInfoPopup.TapType.Room);
        var logic = popup.GetComponent<BuildingInfoPopup>()!;
        Assert.Equal(BuildingInfoPopup.TapType.Room, logic.currentTap);
        Assert.Equal("info_popup", Played[0]);
        Assert.Equal("Garage Label", TextOf(popup, "Content/TitleBand/Title"));
        // The yellow button marks the open tab and the grey one the other, so the pair shows that
        // the tab passed to Open was honoured, not just stored in currentTap.
        Assert.Equal(KitLook.YellowButton, Part(popup, "Content/Room").GetComponent<Sprite>()!.SpriteName);
        Assert.Equal(KitLook.GreyButton, Part(popup, "Content/Company").GetComponent<Sprite>()!.SpriteName);

        var rows = popup.GetComponentsInChildren<RoomInfoGridItem>().Where(r => r.Node.ActiveInHierarchy).ToList();
        // Single also proves that a room has exactly one row: a missing or doubled row throws
        // here.
        var first = rows.Single(r => r.data == Building.FindRoom_Floor(1));
        Assert.True(first.ActiveObj!.ActiveSelf);
        Assert.Equal("Cosy Vocal Booth", first.nameLabel!.Text);
        Assert.Equal("1F", first.floorLabel!.Text);
        var locked = rows.Single(r => r.data == Building.FindRoom_Floor(2));
        Assert.False(locked.ActiveObj!.ActiveSelf);
        Assert.True(locked.DisableObj!.ActiveSelf);
        Assert.Equal("Opens at company Lv. 2", locked.openLabel!.Text);
        Picture("building-info-rooms");

        // The room's story lies over its row until tapped, and never follows the row to another room.
        Host.Tap(Part(first.Node, "Active/InfoButton"));
        Assert.True(first.InfoObj!.ActiveSelf);
        Host.Tap(first.InfoObj);
        Assert.False(first.InfoObj.ActiveSelf);
        // Opens the story by hand again before the row is given floor 3, since a story already
        // hidden by the tap would prove nothing about the reuse of rows.
        first.InfoObj.SetActive(true);
        first.SetData(Building.FindRoom_Floor(3));
        first.setLoad();
        Assert.False(first.InfoObj.ActiveSelf);

        Host.Tap(Part(popup, "Content/Company"));
        Assert.Equal(BuildingInfoPopup.TapType.Company, logic.currentTap);
        // A new company has only its first floor and no bonus yet, hence 1F and +0%.
        Assert.Equal("1F", logic.companyView!.roomFloorLabel!.Text);
        Assert.Equal("+0% gold", logic.companyView.statusLabel!.Text);
    }

    [Fact]
    public void A_room_row_shows_its_trainees_cards_and_follows_them_while_it_is_open()
    {
        var room = Building.FindRoom_Floor(1)!;
        room.upgradeStep = 1;
        var first = new GlowTrail.Client.Game.Units.Unit(GlowTrail.Client.Game.Units.UnitTable.GetUnitData(11001), null, 50, 50, 50);
        QVRecord.unitInven.AddUnit(first, false);
        Assert.True(room.EquipTranee(0, first));
        var popup = Open(Type.BuildingInfoPopup, BuildingInfoPopup.TapType.Room);
        var row = popup.GetComponentsInChildren<RoomInfoGridItem>().Single(r => r.Node.ActiveInHierarchy && r.data == room);
        Assert.Equal(Room.MAX_TRAINEE_SLOT_COUNT, row.slots.Count);
        Assert.Equal(Enumerable.Range(0, Room.MAX_TRAINEE_SLOT_COUNT), row.slots.Select(s => s.slotIndex));
        // Boils a slot down to one word. The lock is asked first, so a locked slot reads as locked
        // whatever its card holds; an open slot gives its trainee's icon, or "empty" when the card
        // is hidden.
        string Shown(EquipTraineeSlot slot) =>
            slot.lockObj!.ActiveSelf ? "locked" : slot.infoUI!.Node.ActiveSelf ? slot.infoUI.chaIcon!.SpriteName! : "empty";
        // Splits the row into three stretches: with three of five slots open, slot 0 holds the
        // trainee, 1 and 2 are empty, 3 and 4 are locked.
        var open = room.equipTraneeSlotCount;
        Assert.Equal(first.data!.icon, Shown(row.slots[0]));
        Assert.All(row.slots.Skip(1).Take(open - 1), s => Assert.Equal("empty", Shown(s)));
        Assert.All(row.slots.Skip(open), s => Assert.Equal("locked", Shown(s)));
        Picture("building-info-room-cards");

        // A trainee put in while the popup is open shows at once, and one taken out leaves.
        var second = new GlowTrail.Client.Game.Units.Unit(GlowTrail.Client.Game.Units.UnitTable.GetUnitData(11008), null, 50, 50, 50);
        QVRecord.unitInven.AddUnit(second, false);
        Assert.True(room.EquipTranee(1, second));
        Assert.Equal(second.data!.icon, Shown(row.slots[1]));
        // Takes her out from the unit's side, with no call on the room or the popup, so the slot
        // must notice the change by itself.
        first.MountRoom(null, 0, true);
        Assert.Equal("empty", Shown(row.slots[0]));
    }

    [Fact]
    public void Awareness_one_short_disables_the_upgrade_and_reddens_the_need_even_with_the_price_in_hand()
    {
        var next = Building.nextCompany!;
        // The price is handed over in full, so awareness is the one condition that can fail; the
        // red need beside the black price shows the view judges the two separately.
        Give(next, awarenessShort: 1);
        var view = Open(Type.UpgradeInfoPopup).GetComponent<UpgradeInfoPopup>()!.upgradeView!;
        Assert.False(view.upgradeBtn!.isEnabled);
        Assert.Equal(UIManager.textColor_red, view.upgradeCondition!.Color);
        Assert.Equal(UIManager.textColor_black, view.priceLabel!.Color);
        Assert.Equal("Lv. 2", view.nextLv!.Text);
        Assert.EndsWith("New theme: Sunny Pastel", view.NextStatus!.Text);
    }

    [Fact]
    public void Growing_the_company_pays_raises_the_level_dresses_the_building_in_its_theme_and_shows_one_effect_at_a_time()
    {
        var popup = Open(Type.UpgradeInfoPopup);
        var view = popup.GetComponent<UpgradeInfoPopup>()!.upgradeView!;
        var second = CompanyTable.GetData(2)!;
        Give(second);
        // The popup opened before the awareness and price were given, so the view must read them
        // again or the button would still refuse the tap.
        view.Refresh();
        // Read after Give, so the difference below is the price alone. This counts on level 2
        // being priced in gold.
        var gold = QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);
        Host.Tap(view.upgradeBtn!.Node);
        Assert.Equal(2, Building.level);
        Assert.Equal(gold - second.priceValue, QVRecord.wealth.GetWealth(QVWealth.WealthType.gold));
        Assert.Equal(second.thema_id, Building.selectThemaID);
        Assert.True(Building.FindRoom_Floor(2)!.isBuy);
        Assert.Equal("voice_unbelievable", Played[^1]);
        var effect = view.upgradeEffect;
        Assert.NotNull(effect);

        Give(CompanyTable.GetData(3)!);
        view.Refresh();
        Host.Tap(view.upgradeBtn.Node);
        Assert.Equal(3, Building.level);
        // The second upgrade must reuse the first one's effect: the same object in the view, and a
        // count of one in the pool, which would show a second copy left running.
        Assert.Same(effect, view.upgradeEffect);
        Assert.Equal(1, EffectObjectPool.Instance!.GetEffectCount(UpgradeInfoView.UpgradeEffect));

        // Refused when the state changed behind the button's back.
        view.upgradeBtn.isEnabled = true;
        // Nothing was given for level 4. Forcing the button on carries the tap past the disabled
        // state to the upgrade's own check, which has to leave the level at 3.
        Host.Tap(view.upgradeBtn.Node);
        Assert.Equal(3, Building.level);
        Assert.Equal("btn_fail", Played[^1]);
    }

    [Fact]
    public void At_the_top_level_only_the_current_level_shows()
    {
        // Each round provides for one level and buys it, until nextCompany is null at the end of
        // the table. From level 1 to the "Lv. 10" expected below that makes nine rounds.
        while (Building.nextCompany is { } next)
        {
            Give(next);
            Assert.True(Building.UpgradeCompany());
        }
        var view = Open(Type.UpgradeInfoPopup).GetComponent<UpgradeInfoPopup>()!.upgradeView!;
        Assert.False(view.nextObj!.ActiveSelf);
        Assert.False(view.upgradeBtn!.Node.ActiveSelf);
        Assert.True(view.completyObj!.ActiveSelf);
        Assert.Equal("Lv. 10", view.currentLv!.Text);
    }

    [Fact]
    public void A_locked_theme_can_be_looked_at_but_not_worn_and_wearing_an_owned_one_moves_the_in_use_mark()
    {
        // Reaching level 2 brings theme 5002 and puts it on, which leaves 5001 owned but not worn
        // and 5003 still locked: the three cases this test needs.
        Give(CompanyTable.GetData(2)!);
        Assert.True(Building.UpgradeCompany());
        var popup = Open(Type.UpgradeInfoPopup, UpgradeInfoPopup.TapType.Thema);
        var view = popup.GetComponent<UpgradeInfoPopup>()!.themaListView!;
        Assert.Equal("ThemaListDesc", popup.GetComponent<UpgradeInfoPopup>()!.descLabel!.Term);
        // Searches afresh on each call, so a check reads the cell that shows the theme now. A cell
        // without a theme gives null for its id, which equals no number and is passed over.
        ThemaGridItem Cell(int id) => popup.GetComponentsInChildren<ThemaGridItem>()
            .Single(c => c.Node.ActiveInHierarchy && (c.data as ThemaData)?.id == id);

        Host.Tap(Cell(5003).Node);
        Assert.Equal(5003, view.selectData!.id);
        Assert.Equal("Neon Nights", view.selectInfo!.nameLabel!.Text);
        Assert.False(view.equipBtn!.isEnabled);
        Assert.True(Cell(5003).lockObj!.ActiveSelf);
        Assert.True(Cell(5003).selectMark!.ActiveSelf);

        // Looking at 5003 moved only the selection; the in-use mark is still on the theme that
        // came with level 2.
        Assert.True(Cell(5002).equipObj!.ActiveSelf);
        Host.Tap(Cell(5001).Node);
        Assert.True(view.equipBtn.isEnabled);
        Host.Tap(view.equipBtn.Node);
        Assert.Equal(5001, Building.selectThemaID);
        Assert.True(Cell(5001).equipObj!.ActiveSelf);
        Assert.False(Cell(5002).equipObj!.ActiveSelf);
        Picture("themes");
    }

    [Fact]
    public void The_theme_list_pairs_the_themes_and_leaves_the_last_cell_of_an_odd_count_empty()
    {
        var themes = ThemaTable.datas.Values.Take(5).ToList();
        var grid = new ThemaGrid();
        var rows = grid._GetList().Cast<ThemaGridData>().ToList();
        // Adding one before halving rounds up: five themes need (5 + 1) / 2 = 3 rows, and six also
        // need 3. The fifth theme, index 4, therefore opens the third row.
        Assert.Equal((ThemaTable.datas.Count + 1) / 2, rows.Count);
        Assert.Equal(themes[4], rows[2].datas[0]);

        var popup = Open(Type.UpgradeInfoPopup, UpgradeInfoPopup.TapType.Thema);
        var cell = popup.GetComponentsInChildren<ThemaGridItem>().First();
        var view = popup.GetComponent<UpgradeInfoPopup>()!.themaListView!;
        var looked = view.selectData;
        // Null is what the spare half of an odd last row receives. Its content hides, and a click
        // on it must leave the selected theme as it was.
        cell.SetData(null);
        Assert.False(cell.content!.ActiveSelf);
        cell.OnClickItem();
        Assert.Same(looked, view.selectData);
    }
}
