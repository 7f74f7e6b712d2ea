using GlowTrail.Client.UI;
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
        var plate = Kit.Plate("ad_banner", 636, Height - 4, name: "Plate");
        // The strip takes the presses that land on it; the ad leads nowhere outside the game.
        plate.AddComponent(new BoxCollider());
        var logo = Kit.Picture("ad_logo", 72, 72, "Logo").At(-204, -10);
        var chip = Kit.Plate("ad_chip", 104, 32, name: "AdMarker").At(-254, 28)
            .With(Kit.Text("Online_Ad_Marker", 90, KitLook.MinTextSize).At(0, 1));
        // The tagline is short enough in every language to stay at the smallest text size on one line.
        var name = Kit.Text("Online_Ad_Agency", 320, 30, color: Yellow, name: "Agency").At(6, 18);
        var tagline = Kit.Text("Online_Ad_Tagline", 320, KitLook.MinTextSize, color: KitLook.Cream, name: "Tagline").At(6, -20);
        logic.star = Kit.Picture("ad_star", 70, 90, "Star").At(236, -4);
        logic.sparkle = Kit.Picture("ad_sparkle", 26, 26, "Sparkle").At(280, 30);
        strip.AddComponent(logic);
        return Kit.Ordered(strip.With(plate, logo, chip, name, tagline, logic.star, logic.sparkle));
    }
}
