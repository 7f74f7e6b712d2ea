using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Windows;

/// <summary>The base of the reusable pieces inside windows: tabs, list views, buttons, room widgets.</summary>
public class UIParts : Component
{
    private Node? _cachedTransform;

    public Node cachedTransform => _cachedTransform ??= Node;

    public virtual bool isShow => Node.ActiveSelf;

    /// <summary>Shows the part and refreshes it; the list is not kept.</summary>
    public virtual void ShowUI(object[]? datas)
    {
        Node.SetActive(true);
        Refresh();
    }

    public virtual void HideUI() => Node.SetActive(false);

    public virtual void Refresh()
    {
    }
}
