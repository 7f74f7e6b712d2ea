using System.Numerics;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Shows what the player has just been given (the caller has paid it already): one or more
/// rewards in cells, with a firecracker over the popup. Element 0 of the data list is a list of
/// <see cref="RewardData"/> or a single one; a list without either shows the rewards of before.
/// </summary>
public sealed partial class RewardPopup : UIPopup
{
    public const string ShowSound = "reward";

    public List<RewardData>? m_rewards;

    /// <summary>The reward cells of the template, in order; rewards beyond their number are not shown.</summary>
    public readonly List<RewardUI> rewardUIs = [];

    public Grid? rewardGrid;

    /// <summary>Turns slowly behind the rewards.</summary>
    public Node? rays;

    /// <summary>Run after the OK button has closed the popup.</summary>
    public Action? m_okAction;

    /// <summary>Run when the closing transition has ended.</summary>
    public Action? mRemoveComplete;

    private Tween? _spin;

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(ShowSound);
        ShowFirecracker();
        if (datas is { Length: > 0 })
        {
            if (datas[0] is List<RewardData> list)
                m_rewards = list;
            else if (datas[0] is RewardData single)
                m_rewards = [single];
        }
        base.ShowUI(datas);
        Spin();
    }

    /// <summary>
    /// The firecracker goes under the interface root, on this popup's layer, at the top of the depths
    /// this popup owns (each stacked window owns <see cref="UIManager.DEPTH_RANGE"/> of them), so it
    /// bursts over the popup.
    /// </summary>
    private void ShowFirecracker()
    {
        if (EffectObjectPool.Instance?.ShowObject(EffectTemplates.Firecracker, true, null) is not { } effect
            || UIManager.Instance is not { } manager)
            return;
        effect.SetLayer(Node.Layer);
        effect.Node.SetParent(manager.Node);
        effect.Node.LocalPosition = Vector3.Zero;
        effect.Node.LocalScale = Vector2.One;
        effect.SetDepth(manager.WindowStack.Count * UIManager.DEPTH_RANGE - 1);
    }

    private void Spin()
    {
        if (rays == null || _spin is { IsActive: true })
            return;
        rays.LocalRotation = 0;
        _spin = rays.RotateTo(-360, RaysTurnSeconds).SetEase(EaseKind.Linear).SetLoops(-1);
    }

    public override void Refresh()
    {
        if (m_rewards == null)
            return;
        for (var i = 0; i < rewardUIs.Count; i++)
        {
            if (i < m_rewards.Count)
                rewardUIs[i].ShowUI([m_rewards[i]]);
            else
                rewardUIs[i].HideUI();
        }
        rewardGrid?.Reposition();
        CentreLastRow(Math.Min(m_rewards.Count, rewardUIs.Count));
    }

    /// <summary>A last row that is not full sits in the middle, under the full rows.</summary>
    private void CentreLastRow(int shown)
    {
        var inLastRow = shown % CellsPerRow;
        if (shown <= CellsPerRow || inLastRow == 0)
            return;
        var shift = (CellsPerRow - inLastRow) * CellPitch / 2;
        for (var i = shown - inLastRow; i < shown; i++)
            rewardUIs[i].Node.LocalPosition += new Vector3(shift, 0, 0);
    }

    public void OnClickCloseBtn()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
        m_okAction?.Invoke();
    }

    /// <summary>The back key takes the rewards as the OK button does, so what the caller chained after it still follows.</summary>
    public override bool BackBtnAction()
    {
        if (GetComponent<UIWindow>() is { removedWindow: true })
            return false;
        OnClickCloseBtn();
        return true;
    }

    /// <summary>Bound to the end of the closing transition.</summary>
    public void OnRemoveTransitionComplete() => mRemoveComplete?.Invoke();

    public void SetCallBack(Action? okAction) => m_okAction = okAction;

    public void SetRemoveCallBack(Action? action) => mRemoveComplete = action;

    public override void HideUI()
    {
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }
}
