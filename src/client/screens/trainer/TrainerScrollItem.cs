using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>One hired coach: its card, and either its equip and dismiss buttons or the mark of the coach at work.</summary>
public sealed class TrainerScrollItem : ListObjectBase
{
    public TrainerInfoUI? infoUI;

    /// <summary>Shown on the coach at work in its room.</summary>
    public Node? equipMark;

    /// <summary>The equip and dismiss buttons, for every coach but the one at work.</summary>
    public Node? buttons;

    private TrainerScrollView? m_parentGrid;

    public Unit? trainer => data as Unit;

    private TrainerScrollView? parentGrid => m_parentGrid ??= Node.Parent?.GetComponentInParent<TrainerScrollView>();

    private bool IsAtWork => trainer is { } unit && unit.parentRoom?.equipTrainer == unit;

    public override void setLoad()
    {
        if (trainer is not { } unit)
            return;
        infoUI?.ShowUI([unit]);
        var atWork = IsAtWork;
        equipMark?.SetActive(atWork);
        buttons?.SetActive(!atWork);
    }

    private bool Ignored => parentGrid is { isDelayRefresh: true } || trainer == null || IsAtWork;

    public void OnClickEquip()
    {
        if (Ignored)
            return;
        WindowSound.Play("trainer_recruit");
        trainer!.parentRoom?.EquipTrainer(trainer);
    }

    /// <summary>
    /// Sends the coach away at once, with no question: its row keeps showing it under the stamp for a
    /// moment, then the list closes up. The coach at work must be sent off first.
    /// </summary>
    public void OnClickKick()
    {
        if (Ignored)
            return;
        WindowSound.Play("stamp");
        WindowSound.Play("fired");
        ShowStamp();
        parentGrid?.DelayRefresh(TrainerScrollView.KickRefreshDelay);
        trainer!.Kick();
        QVRecord.SaveData();
    }

    /// <summary>The "fired" stamp lands on the coach's portrait, over the list.</summary>
    private void ShowStamp()
    {
        var panel = parentGrid?.scrollPanel;
        if (panel?.Node.Parent is not { } parent || infoUI?.chaIcon is not { } icon
            || EffectObjectPool.Instance?.ShowObject(EffectTemplates.StampFired, parent, icon.Node.Position, false, true, null)
                is not SkeletonEffect effect)
            return;
        effect.SetLayer(Node.Layer);
        effect.SetDepth(panel.SortingOrder + 1);
    }
}
