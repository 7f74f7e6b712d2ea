using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.UI;

/// <summary>
/// A tab button of a tabbed window: it shows the current tab's yellow face and the others' grey
/// one, follows the window's tab changes while enabled, and selects its own tab on a click.
/// </summary>
public abstract class TabFollower<TTab> : UIParts where TTab : struct, Enum
{
    public TTab tapType;
    public Sprite? frame;
    public Label? label;

    private readonly Action<TTab> _onChanged;

    protected TabFollower() => _onChanged = _ => Refresh();

    /// <summary>The window's tab on show, or null without a window.</summary>
    protected abstract TTab? CurrentTab { get; }

    protected abstract void Listen(Action<TTab> onChanged);

    protected abstract void StopListening(Action<TTab> onChanged);

    protected abstract void Select(TTab tab);

    protected override void OnEnable()
    {
        Listen(_onChanged);
        Refresh();
    }

    protected override void OnDisable() => StopListening(_onChanged);

    public override void Refresh()
    {
        var current = CurrentTab is { } tab && EqualityComparer<TTab>.Default.Equals(tab, tapType);
        if (frame != null)
            frame.SpriteName = current ? KitLook.YellowButton : KitLook.GreyButton;
        if (label != null)
        {
            label.Color = current ? UIManager.textColor_yellowBtn : UIManager.textColor_gray;
            label.OutlineWidth = current ? 0 : KitLook.TextOutlineWidth;
            label.OutlineColor = KitLook.TextOutline;
        }
    }

    public void OnClick()
    {
        WindowSound.Play(WindowSound.Click);
        Select(tapType);
    }

    /// <summary>
    /// The button of <paramref name="tap"/>'s tab in the kit's look, captioned <paramref name="term"/>
    /// and named after the tab; the tab joins <paramref name="parts"/>, which its window refreshes.
    /// </summary>
    public static Node Button(TabFollower<TTab> tap, string term, float width, List<UIParts> parts)
    {
        var node = Kit.Tab(term, tap.OnClick, out var kitTab, width, name: EnumHelper.FastToString(tap.tapType));
        tap.frame = kitTab.face;
        tap.label = kitTab.label;
        node.AddComponent(tap);
        parts.Add(tap);
        return node;
    }
}
