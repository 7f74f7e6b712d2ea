/*
 * Checks how each kind of sprite maps its picture to its size, by rendering and reading pixels
 * back. Nearly all tests use one 40 × 40 unit picture with a 6-unit dark frame, a light middle and
 * a red dot at the bottom-left, so a pixel's colour tells which part of the picture landed there.
 * Points are in interface units with y up, and black means nothing was drawn.
 */
using SkiaSharp;

namespace GlowTrail.Engine.Tests;

public sealed class SpriteTests : IDisposable
{
    private readonly UiScene _ui = new();
    /// <summary>
    /// These must equal the colours painted by UiScene.FramedPicture, since pixels are compared
    /// exactly.
    /// </summary>
    private static readonly SKColor Dark = new(0x40, 0x20, 0x10);
    private static readonly SKColor Light = new(0xf0, 0xd0, 0x90);

    public void Dispose() => _ui.Dispose();

    private Sprite Add(SpriteKind kind, float x, float y, float w, float h)
    {
        var node = new Node(kind.ToString()).At(x, y);
        var s = node.AddComponent(new Sprite { Frame = UiScene.FramedPicture(), Kind = kind, Width = w, Height = h });
        node.SetParent(_ui.Ui);
        return s;
    }

    [Fact]
    public void A_simple_sprite_stands_upright_stretches_its_frame_and_flips()
    {
        var s = Add(SpriteKind.Simple, 0, 0, 200, 200);
        using var bmp = _ui.Render("sprite-simple");

        // The red dot lies at the bottom-left; the frame is 6 of 40 units, so 30 of 200 here.
        Assert.Equal(SKColors.Red, UiScene.At(bmp, -85, -85));
        Assert.Equal(Dark, UiScene.At(bmp, -80, 0));
        Assert.Equal(Light, UiScene.At(bmp, -60, 0));

        // Flipping both ways takes the dot to the top-right corner and leaves plain frame where it
        // was.
        s.Flip = SpriteFlip.Both;
        using var flipped = _ui.Render();
        Assert.Equal(SKColors.Red, UiScene.At(flipped, 85, 85));
        Assert.Equal(Dark, UiScene.At(flipped, -85, -85));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_border_width_at_any_size()
    {
        // The border stays 6 units here: 4 in from the left edge is dark and 7 in is light. The
        // dot lies within the corner piece and so keeps its size and place as well.
        Add(SpriteKind.Sliced, 0, 0, 400, 120);
        using var bmp = _ui.Render("sprite-sliced");

        Assert.Equal(Dark, UiScene.At(bmp, -196, 0));
        Assert.Equal(Light, UiScene.At(bmp, -193, 0));
        Assert.Equal(Dark, UiScene.At(bmp, 0, 57));
        Assert.Equal(Light, UiScene.At(bmp, 0, 53));
        Assert.Equal(SKColors.Red, UiScene.At(bmp, -197, -57));
    }

    [Fact]
    public void A_sliced_sprite_smaller_than_its_borders_shrinks_them_evenly()
    {
        // Two borders of 6 do not fit a width of 6, so each shrinks to 3. They meet in the middle,
        // and nothing spills past the edge at 3.
        Add(SpriteKind.Sliced, 0, 0, 6, 60);
        using var bmp = _ui.Render();

        Assert.Equal(Dark, UiScene.At(bmp, -2, 0));
        Assert.Equal(Dark, UiScene.At(bmp, 2, 0));
        Assert.Equal(SKColors.Black, UiScene.At(bmp, 4, 0));
    }

    /// <summary>
    /// The points lie 50 units either side of the centre, both in the light middle, so only the
    /// fill decides which one shows.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Horizontal, false, -50, 0, 50, 0)]
    [InlineData(FillDirection.Horizontal, true, 50, 0, -50, 0)]
    [InlineData(FillDirection.Vertical, false, 0, -50, 0, 50)]
    [InlineData(FillDirection.Vertical, true, 0, 50, 0, -50)]
    public void A_filled_sprite_shows_its_amount_from_the_starting_side(FillDirection direction, bool invert,
        float shownX, float shownY, float hiddenX, float hiddenY)
    {
        var s = Add(SpriteKind.Filled, 0, 0, 200, 200);
        s.FillDirection = direction;
        s.FillInvert = invert;
        s.FillAmount = 0.5f;
        using var bmp = _ui.Render();

        Assert.Equal(Light, UiScene.At(bmp, shownX, shownY));
        Assert.Equal(SKColors.Black, UiScene.At(bmp, hiddenX, hiddenY));
    }

    [Fact]
    public void A_radial_fill_sweeps_clockwise_from_twelve_oclock()
    {
        var s = Add(SpriteKind.Filled, 0, 0, 200, 200);
        s.FillDirection = FillDirection.Radial360;
        // 0.3 of a turn is 108 degrees. The points lie at 45, about 97, 315 and about 166 degrees
        // clockwise from the top, so the first two show. Inverted, the sweep runs the other way
        // and 315 becomes 45.
        s.FillAmount = 0.3f;
        using var bmp = _ui.Render("sprite-radial");

        Assert.Equal(Light, UiScene.At(bmp, 40, 40));
        Assert.Equal(Light, UiScene.At(bmp, 40, -5));
        Assert.Equal(SKColors.Black, UiScene.At(bmp, -40, 40));
        Assert.Equal(SKColors.Black, UiScene.At(bmp, 10, -40));

        s.FillInvert = true;
        using var back = _ui.Render();
        Assert.Equal(Light, UiScene.At(back, -40, 40));
        Assert.Equal(SKColors.Black, UiScene.At(back, 40, 40));
    }

    [Fact]
    public void A_tiled_sprite_repeats_its_frame_at_natural_size()
    {
        Add(SpriteKind.Tiled, 0, 0, 100, 40);
        using var bmp = _ui.Render("sprite-tiled");

        // Tiles of 40 units from the left edge at -50: frames at -50, -10 and a cut one at 30.
        Assert.Equal(Dark, UiScene.At(bmp, -12, 0));
        Assert.Equal(Dark, UiScene.At(bmp, -8, 0));
        Assert.Equal(Light, UiScene.At(bmp, -30, 0));
        Assert.Equal(SKColors.Red, UiScene.At(bmp, 33, -17));
    }

    [Fact]
    public void A_sprite_without_a_picture_draws_its_colour_flat_and_a_missing_name_draws_nothing()
    {
        _ui.AddSprite("flat", 0, 0, 100, 100, new Color(0, 1, 0));
        var missing = new Node("missing").At(200, 0);
        // A name that is not found must not be logged as an error either, since disposing the
        // scene asserts that none were.
        missing.AddComponent(new Sprite { SpriteName = "no_such_picture", Width = 100, Height = 100 });
        missing.SetParent(_ui.Ui);

        using var bmp = _ui.Render();

        Assert.Equal(SKColors.Lime, UiScene.At(bmp, 0, 0));
        Assert.Equal(SKColors.Black, UiScene.At(bmp, 200, 0));
    }
}
