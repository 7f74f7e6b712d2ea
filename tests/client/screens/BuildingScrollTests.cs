/*
 * Tests how drags, flicks, the wheel and the jump button scroll the building, and which floors are
 * switched on. Input moves the target, movePos, and the displayed position, ScrollY, eases after
 * it, so tests check the target at once but advance the clock before reading the view. Going up
 * the building makes both values more negative; pulling the street up makes them positive.
 */
using System.Numerics;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Screens;

public sealed class BuildingScrollTests : BuildingScreenTest
{
    /// <summary>A point on the room picture of the first floor, away from its buttons.</summary>
    private Vector2 OnTheBuilding => Host.PixelOf(Figures(1).bgTexture!.Node) + new Vector2(120, 0);

    /// <summary>A slow drag: no glide after the release.</summary>
    private void SlowDrag(float pixelsUp)
    {
        // Read once, because the point follows the room picture as the building scrolls. Pixel Y
        // grows downwards, so a drag up subtracts.
        var from = OnTheBuilding;
        Host.Drag(from, from - new Vector2(0, pixelsUp), moveSeconds: 2);
        Host.Advance(2);
    }

    /// <summary>
    /// The screen is 1136 units high. At 1136 pixels, ten pixels are 10 units and move it 20; at
    /// 2272 they are 5 units and move it 10.
    /// </summary>
    [Theory]
    [InlineData(1136, 20)]
    [InlineData(2272, 10)]
    public void Ten_pixels_of_finger_move_the_building_twice_as_far_in_screen_units(int height, float moved)
    {
        Host.Resize(height * 640 / 1136, height);
        StartGame();
        var at = OnTheBuilding;
        Host.PointerMove(at);
        Host.PointerDown(at);
        Host.Frame();
        // Past the threshold first, then ten pixels up.
        Host.PointerMove(at - new Vector2(0, 40));
        // This first move gets past the drag threshold, so the difference taken next measures the
        // last ten pixels alone.
        Host.Frame();
        var before = Screen.movePos.Y;
        Host.PointerMove(at - new Vector2(0, 50));
        Host.Frame();
        Assert.Equal(before + moved, Screen.movePos.Y, 0.01f);
        Host.PointerUp(at - new Vector2(0, 50));
        Host.Frame();
    }

    [Fact]
    public void Pulling_the_street_up_stops_at_its_limit()
    {
        StartGame();
        SlowDrag(600);
        // The limit holds for the target itself, hence the exact value; the view only eases
        // towards it and gets a tolerance.
        Assert.Equal(500, Screen.movePos.Y);
        Assert.Equal(500, Screen.ScrollY, 0.5f);
    }

    [Fact]
    public void A_drag_while_a_popup_is_open_moves_nothing()
    {
        FollowUpPopup.Register(Type.BoostPopup);
        StartGame();
        UIManager.Instance!.SpawnUIScreen(Type.BoostPopup, true, []);
        Host.Frame();
        SlowDrag(100);
        Assert.Equal(0, Screen.movePos.Y);
    }

    [Fact]
    public void The_wheel_turned_away_climbs_the_building_and_the_view_eases_there()
    {
        StartGame();
        Scene.Input.Push(new WheelEvent(OnTheBuilding, 3));
        Host.Frame();
        // Three steps of the wheel move the target by 360, which is 120 a step.
        Assert.Equal(-360, Screen.movePos.Y, 0.5f);
        Assert.True(Screen.ScrollY > -360 && Screen.ScrollY < 0, "the view eases, it does not jump");
        Host.Advance(2);
        Assert.Equal(-360, Screen.ScrollY, 0.5f);
    }

    [Fact]
    public void A_flick_glides_on_after_the_finger_lets_go()
    {
        StartGame();
        // Taken before the scroll to -2000, which would carry the room picture, and this point
        // with it, away.
        var from = OnTheBuilding;
        // Starts well away from the street, so the glide has room to run.
        Screen.SetTarget(-2000);
        Host.Advance(3);
        Host.Drag(from, from + new Vector2(0, 150), moveSeconds: 0.1);
        var released = Screen.movePos.Y;
        Host.Advance(2);
        Assert.True(Screen.movePos.Y < released - 100, $"the target glides on from {released} to {Screen.movePos.Y}");
    }

    /// <summary>
    /// The switch lies at -1700: from there on up the button leads down to 0, and one unit lower it
    /// still leads to the top.
    /// </summary>
    [Theory]
    [InlineData(-1700, 0, "btn_down")]
    [InlineData(-1699, Building.TopY, "btn_top")]
    public void The_jump_button_goes_to_the_far_end(float from, float to, string shownBefore)
    {
        StartGame();
        Screen.SetTarget(from);
        Host.Advance(3);
        var button = Screen.Node.FindDeep("MoveButton")!;
        Assert.Equal(shownBefore, button.GetComponent<Sprite>()!.SpriteName);
        Host.Tap(button);
        // The tap sets the target at once, so no time has to pass.
        Assert.Equal(to, Screen.movePos.Y);
    }

    [Fact]
    public void Floors_out_of_sight_switch_their_figures_and_panels_off()
    {
        StartGame();
        Assert.True(Figures(1).visableObj!.ActiveSelf);
        Assert.False(Figures(10).visableObj!.ActiveSelf);
        Assert.False(Panel(10).visableObj!.ActiveSelf);

        // Goes to the top, which swaps the floors in sight: floor 1 goes off and floor 10 comes
        // on.
        Screen.MoveUP();
        Host.Advance(3);
        Assert.False(Figures(1).visableObj!.ActiveSelf);
        Assert.True(Figures(10).visableObj!.ActiveSelf);
        Assert.True(Panel(10).visableObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tall_window_shows_every_floor_in_view_from_the_first_frame(bool tallFromTheStart)
    {
        if (tallFromTheStart)
            Host.Resize(300, 1100);
        StartGame();
        if (!tallFromTheStart)
        {
            // The top edge follows the window at the end of a frame; the floors, the frame after.
            Host.Resize(300, 1100);
            Host.Frame();
            Host.Frame();
        }
        var top = Screen.topPos!.LocalPosition.Y;
        // Makes sure the window really is tall; with a low top edge the loop would prove little.
        Assert.True(top > 2000, $"the top edge stands at {top}");
        for (var floor = 1; floor <= Screen.rooms.Count; floor++)
        {
            // The view rests at the street here, so a floor is in sight when its base is no higher
            // than the top edge. Figures and panel must both agree with that.
            var inView = BuildingLayout.FloorBase(floor) <= top;
            Assert.True(inView == Figures(floor).visableObj!.ActiveSelf, $"floor {floor}'s figures");
            Assert.True(inView == Panel(floor).visableObj!.ActiveSelf, $"floor {floor}'s panel");
        }
    }
}
