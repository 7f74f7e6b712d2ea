using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The boost's round button on the building screen: its name and coin while no boost runs; while one
/// runs, the double-income burst and the time left. It opens the boost popup.
/// </summary>
public sealed class BoostBtn : UIParts
{
    public Label? nameLabel;
    public Label? timeLabel;
    public Node? boostEffect;
    public Node? menuIcon;

    private BoostRecord? _subscribed;
    private readonly Action<float> _onRemainTime;
    private readonly Action<bool> _onBoost;

    public BoostBtn()
    {
        _onRemainTime = _ => RefreshRemainTime();
        _onBoost = _ => Refresh();
    }

    private static float Remain => QVRecord.boostRecord?.remainTime ?? 0;

    protected override void OnEnable()
    {
        Unsubscribe();
        _subscribed = QVRecord.boostRecord;
        if (_subscribed != null)
        {
            _subscribed.OnChangeRemainTime += _onRemainTime;
            _subscribed.OnChangeBoost += _onBoost;
        }
        Refresh();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_subscribed == null)
            return;
        _subscribed.OnChangeRemainTime -= _onRemainTime;
        _subscribed.OnChangeBoost -= _onBoost;
        _subscribed = null;
    }

    public override void Refresh()
    {
        base.Refresh();
        var on = Remain > 0;
        boostEffect?.SetActive(on);
        menuIcon?.SetActive(!on);
        nameLabel?.Node.SetActive(!on);
        timeLabel?.Node.SetActive(on);
        RefreshRemainTime();
    }

    public void RefreshRemainTime()
    {
        if (timeLabel == null)
            return;
        var remain = Remain;
        timeLabel.Text = remain > 0 ? BoostPopup.TimeText(remain) : "";
    }

    public void OnClickBoost()
    {
        WindowSound.Play(WindowSound.Click);
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.BoostPopup, true, []);
    }

    /// <summary>The button's face: a round yellow face, the coin and the name, or the burst and the time.</summary>
    public static Node Template(List<UIParts> parts)
    {
        var logic = new BoostBtn();
        // The dock's own cell, with the burst over its face while the boost runs and the time left
        // in the place of the name.
        var node = BuildingHud.DockButton("Dock_Boost", "icon_dock_boost", logic.OnClickBoost, "Boost");
        var face = node.Find("Face")!;
        logic.menuIcon = face.Find("Icon");
        var effect = Kit.Group("Effect",
            Kit.Picture("effect_glow", out var glow, 110, 110, "Glow"),
            Kit.Picture("effect_x2", 62, 48, "Double").At(0, 4));
        glow.Color = Color.FromBytes(0xff, 0xe0, 0x7a, 0xd0);
        effect.Find("Double")!.AddComponent(new Bobbing { rise = 3, swell = 1.08f, seconds = 0.45f });
        logic.boostEffect = effect;
        face.AddChild(effect);
        var name = node.Find("Dock_Boost")!;
        logic.nameLabel = name.GetComponent<LocalizedLabel>();
        var time = Kit.Label("Time", out logic.timeLabel, BuildingHud.DockCell, BuildingHud.DockLabelSize, color: KitLook.White);
        Kit.Outlined(logic.timeLabel!);
        node.AddChild(time.At(name.LocalPosition.X, name.LocalPosition.Y));
        node.AddComponent(logic);
        parts.Add(logic);
        return node;
    }
}
