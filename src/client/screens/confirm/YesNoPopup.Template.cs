using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class YesNoPopup
{
    private const float Height = 420;
    private const float TutoHeight = 760;

    /// <summary>The first start's welcome rings its own bell instead of the ordinary popup sound.</summary>
    public const string WelcomeSound = "welcome";

    private const float TextWidth = 480;

    /// <summary>Where the buttons sit: their centres above the frame's bottom edge, and apart.</summary>
    private const float ButtonsAboveBottom = 74;
    private const float ButtonsApart = 250;

    /// <summary>The tutorial's steps: a picture and a line for each.</summary>
    private static readonly (string Icon, string Term)[] TutoSteps =
    [
        ("tuto_mic", "Tuto_Step_Cast"),
        ("tuto_drag", "Tuto_Step_Drag"),
        ("tuto_collect", "Tuto_Step_Collect"),
        ("tuto_coach", "Tuto_Step_Coach"),
        ("tuto_level", "Tuto_Step_Grow"),
    ];

    private const float StepWidth = 490;
    private const float StepHeight = 100;
    private const float StepGap = 8;

    /// <summary>The four windows of the confirm popup.</summary>
    public static void RegisterTemplates()
    {
        Templates.Register(UIManager.TemplatePath(Type.YesNoPopup), Question);
        Templates.Register(UIManager.TemplatePath(Type.OKPopup), Notice);
        Templates.Register(UIManager.TemplatePath(Type.QuitPopup), Quit);
        Templates.Register(UIManager.TemplatePath(Type.TutoPopup), Tutorial);
    }

    /// <summary>A question: the text, then no on the left and yes on the right.</summary>
    private static Node Question() => Wired(Kit.Popup<YesNoPopup>(title: "Confirm_Title", height: Height, close: false,
        content: (popup, title) =>
        [
            Description(popup, title, Height),
            Kit.Button(CancelTerm, popup.OnNoButtonPressed, out _, out popup.noLabel, ButtonStyle.Secondary, name: "No")
                .At(-ButtonsApart / 2, ButtonsY(Height)),
            Kit.Button(ConfirmTerm, popup.OnOkButtonPressed, out _, out popup.okLabel, name: "Yes")
                .At(ButtonsApart / 2, ButtonsY(Height)),
        ]));

    /// <summary>A notice: the text and one confirm button.</summary>
    private static Node Notice() => Wired(Kit.Popup<YesNoPopup>(title: "Confirm_Title", height: Height, close: false,
        content: (popup, title) =>
        [
            Description(popup, title, Height),
            Kit.Button(ConfirmTerm, popup.OnOkButtonPressed, out _, out popup.okLabel, width: 260, name: "Yes")
                .At(0, ButtonsY(Height)),
        ]));

    /// <summary>The back key's question on the last window; its texts are its own.</summary>
    private static Node Quit() => Wired(Kit.Popup<YesNoPopup>(title: "Quit_Title", height: Height, close: false,
        content: (popup, title) =>
        [
            Description(popup, title, Height, "Quit_Desc"),
            Kit.Button(CancelTerm, popup.OnNoButtonPressed, out _, out popup.noLabel, ButtonStyle.Secondary, name: "No")
                .At(-ButtonsApart / 2, ButtonsY(Height)),
            Kit.Button("btn_quit", popup.OnOkButtonPressed, out _, out popup.okLabel, ButtonStyle.Danger, name: "Yes")
                .At(ButtonsApart / 2, ButtonsY(Height)),
        ]));

    /// <summary>The first start's welcome: how the agency works, step by step in pictures, and a start button.</summary>
    private static Node Tutorial() => Wired(Kit.Popup<YesNoPopup>(title: "Tuto_Title", height: TutoHeight, close: false,
        content: (popup, title) =>
        {
            popup.titleLabel = title;
            var top = TutoHeight / 2 - KitLook.TitleBandHeight - 14 - StepHeight / 2;
            var parts = new List<Node>();
            for (var i = 0; i < TutoSteps.Length; i++)
                parts.Add(Kit.InfoRow(StepWidth, TutoSteps[i].Icon, TutoSteps[i].Term, StepHeight, tint: i, name: $"Step{i + 1}")
                    .At(0, top - i * (StepHeight + StepGap)));
            parts.Add(Kit.Button("Tuto_Start", popup.OnOkButtonPressed, out _, out popup.okLabel, width: 280, name: "Yes")
                .At(0, ButtonsY(TutoHeight)));
            popup.showSoundName = WelcomeSound;
            return [.. parts];
        }));

    private static float ButtonsY(float height) => -height / 2 + ButtonsAboveBottom;

    /// <summary>The text between the title band and the buttons, wrapping and shrinking to fit.</summary>
    private static Node Description(YesNoPopup popup, LocalizedLabel? title, float height, string term = "")
    {
        popup.titleLabel = title;
        var top = height / 2 - KitLook.TitleBandHeight - 10;
        var bottom = ButtonsY(height) + KitLook.ButtonHeight / 2 + 10;
        var node = Kit.Text(term, out var desc, TextWidth, KitLook.BodySize, height: top - bottom, name: "Desc");
        desc.LineSpacing = 4;
        popup.descLabel = desc;
        return node.At(0, (top + bottom) / 2);
    }

    /// <summary>The window's end of closing reaches the popup.</summary>
    private static Node Wired(Node root)
    {
        root.GetComponent<UIWindow>()!.removeTransitionComplete = root.GetComponent<YesNoPopup>()!.OnRemoveTransitionComplete;
        return root;
    }
}
