using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The upgrade tab: the company's level now and, beside it, the next one with its bonus, the theme
/// it brings, the awareness it needs and its price, and the button that raises the company. At the
/// top level only the current level shows.
/// </summary>
public sealed class UpgradeInfoView : UIParts
{
    public const string UpgradeEffect = "building_upgrade";
    public const string SuccessSound = "voice_unbelievable";

    /// <summary>The effect stands a little below the view's centre, over the two levels.</summary>
    public static readonly System.Numerics.Vector3 EffectPosition = new(0, -36, 0);

    /// <summary>The panel whose sorting order the effect goes just above.</summary>
    public Panel? parentPanel;

    /// <summary>The current level's block: beside the next one, or alone in the middle at the top level.</summary>
    public Node? currentObj;
    public float currentObjX;

    public Label? currentLv;
    public Label? currentName;
    public Label? currentStatus;

    public Node? nextObj;

    /// <summary>Shown in the next level's place at the top level.</summary>
    public Node? completyObj;

    public Label? nextLv;
    public Label? nextName;
    public Label? NextStatus;
    public ThemaInfo? nextThema;
    public Label? upgradeCondition;
    public Button? upgradeBtn;
    public Label? priceLabel;
    public Sprite? priceIcon;
    public RowFit? priceAlign;
    public Node? awarenessInfoObj;

    /// <summary>The upgrade effect while it runs.</summary>
    public EffectObject? upgradeEffect;

    public const float GoldIconWidth = 46, GoldIconHeight = 28, CashIconWidth = 30, CashIconHeight = 27;

    public override void ShowUI(object[]? datas)
    {
        // The next level's price follows the wallet while the tab shows.
        FollowsWallet.Attach(Node, Refresh);
        awarenessInfoObj?.SetActive(false);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        var building = QVRecord.building;
        if (building == null)
            return;
        var current = building.currentCompany;
        if (currentLv != null)
            currentLv.Text = CompanyText.Level(building.level);
        if (currentName != null)
            currentName.Text = current?.name ?? "";
        if (currentStatus != null)
            currentStatus.Text = CompanyText.Status(current);

        var top = building.nextCompany == null;
        if (currentObj != null)
            currentObj.LocalPosition2 = new System.Numerics.Vector2(top ? 0 : currentObjX, currentObj.LocalPosition2.Y);
        if (building.nextCompany is not { } next)
        {
            nextObj?.SetActive(false);
            upgradeBtn?.Node.SetActive(false);
            completyObj?.SetActive(true);
            return;
        }
        nextObj?.SetActive(true);
        upgradeBtn?.Node.SetActive(true);
        completyObj?.SetActive(false);
        awarenessInfoObj?.SetActive(false);

        long need = next.needAwareness;
        long have = building.awareness;
        var affordable = QVRecord.wealth.CheckWealth(next.priceType, next.priceValue);
        if (nextLv != null)
            nextLv.Text = CompanyText.Level(building.level + 1);
        if (nextName != null)
            nextName.Text = next.name;
        // A level that brings no theme says only its bonus and shows no theme card.
        if (NextStatus != null)
        {
            NextStatus.Text = next.themaData is { } brought
                ? CompanyText.Status(next) + "\n" + Localization.Format("ThemaOpen", brought.name)
                : CompanyText.Status(next);
        }
        if (next.themaData is { } thema)
            nextThema?.ShowUI([thema]);
        else
            nextThema?.HideUI();
        if (upgradeCondition != null)
        {
            upgradeCondition.Text = need.ToString(System.Globalization.CultureInfo.InvariantCulture);
            upgradeCondition.Color = have < need ? UIManager.textColor_red : UIManager.textColor_white;
        }
        var gold = next.priceType == QVWealth.WealthType.gold;
        if (priceIcon != null)
        {
            priceIcon.SpriteName = gold ? "icon_cash" : "icon_dia";
            priceIcon.Width = gold ? GoldIconWidth : CashIconWidth;
            priceIcon.Height = gold ? GoldIconHeight : CashIconHeight;
        }
        if (priceLabel != null)
        {
            priceLabel.Text = gold ? CompanyText.Gold(next.priceValue)
                : next.priceValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
            priceLabel.Color = affordable ? UIManager.textColor_black : UIManager.textColor_red;
        }
        priceAlign?.Fit();
        var enabled = have >= need && affordable;
        if (upgradeBtn != null)
            upgradeBtn.isEnabled = enabled;
        // The icon takes the button's own tint for its state. A kit button shows being disabled by its
        // face alone, so the icon keeps its full colour and stays as clear as the price beside it.
        if (priceIcon != null)
            priceIcon.Color = enabled || upgradeBtn == null ? Color.White : upgradeBtn.DisabledTint;
    }

    public void OnClickUpgrade()
    {
        if (QVRecord.building?.UpgradeCompany() == true)
        {
            WindowSound.Play(SuccessSound);
            if (upgradeEffect == null)
                ShowEffect();
            QVRecord.SaveData();
        }
        else
        {
            WindowSound.Play("btn_fail");
        }
        Refresh();
    }

    private void ShowEffect()
    {
        var effect = EffectObjectPool.Instance?.ShowObject(UpgradeEffect, true, () => upgradeEffect = null);
        if (effect == null)
            return;
        upgradeEffect = effect;
        if (effect is SkeletonEffect)
        {
            effect.SetLayer(Node.Layer);
            effect.SetDepth((parentPanel?.SortingOrder ?? 0) + 1);
            effect.Node.SetParent(Node);
            effect.Node.LocalPosition = EffectPosition;
            effect.Node.LocalScale = System.Numerics.Vector2.One;
        }
    }

    public void OnClickInfoBtn()
    {
        if (awarenessInfoObj == null || awarenessInfoObj.ActiveSelf)
            return;
        WindowSound.Play(WindowSound.Click);
        awarenessInfoObj.SetActive(true);
    }

    public void OnClickInfoPress()
    {
        WindowSound.Play(WindowSound.Click);
        awarenessInfoObj?.SetActive(true);
    }

    public void OnClickInfoRelease() => awarenessInfoObj?.SetActive(false);

    public void OnClickInfoFrame()
    {
        if (awarenessInfoObj == null || !awarenessInfoObj.ActiveSelf)
            return;
        WindowSound.Play(WindowSound.Click);
        awarenessInfoObj.SetActive(false);
    }
}
