using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.UI;

public static partial class Kit
{
    /// <summary>Room the text of a button keeps from the face's sides and its shade band.</summary>
    private const float ButtonTextInset = 18;

    /// <summary>The face's shade band: text sits this much above the middle.</summary>
    private const float ButtonTextLift = 3;

    /// <summary>A chunky button with a term on it. It plays no sound itself: its handler does.</summary>
    public static Node Button(string term, Action onClick, ButtonStyle style = ButtonStyle.Main,
        float width = KitLook.ButtonWidth, float height = KitLook.ButtonHeight, string? name = null) =>
        Button(term, onClick, out _, out _, style, width, height, name);

    public static Node Button(string term, Action onClick, out Button button, ButtonStyle style = ButtonStyle.Main,
        float width = KitLook.ButtonWidth, float height = KitLook.ButtonHeight, string? name = null) =>
        Button(term, onClick, out button, out _, style, width, height, name);

    public static Node Button(string term, Action onClick, out Button button, out Label label,
        ButtonStyle style = ButtonStyle.Main, float width = KitLook.ButtonWidth, float height = KitLook.ButtonHeight,
        string? name = null)
    {
        var node = Face(name ?? term, style, width, height, onClick, out button, out var face);
        var text = Text(term, out var localized, width - 2 * ButtonTextInset, KitLook.ButtonTextSize, color: TextOn(style),
            name: "Label");
        label = localized;
        if (IsLight(style))
            Outlined(label);
        node.AddChild(text.At(0, ButtonTextLift));
        node.AddComponent(new ButtonLook { button = button, face = face, label = label });
        return node;
    }

    /// <summary>The purple button of a rewarded ad: a play mark before its term ("Watch ad").</summary>
    public static Node AdButton(string term, Action onClick, out Button button, float width = KitLook.ButtonWidth,
        float height = KitLook.ButtonHeight, string? name = null) =>
        AdButton(term, onClick, out button, out _, width, height, name);

    public static Node AdButton(string term, Action onClick, out Button button, out Label label,
        float width = KitLook.ButtonWidth, float height = KitLook.ButtonHeight, string? name = null)
    {
        var node = Face(name ?? term, ButtonStyle.Ad, width, height, onClick, out button, out var face);
        var mark = Icon(KitLook.PlayMark, KitLook.PlayMarkSize, "Play");
        var room = width - 2 * ButtonTextInset - KitLook.PlayMarkSize - KitLook.IconGap;
        var text = Text(term, out var localized, room, KitLook.ButtonTextSize, color: KitLook.OnPurple, name: "Label");
        label = Outlined(localized);
        node.AddChild(Row(mark, text).At(0, ButtonTextLift));
        node.AddComponent(new ButtonLook { button = button, face = face, label = label });
        return node;
    }

    /// <summary>
    /// A button that shows a price: the currency's icon and the amount, centred together. The window
    /// writes the amount (with "[352215]" or "[ff533c]" for whether the player can pay).
    /// </summary>
    public static Node PriceButton(QVWealth.WealthType currency, Action onClick, out Button button, out Label amount,
        float width = KitLook.ButtonWidth, float height = KitLook.ButtonHeight, string? name = null) =>
        PriceButton(currency, onClick, out button, out amount, out _, width, height, name);

    public static Node PriceButton(QVWealth.WealthType currency, Action onClick, out Button button, out Label amount,
        out Sprite icon, float width = KitLook.ButtonWidth, float height = KitLook.ButtonHeight, string? name = null)
    {
        var style = currency == QVWealth.WealthType.ad ? ButtonStyle.Ad : ButtonStyle.Main;
        var node = Face(name ?? "Price", style, width, height, onClick, out button, out var face);
        var price = PriceRow(currency, out amount, out icon, width - 2 * ButtonTextInset, KitLook.ButtonTextSize, TextOn(style));
        if (IsLight(style))
            Outlined(amount);
        node.AddChild(price.At(0, ButtonTextLift));
        node.AddComponent(new ButtonLook { button = button, face = face, label = amount });
        return node;
    }

    /// <summary>The red close button of a popup's corner.</summary>
    public static Node CloseButton(Action onClick, string name = "Close")
    {
        var node = Picture(KitLook.CloseButton, out var face, KitLook.CloseSize, KitLook.CloseSize, name);
        node.AddComponent(new BoxCollider());
        var button = node.AddComponent(new Button { Target = face });
        button.Clicked += onClick;
        return node;
    }

