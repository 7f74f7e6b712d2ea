using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.UI.Windows;

/// <summary>
/// The base of every popup's logic. It keeps the data list the window was last handed, shows and
/// hides the popup, and answers the manager's questions; popups override the empty hooks.
/// </summary>
public class UIPopup : Component, UIScreen
{
    private Node? _cachedTransform;

    /// <summary>The data list last handed over; element 0 is by convention the model object.</summary>
    protected object[]? m_datas;

    public Node cachedTransform => _cachedTransform ??= Node;

    public bool isShow => Node.ActiveSelf;

    /// <summary>The data list last handed over, for callers that read it.</summary>
    public object[]? Datas => m_datas;

    protected override void Awake()
    {
        if (GetComponent<UIWindow>() is { } window)
            window.targetScreen = this;
    }

    public virtual bool BackBtnAction() => false;

    /// <summary>True when <paramref name="datas"/> holds the very objects this popup holds, in order.</summary>
    public virtual bool CheckSameOpen(object[]? datas)
    {
        if (datas == null || m_datas == null)
            return datas == null && m_datas == null;
        if (datas.Length != m_datas.Length)
            return false;
        for (var i = 0; i < datas.Length; i++)
            if (!ReferenceEquals(datas[i], m_datas[i]))
                return false;
        return true;
    }

    /// <summary>What every open or reuse by the manager lands on: show, keep the list, refresh.</summary>
    public virtual void ShowUI(object[]? datas)
    {
        Node.SetActive(true);
        SetParam(datas);
        Refresh();
    }

    /// <summary>Hides the popup's object; popups override it to close their window instead.</summary>
    public virtual void HideUI() => Node.SetActive(false);

    /// <summary>The back layer's opacity from 0 to 1 during a transition, when the window passes it on.</summary>
    public virtual void UpdateAlpha(float alpha)
    {
    }

    public virtual void Refresh()
    {
    }

    public virtual void SetParam(object[]? datas) => m_datas = datas;

    /// <summary>Reached after every depth change; popups with extra renderers move them here.</summary>
    public virtual void SetDepth(int depth)
    {
    }
}
