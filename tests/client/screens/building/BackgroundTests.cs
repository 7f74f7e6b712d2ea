using GlowTrail.Client.Game.Building;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Screens.Backdrop;

/// <summary>
/// The building's background follows the selected theme: a new theme dresses every piece, the sky
/// and its clouds at once, letting the pictures go leaves the pieces in their flat colours, and a
/// piece that is gone hears no more of the theme.
/// </summary>
public sealed class BackgroundTests : BuildingScreenTest
{
    private static List<T> Pieces<T>() where T : Component => Screen.Node.GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>Every piece with a picture, and the picture the building holds for it now.</summary>
    private static List<(BGThema Piece, SpriteFrame? Expected)> Dressed() =>
    [
        .. Pieces<BGWall>().Select(p => ((BGThema)p, Record.wallTexture)),
        .. Pieces<BGCeiling>().Select(p => ((BGThema)p, Record.ceilingTexture)),
        .. Pieces<BGEntrance>().Select(p => ((BGThema)p, Record.enteranceTexture)),
        .. Pieces<RoofTop>().Select(p => ((BGThema)p, Record.rooftTopTexture)),
        .. Pieces<BGSun>().Select(p => ((BGThema)p, Record.sunTexture)),
    ];

    /// <summary>An owned theme other than the one in use, whose every picture and colour differs from it.</summary>
    private static ThemaData OtherTheme()
    {
        var now = Record.selectThema!;
        var other = ThemaTable.datas.Values.First(t => t.id != now.id && t.wall != now.wall && t.ceiling != now.ceiling
            && t.enterance != now.enterance && t.rooftop != now.rooftop && t.sun != now.sun
            && t.skyColor != now.skyColor && t.cloudColor != now.cloudColor);
        Record.AddThema(other);
        return other;
    }

    [Fact]
    public void A_new_theme_dresses_every_piece_the_sky_and_its_clouds_at_once()
    {
        StartGame();
        var floors = Screen.rooms.Count;
        Assert.Equal(floors, Pieces<BGWall>().Count);
        Assert.Equal(floors, Pieces<BGCeiling>().Count);
        Assert.All(Dressed(), d => Assert.Same(d.Expected, d.Piece.bgTexture!.Frame));

        var other = OtherTheme();
        var before = Dressed().Select(d => d.Piece.bgTexture!.Frame).ToList();
        Assert.True(Record.SelectThema(other));

        var after = Dressed();
        Assert.All(after, d =>
        {
            Assert.NotNull(d.Expected);
            Assert.Same(d.Expected, d.Piece.bgTexture!.Frame);
            Assert.Equal(Color.White, d.Piece.bgTexture.Color);
        });
        Assert.All(after.Zip(before), pair => Assert.NotSame(pair.Second, pair.First.Piece.bgTexture!.Frame));
        Assert.Equal(other.skyColor, Pieces<BGSky>().Single().img!.Color);
        var clouds = Pieces<CloudObject>();
        Assert.NotEmpty(clouds);
        Assert.All(clouds, c => Assert.Equal(other.cloudColor, c.bgTexture!.Color));
    }

    [Fact]
    public void Letting_the_theme_pictures_go_leaves_every_piece_bare_in_its_own_colour_until_the_next_theme()
    {
        StartGame();
        Record.UnloadThemaTexture();
        Assert.All(Dressed(), d =>
        {
            Assert.Null(d.Piece.bgTexture!.Frame);
            Assert.NotEqual(Color.White, d.Piece.bgTexture.Color);
        });
        // The street's own piece has no picture in this building: it is untouched.
        Assert.Null(Screen.entrance!.bgTexture);

        Record.LoadThemaTexture();
        Assert.True(Record.SelectThema(OtherTheme()));
        Assert.All(Dressed(), d => Assert.Same(d.Expected, d.Piece.bgTexture!.Frame));
    }

    [Fact]
    public void A_piece_that_is_gone_no_longer_hears_of_the_theme()
    {
        StartGame();
        var walls = Pieces<BGWall>();
        var gone = walls[0];
        var sprite = gone.bgTexture!;
        var picture = sprite.Frame;
        gone.DestroySelf();
        Host.Frame();
        Assert.True(gone.IsDestroyed);

        Assert.True(Record.SelectThema(OtherTheme()));
        Assert.Same(picture, sprite.Frame);
        Assert.Same(Record.wallTexture, walls[1].bgTexture!.Frame);
        Record.UnloadThemaTexture();
        Assert.Same(picture, sprite.Frame);
    }
}
