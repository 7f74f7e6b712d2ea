using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A window as the manager sees it: its type, its drawing depth, the hand-over of its data list and
/// the refresh signal, and the questions it passes on to its logic (<see cref="targetScreen"/>).
/// Its base slides and fades it in and out.
/// </summary>
public class UIWindow : WindowTransition
{
    /// <summary>A <see cref="UIManager.UIWindowType"/> value, written whenever the manager hands over data.</summary>
    public int UIType;

    /// <summary>Wired by the template to its logic's ShowUI.</summary>
    public SetParamEvent? setParamEvent;

    /// <summary>Wired by the template to its logic's SetDepth.</summary>
    public SetDepthEvent? setDepthEvent;

    /// <summary>Wired by the template to its logic's Refresh.</summary>
    public Action? refreshEvent;

    /// <summary>Further panels whose depth and sorting order keep their offsets from the window's.</summary>
    public List<Panel> childPanel = [];

    /// <summary>Skeletons whose sorting order keeps its offset from the window's.</summary>
    public List<SkeletonAnimation> childSkeletonObj = [];

    /// <summary>Particle systems whose sorting order keeps its offset from the window's.</summary>
    public List<ParticleSystem> childParticleObj = [];

    /// <summary>The window's logic; none for a window without one.</summary>
    public UIScreen? targetScreen;

    private Node? _cachedTransform;
    private Panel? m_panel;

    public Node cachedTransform => _cachedTransform ??= Node;

    public Panel? panel => m_panel ??= GetComponent<Panel>();

    protected override void Awake()
    {
        base.Awake();
        targetScreen ??= GetComponent<UIScreen>();
    }

    protected override void Start()
    {
        if (UIManager.HasInstance)
            UIManager.Instance!.PushWindow(Node);
    }

    protected override void OnDestroy()
    {
        // A window destroyed by other hands than its transition leaves the stack all the same.
        if (UIManager.HasInstance)
            UIManager.Instance!.Forget(Node);
    }

    public void SetParam(object[] datas) => setParamEvent?.Invoke(datas);

    /// <summary>
    /// Moves the window to <paramref name="depth"/>: its panel's depth and sorting order become it,
    /// and its child panels, skeletons and particles move by as much, keeping their offsets.
    /// </summary>
    public void SetDepth(int depth)
    {
        if (panel is not { } own)
            return;
        var delta = depth - own.Depth;
        own.Depth = depth;
        own.SortingOrder = depth;
        foreach (var child in childPanel)
        {
            child.Depth += delta;
            child.SortingOrder += delta;
        }
        foreach (var skeleton in childSkeletonObj)
            if (skeleton.GetComponent<SkeletonRenderer>() is { } renderer)
                renderer.SortingOrder += delta;
        foreach (var particles in childParticleObj)
            particles.SortingOrder += delta;
        setDepthEvent?.Invoke(depth);
    }

    public void Refresh() => refreshEvent?.Invoke();

    public bool BackBtnAction() => targetScreen?.BackBtnAction() ?? false;

    public bool CheckSameOpen(object[]? datas) => targetScreen?.CheckSameOpen(datas) ?? false;

    /// <summary>The window's own close button: a click, then the manager closes it.</summary>
    public void OnClickBackButton()
    {
        WindowSound.Play(WindowSound.Click);
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }

    public virtual void ShowUI()
    {
        TweenExtentions.Init(Node);
        OnWindowAdded();
        Node.SetActive(true);
    }

    public virtual void HideUI() => OnWindowRemove();
}
