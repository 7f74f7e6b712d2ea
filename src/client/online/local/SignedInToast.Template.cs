using GlowTrail.Engine;
using static GlowTrail.Client.Online.Local.LocalScreenParts;

namespace GlowTrail.Client.Online.Local;

public sealed partial class SignedInToast
{
    public const string TemplatePath = "Online/SignedInToast";

    public const float Width = 460;
    public const float Height = 92;

    public static Node Template()
    {
        var toast = new Node("SignedInToast");
        toast.AddComponent(new Panel { SortingOrder = LocalScreens.SortingOrder + 2 });
        var logic = toast.AddComponent(new SignedInToast());
        var plate = Picture("Plate", "online_toast", Width, Height, 0, SpriteKind.Sliced);
        var avatar = Picture("Avatar", "online_avatar", 64, 64, 1).At(-Width / 2 + 52, 0);
        var state = Text("State", "Online_SignedIn", 20, Mint, 330, 26, 1, out var stateLabel).At(30, 16);
        stateLabel.Alignment = TextAlignment.Left;
        var name = Plain("Name", 26, Cream, 330, 34, 1, out logic.nameLabel).At(30, -14);
        logic.nameLabel.Alignment = TextAlignment.Left;
        return toast.With(plate, avatar, state, name);
    }
}
