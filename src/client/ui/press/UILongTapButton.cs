using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Press;

/// <summary>
/// A button that repeats its click while held: after <see cref="RepeatDelay"/> of holding it clicks,
/// then again every <see cref="RepeatInterval"/>, until it is released, disabled or slid off. A hold
/// that repeated does not click once more on release, so the player gets exactly the clicks they saw.
/// </summary>
public sealed class UILongTapButton : Button
{
    public const float RepeatDelay = 1f;

    public const float RepeatInterval = 0.1f;

    private Routine? _repeat;
    private bool _repeated;

    public override void OnPress(bool isPressed)
    {
        base.OnPress(isPressed);
        StopRepeat();
        if (State != ButtonState.Pressed)
            return;
        _repeated = false;
        if (Node.IsLive)
            _repeat = StartRoutine(Repeat());
    }

    public override void OnClick()
    {
        if (_repeated)
        {
            _repeated = false;
            return;
        }
        base.OnClick();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _repeat = null;
    }

    private void StopRepeat()
    {
        StopRoutine(_repeat);
        _repeat = null;
    }

    private IEnumerator<Wait> Repeat()
    {
        // Each click is timed from the press, so the clicks keep their pitch whatever the frame rate.
        var due = Scene!.Time.Time + RepeatDelay;
        while (true)
        {
            while (Scene!.Time.Time < due)
                yield return Wait.NextFrame;
            if (!isEnabled || !IsActiveAndEnabled || State != ButtonState.Pressed)
                break;
            _repeated = true;
            Click();
            due += RepeatInterval;
        }
        _repeat = null;
    }
}
