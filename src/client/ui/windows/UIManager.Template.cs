using GlowTrail.Engine;

namespace Quorval;

public partial class UIManager
{
    /// <summary>The portrait screen, in interface units, that every window is laid out for.</summary>
    public const float ScreenWidth = 640;

    public const float ScreenHeight = 1136;

    /// <summary>The interface camera draws above the building's camera.</summary>
    public const int InterfaceCameraDepth = 10;

    /// <summary>The fade cover's sorting order: above every window the stack can hold.</summary>
    public const int FadeSortingOrder = 10000;

    /// <summary>Large enough to cover the tallest and widest game area in interface units.</summary>
    private const float CoverSize = 4000;

    /// <summary>
    /// The scene's interface: a camera with the interface root (640 × 1136 units) and, on it, the
    /// window manager with its fade cover. Windows are made under the manager's node.
    /// </summary>
    public static Node InterfaceTemplate()
    {
        var camera = new Node("UICamera");
        camera.AddComponent(new Camera { OrthographicSize = ScreenHeight / 2, Depth = InterfaceCameraDepth });
        var root = camera.AddComponent(new UiRoot { ManualWidth = ScreenWidth, ManualHeight = ScreenHeight });

        var cover = new Node("FadeScreen");
        cover.AddComponent(new Panel { SortingOrder = FadeSortingOrder });
        var fade = cover.AddComponent(new Sprite { Width = CoverSize, Height = CoverSize, Color = Color.Black.WithAlpha(0) });

        var manager = new Node("UIManager");
        manager.AddComponent(new UIManager
        {
            uiRoot = root,
            fadeScreen = fade,
            ManualWidth = ScreenWidth,
            ManualHeight = ScreenHeight,
        });
        return camera.With(manager.With(cover));
    }
}