    /// <summary>A tab of a tabbed popup; the popup chooses which is selected.</summary>
    public static Node Tab(string term, Action onClick, out KitTab tab, float width = KitLook.ButtonWidth,
        float height = KitLook.TabHeight, string? name = null)
    {
        var node = Face(name ?? term, ButtonStyle.Secondary, width, height, onClick, out var button, out var face);
        var text = Text(term, out var label, width - 2 * ButtonTextInset, KitLook.ButtonTextSize, name: "Label");
        node.AddChild(text.At(0, ButtonTextLift));
        tab = node.AddComponent(new KitTab { button = button, face = face, label = label });
        tab.Selected = false;
        return node;
    }

    /// <summary>A setting's on and off switch; the window shows its state with <see cref="ShowToggle"/>.</summary>
    public static Node Toggle(Action onClick, out Sprite picture, string name = "Toggle") =>
        Pressable(KitLook.ToggleOff, onClick, out picture, 100, 56, name);

    public static void ShowToggle(Sprite picture, bool on) => picture.SpriteName = on ? KitLook.ToggleOn : KitLook.ToggleOff;

    /// <summary>A box to tick; the window shows its state with <see cref="ShowCheck"/>.</summary>
    public static Node CheckBox(Action onClick, out Sprite picture, string name = "Check") =>
        Pressable(KitLook.CheckOff, onClick, out picture, 52, 52, name);

    public static void ShowCheck(Sprite picture, bool on) => picture.SpriteName = on ? KitLook.CheckOn : KitLook.CheckOff;

    /// <summary>A picture to press; a finger reaches it from a little around it when it is small.</summary>
    private static Node Pressable(string sprite, Action onClick, out Sprite picture, float width, float height, string name)
    {
        var node = Picture(sprite, out picture, width, height, name);
        node.AddComponent(new BoxCollider
        {
            Size = new(MathF.Max(width, KitLook.MinPressSize), MathF.Max(height, KitLook.MinPressSize)),
        });
        node.AddComponent(new Button { Target = picture }).Clicked += onClick;
        return node;
    }

    /// <summary>A box to type into, with a term shown while it is empty.</summary>
    public static Node Field(string placeholderTerm, out TextField field, float width, float height = KitLook.FieldHeight,
        string name = "Field")
    {
        var node = Plate(KitLook.FieldFrame, width, height, name: name);
        node.AddComponent(new BoxCollider());
        var text = Label("Text", out var label, width - 2 * ButtonTextInset, KitLook.BodySize, alignment: TextAlignment.Left);
        node.AddChild(text.At(0, -1));
        field = node.AddComponent(new TextField
        {
            Label = label,
            DefaultText = Localization.Get(placeholderTerm),
            TextColor = KitLook.Ink,
        });
        return node;
    }

    /// <summary>A face that can be pressed: the picture, its collider and the button.</summary>
    private static Node Face(string name, ButtonStyle style, float width, float height, Action onClick,
        out Button button, out Sprite face)
    {
        var node = Plate(FaceOf(style), out face, width, height, name: name);
        node.AddComponent(new BoxCollider());
        button = node.AddComponent(new Button { Target = face, DisabledTint = Color.White });
        button.Clicked += onClick;
        return node;
    }

    /// <summary>Pictures and texts centred side by side; see <see cref="RowFit"/>.</summary>
    public static Node Row(params Node[] items) => Row(KitLook.IconGap, items);

    public static Node Row(float gap, params Node[] items)
    {
        var row = new Node("Row").With(items);
        row.AddComponent(new RowFit { items = items, gap = gap });
        return row;
    }

    public static string FaceOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => KitLook.GreyButton,
        ButtonStyle.Ad => KitLook.PurpleButton,
        ButtonStyle.Danger => KitLook.RedButton,
        ButtonStyle.Reward => KitLook.GreenButton,
        _ => KitLook.YellowButton,
    };

    public static Color TextOn(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => KitLook.OnGrey,
        ButtonStyle.Ad => KitLook.OnPurple,
        ButtonStyle.Danger => KitLook.OnRed,
        ButtonStyle.Reward => KitLook.OnGreen,
        _ => KitLook.OnYellow,
    };

    /// <summary>Faces whose text is light and takes the soft outline.</summary>
    private static bool IsLight(ButtonStyle style) => style is not ButtonStyle.Main;
}
