using System.Numerics;
using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Press;

/// <summary>
/// Turns the pointer's notifications on a widget into lists of callbacks, and adds a long press:
/// holding the widget for <see cref="longPressTime"/> runs <see cref="onLongPress"/>, again every
/// <see cref="repeatTime"/> while held when that is positive. Only the release ends a long press;
/// sliding off the widget does not. One wrapper handles a notification at a time, and one whose
/// collider is switched off ignores all but drags. A wrapper with no drag callbacks lets drags pass
/// to what lies above it, so it can sit in a scrolled list.
/// </summary>
public sealed class UIEventTriggerWrapper : Component,
    IHoverHandler, IPressHandler, ISelectHandler, IClickHandler, IDoubleClickHandler,
    IDragStartHandler, IDragEndHandler, IDragOverHandler, IDragHandler, IDragFilter
{
    public const float DefaultLongPressTime = 0.7f;

    /// <summary>The wrapper whose callbacks are running, or null.</summary>
    public static UIEventTriggerWrapper? current { get; private set; }

    public float longPressTime = DefaultLongPressTime;

    /// <summary>Seconds between repeated long presses while held; zero or less for none.</summary>
    public float repeatTime = -1;

    public List<Action> onHoverOver = [];
    public List<Action> onHoverOut = [];
    public List<Action> onPress = [];
    public List<Action> onRelease = [];
    public List<Action> onSelect = [];
    public List<Action> onDeselect = [];
    public List<Action> onClick = [];
    public List<Action> onDoubleClick = [];
    public List<Action> onDragStart = [];
    public List<Action> onDragEnd = [];
    public List<Action> onDragOver = [];
    public List<Action> onDragOut = [];
    public List<Action> onDrag = [];
    public List<Action> onLongPress = [];

    private Routine? _longPress;

    static UIEventTriggerWrapper() => StaticState.Register(() => current = null);

    /// <summary>Whether the collider on this node is switched on.</summary>
    public bool isEnableTrigger => GetComponent<BoxCollider>()?.Enabled ?? false;

    public bool TakesDrags => onDragStart.Count + onDrag.Count + onDragEnd.Count > 0;

    public void OnHover(bool isOver) => Handle(isOver ? onHoverOver : onHoverOut, guarded: true);

    public void OnSelect(bool selected) => Handle(selected ? onSelect : onDeselect, guarded: true);

    public void OnClick() => Handle(onClick, guarded: true);

    public void OnDoubleClick() => Handle(onDoubleClick, guarded: true);

    public void OnDragStart() => Handle(onDragStart, guarded: false);

    public void OnDragEnd() => Handle(onDragEnd, guarded: false);

    public void OnDrag(Vector2 delta) => Handle(onDrag, guarded: false);

    public void OnDragOver(Node dragged) => Handle(onDragOver, guarded: true);

    public void OnDragOut(Node dragged) => Handle(onDragOut, guarded: true);

    public void OnPress(bool pressed)
    {
        if (current != null || !isEnableTrigger)
            return;
        current = this;
        try
        {
            if (pressed)
            {
                LongPressCheck();
                Run(onPress);
            }
            else
            {
                StopLongPressCheck();
                Run(onRelease);
            }
        }
        finally
        {
            current = null;
        }
    }

    /// <summary>Starts the long-press wait, stopping one that runs.</summary>
    public void LongPressCheck()
    {
        StopLongPressCheck();
        if (Node.IsLive)
            _longPress = StartRoutine(LongPress());
    }

    public void StopLongPressCheck()
    {
        StopRoutine(_longPress);
        _longPress = null;
    }

    private IEnumerator<Wait> LongPress()
    {
        // Each time is counted from the press, so the repeats keep their pitch whatever the frame rate.
        var due = Scene!.Time.Time + longPressTime;
        while (true)
        {
            while (Scene!.Time.Time < due)
                yield return Wait.NextFrame;
            Run(onLongPress);
            if (repeatTime <= 0)
                break;
            due += repeatTime;
        }
        _longPress = null;
    }

    private void Handle(List<Action> callbacks, bool guarded)
    {
        if (current != null || guarded && !isEnableTrigger)
            return;
        current = this;
        try
        {
            Run(callbacks);
        }
        finally
        {
            current = null;
        }
    }

    private static void Run(List<Action> callbacks)
    {
        // By index: a callback may add to the list it runs from.
        for (var i = 0; i < callbacks.Count; i++)
            callbacks[i]();
    }
}
