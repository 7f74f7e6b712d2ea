using System.Drawing;
using System.Numerics;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.Screens.Menu;

/// <summary>What a new player sees first: the first floor, the next floor's purchase card and the HUD, none covering another.</summary>
public sealed class FirstScreenLayoutTests : BuildingScreenTest
{
    /// <summary>The interface is 1136 units high on every screen.</summary>
    private const float ScreenUnits = 1136;

    [Theory]
    [InlineData(640, 1136)]
    [InlineData(852, 1136)]
    public void The_next_floors_card_and_the_floor_badges_show_clear_of_the_hud(int width, int height)
    {
        Host.Resize(width, height);
        StartGame();
        Host.Advance(1);

        var hud = Screen.Node.FindDeep("Hud")!;
        var covers = new List<(string Name, RectangleF Box)>();
        foreach (var name in (string[])["QuestGuide", "FanPost", "MoveButton"])
            covers.Add((name, Box(Screen.Node.FindDeep(name)!)));
        foreach (var counter in hud.FindDeep("TopBar")!.Children)
            if (counter.GetComponent<Widget>() != null)
                covers.Add((counter.Name, Box(counter)));

        var shown = new List<(string Name, RectangleF Box)>
        {
            ("2F card", Box(Find(2, "Lock/Card"))),
            ("2F badge", Box(Find(2, "Badge"))),
            ("1F badge", Box(Find(1, "Badge"))),
            ("1F bar", Box(Find(1, "Bar"))),
        };
        var screen = new RectangleF(0, 0, width, height);
        foreach (var (name, box) in shown)
        {
            Assert.True(screen.Contains(box), $"{name} {box} leaves the screen");
            foreach (var (over, cover) in covers)
                Assert.False(box.IntersectsWith(cover), $"{over} {cover} covers {name} {box}");
        }
    }

    /// <summary>A widget's box on the surface, in pixels.</summary>
    private RectangleF Box(Node node)
    {
        var widget = node.GetComponent<Widget>()!;
        var centre = Host.PixelOf(node);
        var scale = Scene.Viewport.Height / ScreenUnits;
        var size = new Vector2(widget.Width, widget.Height) * scale;
        return new RectangleF(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }
}
