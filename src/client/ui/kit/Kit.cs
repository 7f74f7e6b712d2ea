using System.Numerics;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.UI;

/// <summary>
/// The window kit: builders that read like the tree they make, so a window's template is a short
/// description of its frame, texts and buttons. Each builder returns a detached node to place with
/// <c>.At(x, y)</c> and hands out the parts a window's logic keeps through <c>out</c> parameters.
/// Texts take term keys. Every look comes from <see cref="KitLook"/>.
/// <para>
/// Drawing order follows the tree: a window's builder numbers the widgets of each panel in tree
/// order, so what is written later and deeper lies on top.
/// </para>
/// </summary>
public static partial class Kit
{
    /// <summary>Larger than any game area, for back layers.</summary>
    private const float CoverSize = 4000;

    /// <summary>A text bound to a term, one line high unless given a height, shrinking to fit its box.</summary>
    public static Node Text(string term, float width, float size = KitLook.BodySize, float height = 0, Color? color = null,
        TextAlignment alignment = TextAlignment.Center, string? name = null) =>
        Text(term, out _, width, size, height, color, alignment, name);

    public static Node Text(string term, out LocalizedLabel label, float width, float size = KitLook.BodySize, float height = 0,
        Color? color = null, TextAlignment alignment = TextAlignment.Center, string? name = null)
    {
        var node = new Node(name ?? term);
        label = node.AddComponent(new LocalizedLabel());
        Shape(label, width, size, height, color, alignment);
        label.Term = term;
        return node;
    }

    /// <summary>A text the window sets itself (a name, a number), shrinking to fit its box.</summary>
    public static Node Label(string name, out Label label, float width, float size = KitLook.BodySize, float height = 0,
        Color? color = null, TextAlignment alignment = TextAlignment.Center, string text = "")
    {
        var node = new Node(name);
        label = node.AddComponent(new Label());
        Shape(label, width, size, height, color, alignment);
        label.Text = text;
        return node;
    }

    private static void Shape(Label label, float width, float size, float height, Color? color, TextAlignment alignment)
    {
        label.FontSize = size;
        label.Width = width;
        label.Height = height > 0 ? height : OneLine(size);
        label.MaxLines = height > 0 ? 0 : 1;
        label.Overflow = TextOverflow.ShrinkContent;
        label.Alignment = alignment;
        label.Color = color ?? KitLook.Ink;
    }

    /// <summary>The height of one line of text of that size.</summary>
    public static float OneLine(float size) => MathF.Ceiling(size * TextLayout.LineHeightEm);

    /// <summary>Light text with the soft outline, for coloured faces.</summary>
    public static T Outlined<T>(T label) where T : Label
    {
        label.OutlineWidth = KitLook.TextOutlineWidth;
        label.OutlineColor = KitLook.TextOutline;
        return label;
    }

    /// <summary>A picture by name at a given size.</summary>
    public static Node Picture(string? sprite, float width, float height, string? name = null) =>
        Picture(sprite, out _, width, height, name);

    /// <summary>A picture the window may set later; without a name it draws nothing until then.</summary>
    public static Node Picture(string? sprite, out Sprite picture, float width, float height, string? name = null)
    {
        var node = new Node(name ?? sprite ?? "Picture");
        picture = node.AddComponent(new Sprite { SpriteName = sprite, Width = width, Height = height });
        return node;
    }

    /// <summary>A stretching picture (a frame, a plate) by name, nine-sliced to the size.</summary>
    public static Node Plate(string sprite, float width, float height, Color? tint = null, string? name = null) =>
        Plate(sprite, out _, width, height, tint, name);

    public static Node Plate(string sprite, out Sprite plate, float width, float height, Color? tint = null, string? name = null)
    {
        var node = new Node(name ?? sprite);
        plate = node.AddComponent(new Sprite
        {
            SpriteName = sprite,
            Kind = SpriteKind.Sliced,
            Width = width,
            Height = height,
            Color = tint ?? Color.White,
        });
        return node;
    }

    /// <summary>An icon at a height, as wide as its picture's shape makes it.</summary>
    public static Node Icon(string sprite, float height, string? name = null) => Icon(sprite, out _, height, name);

    public static Node Icon(string sprite, out Sprite icon, float height, string? name = null)
    {
        var frame = SpriteLibrary.Find(sprite);
        var width = frame is { Size.Y: > 0 } f ? height * f.Size.X / f.Size.Y : height;
        return Picture(sprite, out icon, width, height, name);
    }

    /// <summary>An empty node that holds others, for a part of a window that shows and hides as one.</summary>
    public static Node Group(string name, params Node[] children) => new Node(name).With(children);

    // ---- windows -------------------------------------------------------------------------------

    /// <summary>
    /// A popup: a dark back layer that dims the screen and stops the pointer, and a framed content that
    /// slides in, with a title band (when <paramref name="title"/>, a term, is given) and a close button.
    /// <paramref name="content"/> builds what lies in the frame, placed from the frame's centre, and
    /// may keep parts in the popup's fields. The close button closes the window, or runs the
    /// popup's own handler that <paramref name="onClose"/> names.
    /// </summary>
    public static Node Popup<T>(string? title, float height, Func<T, Node[]> content, float width = KitLook.PopupWidth,
        bool close = true, Func<T, Action>? onClose = null) where T : UIPopup, new() =>
        Popup<T>(title, height, (popup, _) => content(popup), width, close, onClose);

