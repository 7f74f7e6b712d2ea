using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Online.Local;

/// <summary>
/// Where the local stand-ins draw: a camera of their own above every other, on a layer no other
/// camera draws. It takes the pointer while the busy overlay holds the game's interface, so an
/// ad or a dialog can be answered while the game waits for it.
/// </summary>
public static class LocalScreens
{
    /// <summary>The layer of everything the stand-ins show.</summary>
    public const int Layer = 30;

    /// <summary>Above the interface camera and the busy overlay on it.</summary>
    public const int CameraDepth = 100;

    /// <summary>The panels' sorting order: above anything the game's own windows use.</summary>
    public const int SortingOrder = 30000;

    public const string CameraName = "LocalScreens";

    /// <summary>The stand-ins' camera, made in the current scene on first use.</summary>
    public static Node CameraNode(Scene scene)
    {
        Node? node = null;
        foreach (var camera in scene.Rendering.Cameras)
            if (camera.Node.Name == CameraName && !camera.Node.IsDestroyed)
                node = camera.Node;
        if (node == null)
        {
            node = new Node(CameraName) { Layer = Layer };
            node.AddComponent(new Camera { Depth = CameraDepth, CullingMask = 1 << Layer, OrthographicSize = LocalScreenCamera.ManualHeight / 2 });
            node.AddComponent(new LocalScreenCamera());
            scene.Add(node);
            UIManager.BackKeyAbove = TakeBackKey;
        }
        // Cameras made after the last showing may draw every layer; none but ours draws this one.
        foreach (var camera in scene.Rendering.Cameras)
            if (camera.Node != node)
                camera.CullingMask &= ~(1 << Layer);
        return node;
    }

    /// <summary>Registers the stand-ins' screens under their paths.</summary>
    public static void RegisterTemplates()
    {
        Templates.Register(HouseAdScreen.TemplatePath, HouseAdScreen.Template);
        Templates.Register(BannerAdStrip.TemplatePath, BannerAdStrip.Template);
        Templates.Register(ConsentDialog.TemplatePath, ConsentDialog.Template);
        Templates.Register(LeaderboardScreen.TemplatePath, LeaderboardScreen.Template);
        Templates.Register(SignedInToast.TemplatePath, SignedInToast.Template);
    }

    /// <summary>Builds a stand-in's screen from its template and puts it above the game; null without a scene.</summary>
    public static Node? Show(string path)
    {
        var scene = Scene.Current;
        if (scene == null)
            return null;
        var template = PackagedResources.Load<Template>(path);
        if (template == null)
        {
            // A host that registered nothing still gets the stand-ins' screens.
            RegisterTemplates();
            template = PackagedResources.Load<Template>(path)!;
        }
        var screen = template.Build();
        SetLayer(screen);
        screen.SetParent(CameraNode(scene));
        return screen;
    }

    /// <summary>The back key goes to the topmost stand-in's screen that answers it, before the game's windows.</summary>
    public static bool TakeBackKey()
    {
        if (Scene.Current is not { } scene)
            return false;
        Node? camera = null;
        foreach (var c in scene.Rendering.Cameras)
            if (c.Node.Name == CameraName && !c.Node.IsDestroyed)
                camera = c.Node;
        if (camera == null)
            return false;
        for (var i = camera.ChildCount - 1; i >= 0; i--)
        {
            var screen = camera.GetChild(i);
            if (!screen.IsDestroyed && screen.ActiveSelf && screen.GetComponent<ILocalBackKey>() is { } answers)
                return answers.OnBackKey();
        }
        return false;
    }

    /// <summary>Runs <paramref name="action"/> at the start of the next frame, as a service's answer arrives.</summary>
    public static void Later(Action action)
    {
        if (Scene.Current is { } scene)
            scene.Post(action);
        else
            action();
    }

    /// <summary>The half height the stand-ins' camera shows, for pieces that sit on its edges.</summary>
    public static float HalfHeight(Node screen) =>
        (screen.Parent?.GetComponent<LocalScreenCamera>()?.ActiveHeight ?? LocalScreenCamera.ManualHeight) / 2;

    /// <summary>A button press, heard as every button of the game is.</summary>
    public static void Click() => WindowSound.Play(WindowSound.Click);

    private static void SetLayer(Node node)
    {
        node.Layer = Layer;
        foreach (var child in node.Children)
            SetLayer(child);
    }
}
