using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Windows;

/// <summary>
/// The busy overlay. Whatever waits on something outside the frame loop holds it under a reason
/// ("WWW", "Init", "AD"); reasons are counted. While any is held the overlay shows over everything
/// and the interface cameras take no touch, keys or controller; when the last is released the input
/// comes back at once and the overlay shrinks away, vanishing at 60 % of its shrink.
/// </summary>
public sealed partial class Loading : Component
{
    public const string TemplatePath = "Loading";

    /// <summary>The share of the shrink after which the overlay is gone.</summary>
    public const float VanishAt = 0.6f;

    /// <summary>Seconds of the whole shrink.</summary>
    public const float HideSeconds = 0.3f;

    private static readonly Dictionary<string, int> m_list = new(StringComparer.Ordinal);
    private static Loading? m_instance;

    static Loading() => StaticState.Register(() =>
    {
        m_list.Clear();
        m_instance = null;
    });

    public bool m_hideAnim;
    public float m_hideAnimTime = HideSeconds;
    public float m_hideAnimTimer;

    /// <summary>The visible panel that shrinks; without one the overlay goes at once.</summary>
    public Node? loadingPanel;

    /// <summary>Turns while the overlay shows.</summary>
    public Node? spinner;

    /// <summary>Degrees a second the spinner turns, clockwise.</summary>
    public float spinSpeed = 300;

    public static Loading? Instance => m_instance;

    /// <summary>An overlay exists and is not hiding.</summary>
    public static bool isEnable => m_instance != null && !m_instance.m_hideAnim;

    /// <summary>Some reason is held: the interface is blocked.</summary>
    public static bool IsBusy => m_list.Count > 0;

    public static bool IsContain(string key) => m_list.TryGetValue(key, out var count) && count > 0;

    /// <summary>Holds the overlay under <paramref name="name"/> once more.</summary>
    public static void Enable(string name)
    {
        m_list[name] = m_list.GetValueOrDefault(name) + 1;
        CheckInstance();
    }

    /// <summary>Releases one hold of <paramref name="name"/>; a release without a hold changes no count.</summary>
    public static void Disable(string name)
    {
        if (m_list.TryGetValue(name, out var count))
        {
            if (count <= 1)
                m_list.Remove(name);
            else
                m_list[name] = count - 1;
        }
        CheckInstance();
    }

    private static void CheckInstance()
    {
        var scene = Scene.Current;
        if (m_list.Count > 0)
        {
            if (scene == null)
                return;
            if (m_instance == null || m_instance.Node.IsDestroyed)
                m_instance = Create(scene);
            if (m_instance == null)
                return;
            var camera = MainInterfaceCamera(scene);
            m_instance.Node.SetParent(camera?.Node ?? scene.Root);
            m_instance.Node.LocalPosition = default;
            SetInterfaceInput(scene, false);
            m_instance.init();
        }
        else if (m_instance != null)
        {
            if (m_instance.Node.ActiveSelf && m_instance.loadingPanel != null && !m_instance.Node.IsDestroyed)
            {
                m_instance.m_hideAnim = true;
            }
            else
            {
                Node.Destroy(m_instance.Node);
                m_instance = null;
            }
            if (scene != null)
                SetInterfaceInput(scene, true);
        }
    }

    private static Loading? Create(Scene scene)
    {
        var template = PackagedResources.Load<Template>(TemplatePath)
            ?? RegisterTemplate();
        var node = template.Build();
        var loading = node.GetComponent<Loading>();
        if (loading == null)
        {
            Logger.Error($"The template \"{TemplatePath}\" carries no {nameof(Loading)}.");
            node.DestroyNow();
            return null;
        }
        scene.Add(node);
        return loading;
    }

    /// <summary>The camera that carries the interface root, else the topmost camera.</summary>
    private static Camera? MainInterfaceCamera(Scene scene)
    {
        Camera? top = null;
        foreach (var camera in scene.Rendering.Cameras)
        {
            if (camera.GetComponent<UiRoot>() != null)
                return camera;
            if (top == null || camera.Depth > top.Depth)
                top = camera;
        }
        return top;
    }

    /// <summary>Switches touch, keys and controller of every interface camera on or off.</summary>
    private static void SetInterfaceInput(Scene scene, bool on)
    {
        foreach (var camera in scene.Rendering.Cameras)
        {
            if (camera.GetComponent<UiRoot>() == null)
                continue;
            camera.AcceptsTouch = on;
            camera.AcceptsKeyboard = on;
            camera.AcceptsController = on;
        }
    }

    /// <summary>Back to full size and shown.</summary>
    public void init()
    {
        m_hideAnim = false;
        m_hideAnimTime = HideSeconds;
        m_hideAnimTimer = 0;
        if (loadingPanel != null)
            loadingPanel.LocalScale = System.Numerics.Vector2.One;
        Node.SetActive(true);
    }

    protected override void Update()
    {
        var time = Scene!.Time;
        if (spinner != null)
            spinner.LocalRotation = (spinner.LocalRotation - spinSpeed * time.UnscaledDeltaTime) % 360;
        if (!m_hideAnim)
            return;
        m_hideAnimTimer += time.DeltaTime;
        var a = MathF.Min(m_hideAnimTimer / m_hideAnimTime, 1);
        if (loadingPanel != null)
            loadingPanel.LocalScale = System.Numerics.Vector2.One * Easing.EaseInOut(1 - a, EasingType.Cubic);
        if (a >= VanishAt)
        {
            m_hideAnim = false;
            if (m_instance == this)
                m_instance = null;
            Node.Destroy(Node);
        }
    }

    protected override void OnDestroy()
    {
        if (m_instance == this)
            m_instance = null;
    }
}
