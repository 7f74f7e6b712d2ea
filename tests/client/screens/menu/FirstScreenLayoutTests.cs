using System.Drawing;
using System.Numerics;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Screens.Menu;

/// <summary>
/// What a player sees of the building beside the HUD: a new player's first floor and the next floor's
/// purchase card, and, on a grown building scrolled to any height, every floor's badge, buttons,
/// hints and card clear of the HUD's buttons.
/// </summary>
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

    [Theory]
    [InlineData(640, 1136)]
    [InlineData(852, 1136)]
    public void On_a_grown_building_no_hud_button_stands_over_a_floor_at_any_height(int width, int height)
    {
        Host.Resize(width, height);
        StartGame(Saves.Late);
        Host.Advance(1);

        var hud = Screen.Node.FindDeep("Hud")!;
        var buttons = Live(hud).Where(n => n.GetComponent<Button>() != null || n.Name == "TipStrip")
            .Append(Screen.Node.FindDeep("MoveButton")!)
            .Select(n => (n.Name, Box: Box(n))).ToList();
        Assert.Contains(buttons, b => b.Name == "FanPost");
        // The building shows between the two bands; what scrolls behind a band is out of sight.
        var openTop = hud.FindDeep("TopBand")?.Find("Band") is { } topBand ? Box(topBand).Bottom : 0;
        var openBottom = hud.FindDeep("Dock")?.Find("Band") is { } bottomBand ? Box(bottomBand).Top : height;
        foreach (var (name, box) in buttons)
            Assert.True(box.Bottom <= openTop || box.Top >= openBottom, $"{name} {box} stands between the bands");

        var floors = Record.hasRooms.Count;
        for (var y = 0f; y > Building.TopY - 85; y -= 85)
        {
            ViewAt(Math.Max(y, Building.TopY));
            foreach (var (name, box) in FloorParts(floors))
            {
                var seen = RectangleF.FromLTRB(box.Left, Math.Max(box.Top, openTop), box.Right, Math.Min(box.Bottom, openBottom));
                if (seen.Height <= 0)
                    continue;
                foreach (var (over, cover) in buttons)
                    Assert.False(seen.IntersectsWith(cover), $"at {y} {over} {cover} covers {name} {seen}");
            }
        }

        // At either end the floors the view stops for show their panels, hints and cards whole, or not
        // at all: none is cut by a band. (The coach's seat and the gold bubble belong to the room above.)
        foreach (var (end, shown) in new (float, int[])[] { (0, [1, 2]), (Building.TopY, [floors]) })
        {
            ViewAt(end);
            foreach (var (name, box) in FloorParts(floors).Where(p => shown.Any(f => p.Name.StartsWith($"{f}F ", StringComparison.Ordinal))
                && !p.Name.EndsWith("TrainerButton", StringComparison.Ordinal) && !p.Name.EndsWith("Collect", StringComparison.Ordinal)))
                if (box.Bottom > openTop && box.Top < openBottom)
                    Assert.True(box.Top >= openTop && box.Bottom <= openBottom, $"at {end} {name} {box} is cut by a band");
        }
    }

    private void ViewAt(float y)
    {
        Screen.dragTarget!.LocalPosition = new Vector3(0, y, 0);
        Screen.SetTarget(y);
        Host.Frame();
    }

    /// <summary>Every floor's badge, hints, purchase card and buttons that show now.</summary>
    private IEnumerable<(string Name, RectangleF Box)> FloorParts(int floors)
    {
        for (var floor = 1; floor <= floors; floor++)
            foreach (var part in Live(Panel(floor).Node.Find("View")!))
                if (part.Name is "Badge" or "Hint" or "Card" || part.GetComponent<Button>() != null)
                    yield return ($"{floor}F {part.Name}", Box(part));
    }

    private static IEnumerable<Node> Live(Node root)
    {
        foreach (var child in root.Children)
        {
            if (!child.ActiveInHierarchy)
                continue;
            yield return child;
            foreach (var below in Live(child))
                yield return below;
        }
    }

    /// <summary>A widget's box on the surface, in pixels; a press without a picture of its own by its collider.</summary>
    private RectangleF Box(Node node)
    {
        var size = node.GetComponent<Widget>() is { } widget ? new Vector2(widget.Width, widget.Height) : node.GetComponent<BoxCollider>()!.Size;
        var centre = Host.PixelOf(node);
        size *= Scene.Viewport.Height / ScreenUnits;
        return new RectangleF(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }
}
