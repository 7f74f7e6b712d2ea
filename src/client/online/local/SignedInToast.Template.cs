/*
 * Lays out the sign-in note as a node tree that LocalScreens.Show builds by path; Open then writes
 * the player's name into it, and Update slides and finally destroys it.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using static GlowTrail.Client.Online.Local.LocalScreenParts;

namespace GlowTrail.Client.Online.Local;

public sealed partial class SignedInToast
{
    public const string TemplatePath = "Online/SignedInToast";

    public const float Width = 460;
    /// <summary>
    /// Place also reads this: the hidden position is half of it, 46, above the screen's top edge.
    /// </summary>
    public const float Height = 92;

    private const float TextWidth = 330;

    public static Node Template()
    {
        var toast = new Node("SignedInToast");
        toast.AddComponent(new Panel { SortingOrder = LocalScreens.SortingOrder + 2 });
        // Created before the children because Kit.Label stores its label in logic.nameLabel, which
        // Open needs.
        var logic = toast.AddComponent(new SignedInToast());
        return Kit.Ordered(toast.With(
            Kit.Plate("online_toast", Width, Height, name: "Plate"),
            Kit.Picture("online_avatar", 64, 64, "Avatar").At(-Width / 2 + 52, 0),
            Kit.Text("Online_SignedIn", TextWidth, KitLook.MinTextSize, color: Mint, alignment: TextAlignment.Left, name: "State").At(30, 16),
            Kit.Label("Name", out logic.nameLabel, TextWidth, KitLook.BodySize, color: KitLook.Cream, alignment: TextAlignment.Left).At(30, -14)));
    }
}
