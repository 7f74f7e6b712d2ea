/*
 * Tests picking cards up with a hold, carrying them and dropping them, next to scrolling and long
 * taps on the same list. The constructor builds the popup, and item and target events write to one
 * log, whose order the tests compare. Cards share an icon as the thing carried, except where a
 * test clears DragTarget so that the card itself moves. Time passes only through frames, so how
 * long a press lasts is exact.
 */
using System.Numerics;
using SkiaSharp;

namespace GlowTrail.Engine.Tests;

/// <summary>A popup in miniature: a scrolling list of cards above, a slot to drop them in and a shared icon.</summary>
public sealed class DragDropTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly Node _list;
    private readonly Node _icon;
    private readonly Node _slot;
    private readonly List<string> _log = [];
    private readonly List<DragDropItem> _cards = [];

    public DragDropTests()
    {
        var popup = _ui.Ui.AddChild(new Node("popup"));
        popup.AddComponent(new Panel { Depth = 10 });
        _slot = _ui.AddButton("slot", 0, 350, 120, 120, parent: popup);
        _slot.Tag = "ItemSlot";
        _slot.GetComponent<Sprite>()!.Color = new Color(0.3f, 0.3f, 0.8f);
        var target = _slot.AddComponent(new DropTarget { Highlight = _slot.GetComponent<Sprite>() });
        target.Dropped += d => _log.Add("slot got " + d.Name);

        _list = popup.AddChild(new Node("list"));
        // Clips the list to 300 in height, which leaves the slot at 350 outside it: a carried icon
        // has to be drawn free of this clipping to reach the slot.
        _list.AddComponent(new Panel { Depth = 11, Clipping = PanelClipping.SoftClip, ClipSize = new Vector2(400, 300) });
        _list.AddComponent(new ScrollView());
        _icon = popup.AddChild(new Node("icon"));
        _icon.AddComponent(new Sprite { Width = 80, Height = 80, Color = new Color(1, 0.4f, 0.2f) });
        _icon.SetActive(false);
        for (var i = 0; i < 6; i++)
        {
            // Cards are 100 tall and go down from y = 100, so a press at 0 hits card1 and one at
            // -100 hits card2.
            var cell = _ui.AddButton("card" + i, 0, 100 - i * 100, 380, 100, parent: _list);
            cell.Tag = "Iven";
            cell.GetComponent<Sprite>()!.Color = new Color(0.9f, 0.8f, 0.6f);
            var item = cell.AddComponent(new DragDropItem { DragTarget = _icon });
            item.PickedUp += it => _log.Add("picked " + it.Name);
            item.Released += (it, surface) => _log.Add($"released {it.Name} on {surface?.Name ?? "nothing"}");
            _cards.Add(item);
        }
        _ui.Frame();
    }

    public void Dispose() => _ui.Dispose();

    private void Hold(double seconds)
    {
        // Steps of 0.05 s let hold timers see time pass gradually. The tolerance prevents an extra
        // step when the sum falls a hair short: Hold(0.3) is six frames.
        for (var t = 0.0; t < seconds - 1e-9; t += 0.05)
            _ui.Frame(0.05);
    }

    [Fact]
    public void A_hold_picks_a_card_up_despite_a_tremor_and_it_drops_on_the_slot_above_everything()
    {
        _ui.Press(0, 0);
        _ui.Frame(0.05);
        _ui.Move(3, -2);
        Hold(0.1);
        Assert.Empty(_log);
        // The press has lasted 0.15 s before this and 0.3 s after, so the pick-up must fall in
        // between.
        Hold(0.15);
        Assert.Equal(["picked card1"], _log);
        Assert.True(_icon.ActiveInHierarchy);
        Assert.Equal(new Vector2(0, 0), _icon.Position2);

        for (var i = 1; i <= 5; i++)
        {
            _ui.Move(3, -2 + 352f * i / 5);
            _ui.Frame();
        }
        // The pointer was at y = -2 when the card was picked up and is now at 350. The icon moves
        // by that difference of 352 from 0, so it does not jump to the pointer.
        Assert.Equal(352, _icon.Position2.Y, 2);
        Assert.True(_slot.GetComponent<DropTarget>()!.IsHighlighted);
        using (var bmp = _ui.Render("drag-carried"))
            Assert.Equal(new SKColor(255, 102, 51), UiScene.At(bmp, 0, 350));

        _ui.Release(3, 350);
        _ui.Frame();

        Assert.Equal(["picked card1", "slot got card1", "released card1 on slot"], _log);
        Assert.False(_icon.ActiveSelf);
        Assert.Equal(0, _list.LocalPosition.Y);
        Assert.False(_slot.GetComponent<DropTarget>()!.IsHighlighted);
    }

    [Fact]
    public void Moving_before_the_hold_scrolls_the_list_and_never_picks_up()
    {
        _ui.Press(0, 0);
        _ui.Frame(0.05);
        _ui.Move(0, 40);
        _ui.Frame(0.05);
        _ui.Move(0, 80);
        // Far longer than a pick-up needs, so having scrolled must rule it out for the rest of the
        // press.
        Hold(1);
        _ui.Release(0, 80);
        Hold(1);

        Assert.Empty(_log);
        Assert.False(_icon.ActiveSelf);
        Assert.Equal(80, _list.LocalPosition.Y, 1);
    }

    [Fact]
    public void The_icon_disappears_on_release_over_nothing_and_on_a_cancel()
    {
        _ui.Press(0, 0);
        Hold(0.3);
        // Beyond the list's half width of 200 and away from the slot, so there is nothing to
        // receive the card.
        _ui.Move(250, 0);
        _ui.Frame();
        _ui.Release(250, 0);
        _ui.Frame();

        _ui.Press(0, -100);
        Hold(0.3);
        // Cancelled right over the slot, yet the release must name no surface and the slot must
        // log nothing. Push takes pixels, hence the conversion.
        _ui.Scene.Input.Push(new PointerEvent(0, PointerAction.Cancel, UiScene.Pixel(0, 350)));
        _ui.Frame();

        Assert.Equal(["picked card1", "released card1 on nothing", "picked card2", "released card2 on nothing"], _log);
        Assert.False(_icon.ActiveSelf);
        Assert.Equal("popup", _icon.Parent!.Name);
    }

    [Fact]
    public void An_empty_card_is_not_picked_up_and_a_long_tap_on_it_comes_much_later_than_a_pick_up_would()
    {
        var longTaps = new List<string>();
        _ui.Scene.InputRouter.Gestures.LongTapStart += g => longTaps.Add(g.Picked?.Name ?? "");
        _cards[1].CanPickUp = false;

        _ui.Press(0, 0);
        Hold(0.5);
        Assert.Empty(longTaps);
        // Takes the press from 0.5 s to 1.1 s, and the long tap must come within that stretch.
        Hold(0.6);
        _ui.Release(0, 0);
        _ui.Frame();
        Assert.Equal(["card1"], longTaps);
        Assert.Empty(_log);

        // Held as long on a card that is picked up: no long tap.
        _ui.Press(0, -100);
        Hold(2);
        _ui.Release(0, -100);
        _ui.Frame();
        Assert.Equal(["card1"], longTaps);
    }

    [Fact]
    public void A_card_that_moves_itself_returns_to_its_place_in_the_list()
    {
        var own = _cards[0];
        own.DragTarget = null;

        _ui.Press(0, 100);
        Hold(0.3);
        // While carried, the card hangs under a separate layer, so the release has to restore its
        // parent, sibling index, local position and scale.
        Assert.Equal("DragLayer", own.Node.Parent!.Name);
        _ui.Move(100, 200);
        _ui.Frame();
        Assert.Equal(new Vector2(100, 200), own.Node.Position2);
        _ui.Release(100, 200);
        _ui.Frame();

        Assert.Same(_list, own.Node.Parent);
        Assert.Equal(0, own.Node.SiblingIndex);
        Assert.Equal(new Vector2(0, 100), own.Node.LocalPosition2);
        Assert.Equal(Vector2.One, own.Node.LocalScale);
    }
}
