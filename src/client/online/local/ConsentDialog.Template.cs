/*
 * Builds the consent question's node tree: a dimming cover with a framed plate of texts and two
 * buttons over it. The ConsentDialog component is made first because the buttons bind to its click
 * handlers, which both lead to Answer and differ only in the value passed.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using static GlowTrail.Client.Online.Local.LocalScreenParts;

namespace GlowTrail.Client.Online.Local;

public sealed partial class ConsentDialog
{
    public const string TemplatePath = "Online/ConsentDialog";

    private const float FrameHeight = 700;
    private const float ButtonWidth = 440;
    private const float ButtonHeight = 80;

    public static Node Template()
    {
        var dialog = new Node("ConsentDialog");
        // One above the order the house ad and leaderboard panels use, so the question draws over
        // either.
        dialog.AddComponent(new Panel { SortingOrder = LocalScreens.SortingOrder + 1 });
        var logic = dialog.AddComponent(new ConsentDialog());
        var width = KitLook.PopupWidth;
        var frame = Kit.Plate(KitLook.PopupFrame, width, FrameHeight, name: "Frame").With(
            Kit.Text("Online_Consent_Title", width - 80, KitLook.TitleSize, color: KitLook.Cream, name: "Title")
                .At(0, FrameHeight / 2 - KitLook.TitleBandHeight / 2 - 4),
            Kit.Picture("online_shield", 100, 110, "Shield").At(0, 206),
            Kit.Text("Online_Consent_Body", 480, KitLook.SmallSize + 2, height: 210, name: "Body").At(0, 30),
            Kit.Text("Online_Consent_Note", 480, KitLook.MinTextSize, color: KitLook.InkSoft, name: "Note").At(0, -96),
            Button("Online_Consent_Allow", logic.OnClickPersonalized, ButtonStyle.Main, ButtonWidth, ButtonHeight, "Personalized").At(0, -176),
            Button("Online_Consent_General", logic.OnClickGeneral, ButtonStyle.Main, ButtonWidth, ButtonHeight, "General").At(0, -272));
        // The cover comes before the frame so that it dims the game and not the question.
        return Kit.Ordered(dialog.With(Cover("Dim", Dim), frame));
    }
}
