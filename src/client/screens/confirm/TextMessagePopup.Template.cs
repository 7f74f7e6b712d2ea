using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class TextMessagePopup
{
    private const float Width = 540;
    private const float Height = 150;
    private const float TextHeight = 96;

    /// <summary>A message dims what lies behind it less than a question does: it only passes by.</summary>
    private const float MessageBackAlpha = 0.35f;

    private const float WarningIconHeight = 58;
    private const float SignGap = 16;

    public static void RegisterTemplates()
    {
        Templates.Register(UIManager.TemplatePath(Type.TextMessagePopup), () => Message(warning: false));
        Templates.Register(UIManager.TemplatePath(Type.WarningMessagePopup), () => Message(warning: true));
    }

    /// <summary>The text on a plain body that closes when tapped; a warning has its sign before the text.</summary>
    private static Node Message(bool warning)
    {
        var root = Kit.Popup<TextMessagePopup>(title: null, height: Height, width: Width, close: false, content: popup =>
        {
            var room = Width - 2 * KitLook.PopupPadding;
            if (!warning)
            {
                var plain = Kit.Text("Message_Default", out var text, room, KitLook.BodySize, height: TextHeight, name: "Message");
                text.LineSpacing = 2;
                popup.nameLabel = text;
                return [plain.At(0, 2)];
            }
            // The sign and the text are centred together, however long the text is.
            var sign = Kit.Icon(KitLook.WarningMark, WarningIconHeight, "Sign");
            room -= sign.GetComponent<Sprite>()!.Width + SignGap;
            var message = Kit.Text("Warning_Default", out var warningText, room, KitLook.BodySize, height: TextHeight, name: "Message");
            warningText.LineSpacing = 2;
            popup.nameLabel = warningText;
            var row = Kit.Row(SignGap, sign, message);
            row.Name = "Line";
            return [row.At(0, 2)];
        });
        var window = root.GetComponent<UIWindow>()!;
        var popup = root.GetComponent<TextMessagePopup>()!;
        window.backLayAlpah = MessageBackAlpha;
        window.addTranstionComplete = popup.AddTransitionComplete;
        // A tap on the message sends it away before its time.
        var body = window.WindowContent!;
        body.AddComponent(new BoxCollider());
        body.AddComponent(new Button { HoverScale = 1, PressedScale = 0.98f }).Clicked += popup.OnClickCloseBtn;
        return root;
    }
}
