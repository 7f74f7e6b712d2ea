using System.Numerics;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A window's opening and closing: the content slides in from <see cref="animateStartPosition"/>
/// while the dark back layer fades in, and slides out to the other side while it fades out. All of
/// it runs on real time. At the end of the closing the window object is destroyed, or only
/// deactivated when <see cref="doActiveObjectOnDestroy"/> says so.
/// </summary>
public partial class WindowTransition : Component
{
    /// <summary>The back-layer fade starts here rather than at 0, so the dimming shows at once.</summary>
    public const float FadeStartOpacity = 0.1f;

    /// <summary>The side of the back layer's collider, in interface units: more than any game area shows.</summary>
    public const float BackLayHitSize = 4000;

    /// <summary>How long after a slide its end is reported, in seconds beyond <see cref="TransitionDuration"/>.</summary>
    public const float CompletionDelay = 0.1f;

    public Vector2 animateStartPosition = new(-600, 0);
    public float backLayAlpah = 0.7f;
    public WindowType windowType = WindowType.Popup;
    public bool doAnimateOnLoad = true;
    public bool doAnimateOnDestroy = true;
    public bool doFadeInBackLayOnLoad = true;
    public bool doFadeOutBacklayOnDestroy = true;
    public bool doActiveObjectOnDestroy;

    /// <summary>The dark layer behind the window; its alpha follows the opacity.</summary>
    public Widget? BackLay;

    /// <summary>A panel whose alpha follows the opacity divided by <see cref="backLayAlpah"/>.</summary>
    public Panel? BackPanel;

    /// <summary>Also hand the normalised opacity to the window's logic.</summary>
    public bool notifyUpdateAlpha;

    /// <summary>The object that slides.</summary>
    public Node? WindowContent;

    public float TransitionDuration = 0.35f;

    public Action? addTranstionStart;
    public Action? removeTransitionStart;
    public Action? addTranstionComplete;
    public Action? removeTransitionComplete;

    /// <summary>Set when the application quits, so that no completion runs during shutdown.</summary>
    public bool quit;

    private readonly List<BoxCollider> _colliders = [];
    private readonly List<UIPopup> _alphaListeners = [];
    private Routine? _addCompletion;
    private Routine? _removeCompletion;
    private Tween? _slide;
    private Tween? _fade;

    /// <summary>The closing has started; cleared again at each opening.</summary>
    public bool removedWindow { get; set; }

    private float FadeSeconds => TransitionDuration;

    private float CompletionSeconds => TransitionDuration + CompletionDelay;

    private bool HasBackLayer => BackLay != null || BackPanel != null;

    protected override void Awake()
    {
        // The back layer stops the pointer over the whole screen, so no tap reaches the windows behind.
        if (BackLay != null && BackLay.Node.GetComponent<BoxCollider>() == null)
            BackLay.Node.AddComponent(new BoxCollider { Size = new Vector2(BackLayHitSize, BackLayHitSize) });
    }

    /// <summary>The opening.</summary>
    public void OnWindowAdded()
    {
        removedWindow = false;
        StopCompletion(ref _removeCompletion);
        StopTweens();
        addTranstionStart?.Invoke();
        var fades = doFadeInBackLayOnLoad && HasBackLayer;
        if (doAnimateOnLoad && WindowContent != null)
        {
            WindowContent.LocalPosition = new Vector3(animateStartPosition.X, animateStartPosition.Y, 0);
            _slide = TweenExtentions.MoveTo(WindowContent, Vector2.Zero, TransitionDuration, EaseKind.OutBack);
            if (fades)
                Fade(FadeStartOpacity, backLayAlpah);
            _addCompletion = Schedule(OnAddTransitionComplete);
        }
        else if (fades)
        {
            Fade(FadeStartOpacity, backLayAlpah);
            _addCompletion = Schedule(OnAddTransitionComplete);
        }
        else
        {
            OnAddTransitionComplete();
        }
    }

    /// <summary>The closing. From here on nothing in the window answers the pointer.</summary>
    public void OnWindowRemove()
    {
        removedWindow = true;
        StopCompletion(ref _addCompletion);
        StopTweens();
        StopTakingInput();
        removeTransitionStart?.Invoke();
        var fades = doFadeOutBacklayOnDestroy && HasBackLayer;
        if (doAnimateOnDestroy && WindowContent != null)
        {
            _slide = TweenExtentions.MoveTo(WindowContent, -animateStartPosition, TransitionDuration, EaseKind.InBack);
            if (fades)
                Fade(backLayAlpah, 0);
            _removeCompletion = Schedule(OnRemoveTransitionComplete);
        }
        else if (fades)
        {
            Fade(backLayAlpah, 0);
            _removeCompletion = Schedule(OnRemoveTransitionComplete);
        }
        else
        {
            OnRemoveTransitionComplete();
        }
    }

    /// <summary>One value of the back-layer fade.</summary>
    public void OnOpacityUpdate(float Opacity)
    {
        if (BackLay != null)
            BackLay.Alpha = Opacity;
        if (BackPanel != null && backLayAlpah != 0)
            BackPanel.Alpha = Opacity / backLayAlpah;
        if (!notifyUpdateAlpha)
            return;
        var normalised = backLayAlpah == 0 ? 0 : Opacity / backLayAlpah;
        _alphaListeners.Clear();
        Node.GetComponents(_alphaListeners);
        foreach (var listener in _alphaListeners)
            listener.UpdateAlpha(normalised);
    }

    public virtual void OnAddTransitionComplete()
    {
        _addCompletion = null;
        addTranstionComplete?.Invoke();
    }

    public virtual void OnRemoveTransitionComplete()
    {
        _removeCompletion = null;
        if (quit)
            return;
        removeTransitionComplete?.Invoke();
        if (doActiveObjectOnDestroy)
            Node.SetActive(false);
        else
            Node.Destroy(Node);
    }

    protected override void OnEnable()
    {
        // Switching a window off ends its routines: one switched off before its transition ended
        // (a screen under a newer one) reports that end as soon as it is shown again.
        if (_removeCompletion is { IsDone: true })
            OnRemoveTransitionComplete();
        else if (_addCompletion is { IsDone: true })
            OnAddTransitionComplete();
    }

    protected override void OnApplicationQuit() => quit = true;

    private void Fade(float from, float to) => _fade = TweenExtentions.ValueTo(Node, from, to, FadeSeconds, OnOpacityUpdate);

    private void StopTweens()
    {
        _slide?.Kill();
        _fade?.Kill();
        _slide = _fade = null;
    }

    /// <summary>Runs <paramref name="done"/> after the slide and its short pause, on real time.</summary>
    private Routine? Schedule(Action done)
    {
        if (!Node.IsLive)
        {
            // Nothing of a window that is not shown can be seen to move: it ends at once.
            done();
            return null;
        }
        return StartRoutine(After(CompletionSeconds, done));
    }

    private static IEnumerator<Wait> After(float seconds, Action done)
    {
        yield return Wait.RealSeconds(seconds);
        done();
    }

    private void StopCompletion(ref Routine? routine)
    {
        StopRoutine(routine);
        routine = null;
    }

    /// <summary>
    /// Switches off every collider of the window but the back layer's, which goes on stopping the
    /// pointer until the window is gone, so a quick second tap cannot reach what lies behind.
    /// </summary>
    private void StopTakingInput()
    {
        _colliders.Clear();
        Node.GetComponentsInChildren(true, _colliders);
        foreach (var collider in _colliders)
            if (BackLay == null || collider.Node != BackLay.Node)
                collider.Enabled = false;
    }
}
