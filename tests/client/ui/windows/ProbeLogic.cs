using GlowTrail.Client.UI.Windows;

namespace GlowTrail.Client.Tests.UI.Windows;

/// <summary>A window's logic that counts what reaches it; it may answer the same-open question for itself.</summary>
public sealed class ProbeLogic : UIPopup
{
    /// <summary>When set, the answer to every same-open question (a screen says false, a wealth popup true).</summary>
    public bool? SameOpenAnswer;

    /// <summary>When true, the back key is handled here.</summary>
    public bool HandlesBack;

    public int Shown { get; private set; }

    public int Refreshed { get; private set; }

    public int BackKeys { get; private set; }

    public int LastDepth { get; private set; } = -1;

    public override void ShowUI(object[]? datas)
    {
        Shown++;
        base.ShowUI(datas);
    }

    public override void Refresh() => Refreshed++;

    public override void SetDepth(int depth) => LastDepth = depth;

    public override bool BackBtnAction()
    {
        BackKeys++;
        return HandlesBack;
    }

    public override bool CheckSameOpen(object[]? datas) => SameOpenAnswer ?? base.CheckSameOpen(datas);
}
