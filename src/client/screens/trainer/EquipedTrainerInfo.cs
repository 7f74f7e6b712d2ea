using GlowTrail.Client.Game.Building;
using System.Globalization;
using System.Numerics;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval.Battle;

namespace Quorval;

/// <summary>
/// The room's coach at work: its portrait, grade, name, description and lesson-time bonus, with a
/// button that sends it off; or, without one, a note on how to get one. A new coach is stamped in.
/// </summary>
public sealed class EquipedTrainerInfo : UIParts
{
    public const string StatusTerm = "gain_time_b";

    /// <summary>Where the deploy stamp lands, from this part's origin: on the portrait.</summary>
    public static readonly Vector3 StampAt = new(-188, -115, 0);

    /// <summary>The panel whose order places the stamp.</summary>
    public Panel? parentPanel;

    public Room? m_room;
    public Sprite? chaIcon;
    public Sprite? rankIcon;

    /// <summary>The portrait's slot, in the coach's own colour.</summary>
    public Sprite? chaFrame;
    public Node? infoObj;
    public Node? emptyObj;
    public Label? nameLabel;
    public Label? descLabel;
    public Label? statusLabel;

    /// <summary>The coach shown last, so a different one is stamped once.</summary>
    public GlowTrail.Client.Game.Units.Unit? prevEquipTrainer;

    private bool m_subscribed;
    private readonly Action<Room> _onEquip;

    public EquipedTrainerInfo() => _onEquip = _ => Refresh();

    public override void ShowUI(object[]? datas)
    {
        Unsubscribe();
        m_room = datas is { Length: > 0 } ? datas[0] as Room : null;
        prevEquipTrainer = m_room?.equipTrainer;
        if (m_room != null)
        {
            m_room.OnChangeEquipUnit += _onEquip;
            m_subscribed = true;
        }
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (m_room?.equipTrainer is not { } trainer)
        {
            prevEquipTrainer = null;
            infoObj?.SetActive(false);
            emptyObj?.SetActive(true);
            return;
        }
        if (trainer != prevEquipTrainer)
        {
            WindowSound.Play("stamp");
            ShowStamp();
            prevEquipTrainer = trainer;
        }
        infoObj?.SetActive(true);
        emptyObj?.SetActive(false);
        var row = trainer.data;
        if (chaIcon != null)
            chaIcon.SpriteName = string.IsNullOrEmpty(row?.icon) ? null : row.icon;
        if (chaFrame != null && row != null)
            chaFrame.Color = row.iconColor;
        if (rankIcon != null)
            rankIcon.SpriteName = GlowTrail.Client.UI.Kit.RankIcon(trainer.grade);
        if (nameLabel != null)
            nameLabel.Text = row?.name ?? "";
        if (descLabel != null)
            descLabel.Text = row?.desc ?? "";
        if (statusLabel != null)
            statusLabel.Text = Localization.Format(StatusTerm,
                trainer.GetStatus(StatusItem.gain_time).ToString("0.##", CultureInfo.InvariantCulture));
    }

    private void ShowStamp()
    {
        if (EffectObjectPool.Instance?.ShowObject_LocalPosition(EffectTemplates.StampDeploy, Node, StampAt, true, null) is not { } effect)
            return;
        effect.SetLayer(Node.Layer);
        effect.SetDepth((parentPanel?.SortingOrder ?? 0) + 1);
    }

    /// <summary>Sends the coach at work off; it stays hired and waits in the list.</summary>
    public void OnClickUnequip()
    {
        if (m_room?.equipTrainer is not { } trainer)
        {
            WindowSound.Play("btn_fail");
            return;
        }
        WindowSound.Play("deploy_cancel");
        trainer.MountRoom(null, 0, true);
    }

    private void Unsubscribe()
    {
        if (m_subscribed && m_room != null)
            m_room.OnChangeEquipUnit -= _onEquip;
        m_subscribed = false;
    }

    protected override void OnDestroy() => Unsubscribe();
}
