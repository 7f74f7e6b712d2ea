using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A popup with tabs: it shows one tab at a time, tells its tab buttons of every change through
/// <see cref="OnChangeTap"/>, and opens on the tab element 0 of its data list names. A tab's own
/// views and its line of explanation come from <see cref="ShowTab"/>.
/// </summary>
public abstract class TabbedPopup<TTab> : UIPopup, ITabbedWindow<TTab> where TTab : struct, Enum
{
    /// <summary>The tab on show; none until the popup first opens.</summary>
    public TTab currentTap;

    TTab ITabbedWindow<TTab>.CurrentTab => currentTap;

    public event Action<TTab>? OnChangeTap;

    public LocalizedLabel? descLabel;

    /// <summary>The window's parts refreshed on show.</summary>
    public readonly List<UIParts> uiParts = [];

    /// <summary>
    /// Opens on the tab the data list asks for, else on <paramref name="first"/>, and refreshes the
    /// window's parts; <paramref name="beforeParts"/> runs once the tab is on show.
    /// </summary>
    protected void Open(object[]? datas, TTab first, Action? beforeParts = null)
    {
        var tab = ReadTab(datas, first);
        base.ShowUI(datas);
        ChangeTap(tab);
        beforeParts?.Invoke();
        foreach (var part in uiParts)
            part.Refresh();
    }

    /// <summary>Element 0 of the data list as a tab (a tab or its number), else <paramref name="first"/>.</summary>
    public static TTab ReadTab(object[]? datas, TTab first)
    {
        if (datas is not { Length: > 0 })
            return first;
        return datas[0] switch
        {
            TTab tab => tab,
            int number when Enum.IsDefined(typeof(TTab), number) => (TTab)Enum.ToObject(typeof(TTab), number),
            _ => first,
        };
    }

    public void ChangeTap(TTab tapType)
    {
        if (EqualityComparer<TTab>.Default.Equals(tapType, currentTap))
            return;
        currentTap = tapType;
        var desc = ShowTab(tapType);
        if (descLabel != null)
            descLabel.Term = desc;
        OnChangeTap?.Invoke(currentTap);
    }

    /// <summary>Shows the tab's views and hides the others'; gives the term of the tab's explanation.</summary>
    protected abstract string ShowTab(TTab tab);

    public override void HideUI()
    {
        if (UIManager.HasInstance && UIManager.Instance!.ContainsWindow(Node))
            UIManager.Instance!.CloseWindow(Node);
    }

    public void OnClickCloseButton()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }
}

/// <summary>A window that shows one tab at a time and tells its tab buttons of every change.</summary>
public interface ITabbedWindow<TTab> where TTab : struct, Enum
{
    TTab CurrentTab { get; }

    event Action<TTab>? OnChangeTap;

    void ChangeTap(TTab tapType);
}

/// <summary>A tab button of an <see cref="ITabbedWindow{TTab}"/>; it follows the window's current tab.</summary>
public abstract class TabbedPopupTab<TTab> : GlowTrail.Client.UI.TabFollower<TTab> where TTab : struct, Enum
{
    public ITabbedWindow<TTab>? targetWindow;

    protected override TTab? CurrentTab => targetWindow?.CurrentTab;

    protected override void Listen(Action<TTab> onChanged)
    {
        if (targetWindow != null)
            targetWindow.OnChangeTap += onChanged;
    }

    protected override void StopListening(Action<TTab> onChanged)
    {
        if (targetWindow != null)
            targetWindow.OnChangeTap -= onChanged;
    }

    protected override void Select(TTab tab) => targetWindow?.ChangeTap(tab);
}
