/*
 * Draws one product group's tab and switches the shop to that group on a click. While enabled, the
 * tab listens to its ShopWindow: a click changes the group there, and the event that follows
 * redraws this tab and the others listening. The selection is not stored here, since Refresh
 * compares the window's current group with productGroup each time. shopWindow has to be set before
 * the tab is enabled, or changes of group go unheard.
 */
using System.Globalization;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>A group's tab of the shop; it follows the shop's current group.</summary>
public sealed class ShopTap : UIParts
{
    public const string FrameOn = "upgrade_tap_on";
    public const string FrameOff = "shop_tap_off";

    /// <summary>The tab's name, by the group's name.</summary>
    public const string NameTerm = "ProductTap_{0}";

    public ShopWindow? shopWindow;
    public ProductData.ProductGroup productGroup;
    public Label? nameLabel;
    public Sprite? frame;

    /// <summary>
    /// Kept as one delegate because removing a handler needs an equal one; a new lambda in
    /// OnDisable would remove nothing.
    /// </summary>
    private readonly Action<ProductData.ProductGroup> _onChange;
    private ShopWindow? _listening;

    public ShopTap() => _onChange = _ => Refresh();

    protected override void OnEnable()
    {
        // Remembers the window subscribed to, so OnDisable detaches from that one even if
        // shopWindow has changed since.
        _listening = shopWindow;
        if (_listening != null)
            _listening.OnChangeGroup += _onChange;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_listening != null)
            _listening.OnChangeGroup -= _onChange;
        _listening = null;
    }

    public override void Refresh()
    {
        base.Refresh();
        var current = shopWindow != null && shopWindow.currentGroup == productGroup;
        if (frame != null)
            frame.SpriteName = current ? FrameOn : FrameOff;
        if (nameLabel == null)
            return;
        var term = string.Format(CultureInfo.InvariantCulture, NameTerm, EnumHelper.FastToString(productGroup));
        if (nameLabel is LocalizedLabel localized)
            localized.Term = term;
        else
            nameLabel.Text = Localization.Get(term);
        nameLabel.Color = current ? UIManager.textColor_yellowBtn : UIManager.textColor_gray;
        // Light text on the grey face takes the soft outline, dark text on yellow none.
        nameLabel.OutlineWidth = current ? 0 : KitLook.TextOutlineWidth;
        nameLabel.OutlineColor = KitLook.TextOutline;
    }

    public void OnClick()
    {
        WindowSound.Play(WindowSound.Click);
        shopWindow?.ChangeGroup(productGroup);
    }
}
