using GlowTrail.Engine;
using static GlowTrail.Client.Online.Local.LocalScreenParts;

namespace GlowTrail.Client.Online.Local;

public sealed partial class ConsentDialog
{
    public const string TemplatePath = "Online/ConsentDialog";

    private const float FrameWidth = 560;
    private const float FrameHeight = 700;
    private const float ButtonWidth = 440;
    private const float ButtonHeight = 80;

    /// <summary>The popup frame's title band: its middle, down from the frame's top edge.</summary>
    private const float BandMiddle = 40;

    public static Node Template()
    {
        var dialog = new Node("ConsentDialog");
        dialog.AddComponent(new Panel { SortingOrder = LocalScreens.SortingOrder + 1 });
        var logic = dialog.AddComponent(new ConsentDialog());

        var frame = Picture("Frame", "popup_frame", FrameWidth, FrameHeight, 1, SpriteKind.Sliced);
        var title = Text("Title", "Online_Consent_Title", 34, Cream, FrameWidth - 80, 48, 2, out var titleLabel)
            .At(0, FrameHeight / 2 - BandMiddle);
        titleLabel.MaxLines = 1;
        var shield = Picture("Shield", "online_shield", 100, 110, 2).At(0, 206);
        var body = Text("Body", "Online_Consent_Body", 24, Ink, 480, 210, 2, out var bodyLabel).At(0, 30);
        bodyLabel.LineSpacing = 4;
        var note = Text("Note", "Online_Consent_Note", 20, Ink.WithAlpha(0.7f), 480, 28, 2).At(0, -96);
        var allow = Button("Personalized", "new_bt_yellow", "Online_Consent_Allow", ButtonInk, ButtonWidth, ButtonHeight, 2, logic.OnClickPersonalized)
            .At(0, -176);
        var general = Button("General", "new_bt_grey", "Online_Consent_General", Cream, ButtonWidth, ButtonHeight, 2, logic.OnClickGeneral)
            .At(0, -272);
        return dialog.With(Cover("Dim", Color.Black.WithAlpha(0.6f)), frame.With(title, shield, body, note, allow, general));
    }
}