    /// <summary>A popup whose logic also keeps its title's label, to write a title of its own.</summary>
    public static Node Popup<T>(string? title, float height, Func<T, LocalizedLabel?, Node[]> content,
        float width = KitLook.PopupWidth, bool close = true, Func<T, Action>? onClose = null) where T : UIPopup, new()
    {
        var popup = new T();
        var root = Window(popup, out var window);
        window.setDepthEvent = new SetDepthEvent(popup.SetDepth);

        var back = new Node("BackLay");
        window.BackLay = back.AddComponent(new Sprite { Width = CoverSize, Height = CoverSize, Color = KitLook.BackLay });

        var frame = Plate(title == null ? KitLook.PopupBody : KitLook.PopupFrame, width, height, name: "Content");
        window.WindowContent = frame;
        LocalizedLabel? titleLabel = null;
        if (title != null)
            frame.AddChild(TitleBand(title, out titleLabel, width, close).At(0, height / 2 - KitLook.TitleBandHeight / 2 - 4));
        foreach (var child in content(popup, titleLabel))
            frame.AddChild(child);
        if (close)
            frame.AddChild(CloseButton(onClose?.Invoke(popup) ?? window.OnClickBackButton)
                .At(width / 2 - KitLook.CloseSize / 2 - 10, height / 2 - KitLook.TitleBandHeight / 2 - 4));
        return Finish(root.With(back, frame));
    }

    /// <summary>The title band's text between two sparkles, clear of the close button.</summary>
    private static Node TitleBand(string title, out LocalizedLabel label, float width, bool close)
    {
        var room = width - 2 * KitLook.TitleInset - (close ? 2 * (KitLook.CloseSize + 10) : 0) - 2 * 36;
        var text = Text(title, out label, room, KitLook.TitleSize, color: KitLook.Cream, name: "Title");
        var left = Picture(KitLook.Sparkle, 24, 24, "SparkLeft");
        var right = Picture(KitLook.Sparkle, 24, 24, "SparkRight");
        var band = new Node("TitleBand").With(left, text, right);
        band.AddComponent(new RowFit { items = [left, text, right], gap = 12 });
        return band;
    }

    /// <summary>
    /// A screen: a full-screen window with no slide, its ground painted <paramref name="ground"/>;
    /// <paramref name="content"/> builds what lies on it, placed from the screen's centre.
    /// </summary>
    public static Node Screen<T>(Color ground, Func<T, Node[]> content) where T : UI_Singleton<T>, UIScreen, new()
    {
        var screen = new T();
        var root = new Node("screen");
        root.AddComponent(new Panel());
        var window = root.AddComponent(new UIWindow
        {
            windowType = WindowTransition.WindowType.Screen,
            doAnimateOnLoad = false,
            doAnimateOnDestroy = false,
            doFadeInBackLayOnLoad = false,
            doFadeOutBacklayOnDestroy = false,
        });
        root.AddComponent(screen);
        window.setParamEvent = new SetParamEvent(screen.ShowUI);
        window.refreshEvent = screen.Refresh;
        var background = new Node("Ground");
        background.AddComponent(new Sprite { Width = CoverSize, Height = CoverSize, Color = ground });
        background.AddComponent(new BoxCollider());
        return Finish(root.With([background, .. content(screen)]));
    }

    /// <summary>The root of a popup window: its panel, the window and the logic, wired together.</summary>
    private static Node Window(UIPopup popup, out UIWindow window)
    {
        var root = new Node("popup");
        root.AddComponent(new Panel());
        window = root.AddComponent(new UIWindow());
        root.AddComponent(popup);
        window.setParamEvent = new SetParamEvent(popup.ShowUI);
        window.refreshEvent = popup.Refresh;
        return root;
    }

    /// <summary>
    /// Numbers the widgets of every panel in tree order and hands the window its inner panels, so
    /// their depths follow the window's.
    /// </summary>
    private static Node Finish(Node root)
    {
        var window = root.GetComponent<UIWindow>();
        var panels = 0;
        Order(root, window, ref panels);
        return root;
    }

    private static void Order(Node root, UIWindow? window, ref int panels)
    {
        var depth = 0;
        Number(root, root, window, ref depth, ref panels);
    }

    private static void Number(Node node, Node panelRoot, UIWindow? window, ref int depth, ref int panels)
    {
        if (node != panelRoot && node.GetComponent<Panel>() is { } inner)
        {
            panels++;
            inner.Depth = panels;
            inner.SortingOrder = panels;
            window?.childPanel.Add(inner);
            Order(node, window, ref panels);
            return;
        }
        foreach (var component in node.Components)
            if (component is Widget widget)
                widget.Depth = depth++;
        foreach (var child in node.Children)
            Number(child, panelRoot, window, ref depth, ref panels);
    }

    /// <summary>
    /// Numbers the widgets of a part built outside a window (a list's row made at run time) in tree
    /// order, from <paramref name="first"/>.
    /// </summary>
    public static Node Ordered(Node part, int first = 0)
    {
        var depth = first;
        var panels = 0;
        Number(part, part, null, ref depth, ref panels);
        return part;
    }

    /// <summary>A node placed at (x, y), for reading trees with a fixed layout.</summary>
    public static Node At(this Node node, Vector2 position) => node.At(position.X, position.Y);
}
