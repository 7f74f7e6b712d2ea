using GlowTrail.Engine;
using static GlowTrail.Client.Online.Local.LocalScreenParts;

namespace GlowTrail.Client.Online.Local;

public sealed partial class BannerAdStrip
{
    public const string TemplatePath = "Online/BannerAd";

    /// <summary>The standard banner's height, in interface units.</summary>
    public const float Height = 112;

    public static Node Template()
    {
        var strip = new Node("BannerAd");
        strip.AddComponent(new Panel { SortingOrder = LocalScreens.SortingOrder - 1 });
        var logic = new BannerAdStrip();
        var plate = Picture("Plate", "ad_banner", 636, Height - 4, 0, SpriteKind.Sliced);
        // The strip takes the presses that land on it; the ad leads nowhere outside the game.
        plate.AddComponent(new BoxCollider());
        var chip = Picture("AdMarker", "ad_chip", 66, 36, 3, SpriteKind.Sliced).At(-272, 30);
        chip.AddChild(Text("Label", "Online_Ad_Marker", 20, Ink, 54, 26, 4).At(0, 1));
        var logo = Picture("Logo", "ad_logo", 72, 72, 1).At(-208, -8);
        var name = Text("Agency", "Online_Ad_Agency", 30, Yellow, 330, 38, 1, out var nameLabel).At(-4, 18);
        nameLabel.MaxLines = 1;
        var slogan = Text("Slogan", "Online_Ad_Slogan", 20, Cream, 330, 28, 1, out var sloganLabel).At(-4, -20);
        sloganLabel.MaxLines = 1;
        logic.star = Picture("Star", "ad_star", 70, 90, 2).At(236, -4);
        logic.sparkle = Picture("Sparkle", "ad_sparkle", 26, 26, 3).At(280, 30);
        strip.AddComponent(logic);
        return strip.With(plate, chip, logo, name, slogan, logic.star, logic.sparkle);
    }
}
