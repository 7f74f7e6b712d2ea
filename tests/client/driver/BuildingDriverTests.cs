using GlowTrail.Client.Game.Units;
using GlowTrail.Client.Screens;
using GlowTrail.Engine;
using GlowTrail.Client.Tests.Screens.Title;
using Quorval;

namespace GlowTrail.Client.Tests;

/// <summary>The game as a player meets it, on the real save file: start, work the first room, close, come back.</summary>
public sealed class BuildingDriverTests
{
    private static void Entry(Scene scene)
    {
        TitleSteps.RememberConsent();
        new GameEntry().Start(scene, BuildSettings.Empty);
    }

    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    private static Node OnFirstFloor(string path) => Building.Instance!.roomUIs[0].Node.Find("View/" + path)!;

    [Fact]
    public void A_player_collects_a_room_s_gold_levels_it_and_finds_both_after_closing_the_game()
    {
        using var game = Driver.Driver.Start(Entry);
        TitleSteps.TapThrough(game.Advance, game.Tap);
        game.Advance(2);
        game.Tap(UIManager.Instance!.FindWindow(UIManager.UIWindowType.TutoPopup)!.FindDeep("Yes")!);
        game.Advance(1);
        // The first day's check-in follows the tutorial; closed, it waits for the player.
        game.Tap(UIManager.Instance!.FindWindow(UIManager.UIWindowType.AttendancePopup)!.Find("Content/Close")!);
        game.Advance(1);

        // The equip popup puts a trainee into the room; here it arrives as the popup would leave it.
        var room = QVRecord.building.FindRoom_Floor(1)!;
        var trainee = new Unit(UnitTable.GetUnitData(11001), null, 50, 50, 50);
        QVRecord.unitInven.AddUnit(trainee, true);
        Assert.True(room.EquipTranee(0, trainee));
        Assert.True(Building.Instance!.rooms[0].tranees[0].isShow);

        game.Advance(room.gainTime / VTime.DefaultTimeScale + 0.2);
        var beforeCollect = Gold;
        game.Tap(OnFirstFloor("Collect"));
        Assert.Equal(beforeCollect + room.gainGold, Gold);

        var price = room.GetLevelUPPrice(room.level);
        var beforeLevel = Gold;
        game.Tap(OnFirstFloor("LevelButton"));
        Assert.Equal(1, room.level);
        Assert.Equal(beforeLevel - price, Gold);
        var gold = Gold;

        game.Restart(secondsAway: 60);
        TitleSteps.TapThrough(game.Advance, game.Tap);
        game.Advance(2);
        Assert.Null(UIManager.Instance!.FindWindow(UIManager.UIWindowType.TutoPopup));
        Assert.Equal(1, QVRecord.building.FindRoom_Floor(1)!.level);
        Assert.Equal(gold, Gold);
        Assert.True(Building.Instance!.rooms[0].tranees[0].isShow, "the trainee is back at work");
        Assert.Equal("Cosy Vocal Booth", OnFirstFloor("Info/Title/Name").GetComponent<Label>()!.Text);
    }
}
