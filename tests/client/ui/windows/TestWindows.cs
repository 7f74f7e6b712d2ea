using System.Numerics;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.UI.Windows;

/// <summary>
/// Small windows for the tests, registered under the game's paths: two screens that refuse a second
/// copy, a third screen, popups with a sliding framed content, a dark back layer and a close button,
/// a wealth popup that always opens again, and a stand-in quit question.
/// </summary>
public static class TestWindows
{
    public const float ContentWidth = 460;
    public const float ContentHeight = 420;

    public static readonly Color TitleColor = Color.FromBytes(0x6f, 0xb8, 0xd8);
    public static readonly Color BuildingColor = Color.FromBytes(0xf2, 0xb0, 0x5e);
    public static readonly Color ScheduleColor = Color.FromBytes(0x9a, 0xd0, 0x7a);

    public static void RegisterAll()
    {
        Register(Type.Title, () => Screen(TitleColor));
        Register(Type.Building, () => Screen(BuildingColor));
        Register(Type.ScheduleScreen, () => Screen(ScheduleColor));
        Register(Type.BoostPopup, () => Popup(new ProbeLogic()));
        Register(Type.RewardPopup, () => Popup(new ProbeLogic()));
        Register(Type.BuyPopup, () => Popup(new ProbeLogic()));
        Register(Type.ShortWealthPopup, () => Popup(new ProbeLogic { SameOpenAnswer = true }));
        Register(Type.QuitPopup, () => Popup(new StandInConfirm()));
    }

    private static void Register(Type type, Func<Node> build) => Templates.Register(UIManager.TemplatePath(type), build);

    /// <summary>A full-screen picture with a button in its middle; no slide, it comes and goes at once.</summary>
    public static Node Screen(Color color)
    {
        var logic = new ProbeLogic { SameOpenAnswer = false };
        var window = new UIWindow
        {
            windowType = WindowTransition.WindowType.Screen,
            doAnimateOnLoad = false,
            doAnimateOnDestroy = false,
        };
        var root = Wire(new Node("screen"), window, logic);
        var background = new Node("Background");
        background.AddComponent(new Sprite { Width = UIManager.ScreenWidth, Height = UIManager.ScreenHeight, Color = color });
        return root.With(background, Button("Action", 0, 0, 240, 96, depth: 2));
    }

    /// <summary>A popup: a dark back layer (the window gives it its collider) and a framed content that slides.</summary>
    public static Node Popup(UIPopup logic)
    {
        var back = new Node("BackLay");
        var backLay = back.AddComponent(new Sprite { Width = 4000, Height = 4000, Color = Color.Black.WithAlpha(0) });

        var content = new Node("Content");
        content.AddComponent(new Sprite
        {
            SpriteName = "popup_frame",
            Kind = SpriteKind.Sliced,
            Width = ContentWidth,
            Height = ContentHeight,
            Depth = 1,
        });
        var window = new UIWindow { BackLay = backLay, WindowContent = content };
        var close = Button("Close", 0, -120, 200, 80, depth: 2);
        close.GetComponent<Button>()!.Clicked += window.OnClickBackButton;
        content.AddChild(close);
        return Wire(new Node("popup"), window, logic).With(back, content);
    }

    private static Node Wire(Node root, UIWindow window, UIPopup logic)
    {
        root.AddComponent(new Panel());
        root.AddComponent(window);
        root.AddComponent(logic);
        window.setParamEvent = new SetParamEvent(logic.ShowUI);
        window.setDepthEvent = new SetDepthEvent(logic.SetDepth);
        window.refreshEvent = logic.Refresh;
        return root;
    }

    public static Node Button(string name, float x, float y, float width, float height, int depth)
    {
        var node = new Node(name).At(x, y);
        node.AddComponent(new Sprite { SpriteName = "new_bt_yellow", Kind = SpriteKind.Sliced, Width = width, Height = height, Depth = depth });
        node.AddComponent(new BoxCollider());
        node.AddComponent(new Button());
        return node;
    }

    /// <summary>The content's local position, for the slide.</summary>
    public static Vector2 ContentPosition(Node popup) => popup.Find("Content")!.LocalPosition2;
}
