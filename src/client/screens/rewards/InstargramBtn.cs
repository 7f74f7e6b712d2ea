/*
 * Builds the fan post button and keeps its label in step with the reward record's cool time.
 * Template creates the logic object, wires it to the label and the click, and adds it to the
 * caller's parts list. While enabled, the button listens to the record, and each cool time change
 * runs Refresh, which reads the state anew.
 */
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The fans' post on the building screen: "NEW!" while its gold bonus is ready, else the time to the
/// next one. It opens the social reward popup.
/// </summary>
public sealed class InstargramBtn : UIParts
{
    public const float Width = 124, Height = 60;
    private const float IconSize = 44;
    public const string NewText = "NEW!";

    public Label? textLabel;

    /// <summary>
    /// Holds the very record subscribed to, so the handler is removed from that one even if
    /// QVRecord has another by then.
    /// </summary>
    private RewardEventRecord? _subscribed;
    private readonly Action<float> _onCoolTime;

    /// <summary>
    /// Kept in a field so that adding and removing use the same delegate; the time passed in is
    /// ignored, as Refresh reads it from the record.
    /// </summary>
    public InstargramBtn() => _onCoolTime = _ => Refresh();

    protected override void Start() => Refresh();

    protected override void OnEnable()
    {
        // Dropping an earlier subscription first keeps a repeated enable from running Refresh
        // twice per change.
        Unsubscribe();
        _subscribed = QVRecord.rewardEventRecord;
        if (_subscribed != null)
            _subscribed.OnChangeInstargramCoolTime += _onCoolTime;
        Refresh();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_subscribed != null)
            _subscribed.OnChangeInstargramCoolTime -= _onCoolTime;
        _subscribed = null;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (textLabel == null)
            return;
        var record = QVRecord.rewardEventRecord;
        // With no record the pattern fails, so the label reads as new.
        textLabel.Text = record is { isCoolTime_Instargram: true }
            ? InstargramPopup.CoolTimeText(record.instargramCoolTime)
            : NewText;
    }

    public void OnClickBtn()
    {
        WindowSound.Play(WindowSound.Click);
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.InstargramPopup, true, []);
    }

    /// <summary>A yellow pill with the phone at its left and the label beside it.</summary>
    public static Node Template(List<UIParts> parts)
    {
        var logic = new InstargramBtn();
        var node = Kit.Plate(KitLook.YellowButton, out var face, Width, Height, name: "FanPost");
        node.AddComponent(new BoxCollider());
        node.AddComponent(new Button { Target = face }).Clicked += logic.OnClickBtn;
        var icon = Kit.Picture("icon_fan_post", IconSize, IconSize, "Icon").At(-Width / 2 + IconSize / 2 + 8, 2);
        // This gives 124 - 44 - 22 = 58: the icon spans -54 to -10 and the text -4 to 54, leaving
        // 6 between them and 8 at either end.
        var textWidth = Width - IconSize - 22;
        var text = Kit.Label("Text", out logic.textLabel, textWidth, KitLook.SmallSize, color: KitLook.OnYellow, text: NewText);
        node.With(icon, text.At(Width / 2 - textWidth / 2 - 8, 2));
        node.AddComponent(logic);
        parts.Add(logic);
        return node;
    }
}
