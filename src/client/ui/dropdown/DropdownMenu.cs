using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.UI.Dropdown;

/// <summary>
/// A fold-out menu of buttons: its frame grows from <see cref="closeFrameHeight"/> to
/// <see cref="openFrameHeight"/> in <see cref="animateTime"/>, showing the buttons one by one as the
/// frame becomes tall enough for each (<see cref="menuHeight"/> a button, from the frame's top), and
/// shrinks back hiding them from the bottom up. The arrow flips to show the state. A toggle during
/// the animation turns it round from the present height, in the share of the time the distance
/// takes. Its toggle button opens and closes it; <see cref="Fold"/> closes it from elsewhere, and a
/// menu that <see cref="foldsWhenCovered"/> folds by itself once another window opens over its own.
/// </summary>
public partial class DropdownMenu : UIParts
{
    public const int DefaultCloseFrameHeight = 115;
    public const int DefaultOpenFrameHeight = 366;
    public const float DefaultAnimateTime = 0.3f;

    /// <summary>The buttons, top first.</summary>
    public List<DropdownMenuBtn> btnList = [];

    /// <summary>The height one button needs.</summary>
    public float menuHeight;

    public Sprite? frame;

    public Sprite? arrow;

    public int closeFrameHeight = DefaultCloseFrameHeight;

    public int openFrameHeight = DefaultOpenFrameHeight;

    public float animateTime = DefaultAnimateTime;

    /// <summary>Whether the menu folds up as soon as another window lies over the window it belongs to.</summary>
    public bool foldsWhenCovered;

    private UIWindow? _window;

    private Routine? _animation;
    private bool _animating;
    protected bool mIsOpen;

    public bool IsOpen => mIsOpen;

    /// <summary>Whether the frame is still growing or shrinking.</summary>
    public bool IsAnimating => _animating;

    /// <summary>The toggle button's handler.</summary>
    public void ToggleMenu()
    {
        WindowSound.Play(WindowSound.Click);
        Animate(open: !mIsOpen);
    }

    /// <summary>Folds the menu up without the toggle's click; a folded menu stays as it is.</summary>
    public void Fold()
    {
        if (mIsOpen)
            Animate(open: false);
    }

    protected override void LateUpdate()
    {
        if (!foldsWhenCovered || !mIsOpen || !UIManager.HasInstance)
            return;
        _window ??= GetComponentInParent<UIWindow>();
        if (_window != null && UIManager.Instance!.PeekWindow() != _window.Node)
            Fold();
    }

    /// <summary>Shows the part; an animation cut short by hiding it goes on from where it stood.</summary>
    public override void ShowUI(object[]? datas)
    {
        base.ShowUI(datas);
        if (_animating)
            Animate(open: mIsOpen);
    }

    protected virtual void _OpenStart()
    {
        mIsOpen = true;
        frame?.Node.SetActive(true);
    }

    private void Animate(bool open)
    {
        StopRoutine(_animation);
        _animation = null;
        _animating = true;
        if (!Node.IsLive)
        {
            // Hidden: the direction is kept, and the animation runs when the part shows again.
            mIsOpen = open;
            return;
        }
        _animation = StartRoutine(open ? Opening() : Closing());
    }

    private IEnumerator<Wait> Opening()
    {
        _OpenStart();
        if (arrow != null)
            arrow.Flip = SpriteFlip.Vertically;
        var from = frame?.Height ?? openFrameHeight;
        var duration = animateTime * (openFrameHeight - from) / (openFrameHeight - closeFrameHeight);
        var shown = 0;
        var timer = 0f;
        while (timer < duration)
        {
            var p = Math.Clamp(1 - MathF.Cos(timer / duration * MathF.PI / 2), 0, 1);
            var height = MathF.Floor(p * openFrameHeight + (1 - p) * from);
            frame!.Height = height;
            if (shown < btnList.Count && menuHeight * (shown + 1) <= height)
                btnList[shown++].ShowUI([]);
            yield return Wait.NextFrame;
            timer += Scene!.Time.DeltaTime;
        }
        for (; shown < btnList.Count; shown++)
            btnList[shown].ShowUI([]);
        if (frame != null)
            frame.Height = openFrameHeight;
        _animating = false;
        _animation = null;
    }

    private IEnumerator<Wait> Closing()
    {
        mIsOpen = false;
        if (arrow != null)
            arrow.Flip = SpriteFlip.None;
        var from = frame?.Height ?? closeFrameHeight;
        var duration = animateTime * (from - closeFrameHeight) / (openFrameHeight - closeFrameHeight);
        var next = btnList.Count - 1;
        var timer = 0f;
        while (timer < duration)
        {
            var p = Math.Clamp(MathF.Sin(timer / duration * MathF.PI / 2), 0, 1);
            var height = MathF.Floor(p * closeFrameHeight + (1 - p) * from);
            frame!.Height = height;
            if (next >= 0 && menuHeight * (next + 1) >= height)
                btnList[next--].HideUI();
            yield return Wait.NextFrame;
            timer += Scene!.Time.DeltaTime;
        }
        for (; next >= 0; next--)
            btnList[next].HideUI();
        if (frame != null)
        {
            frame.Height = closeFrameHeight;
            frame.Node.SetActive(false);
        }
        _animating = false;
        _animation = null;
    }
}
