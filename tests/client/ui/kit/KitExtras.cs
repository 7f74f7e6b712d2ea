/*
 * Builds a test popup whose template stores the widgets it creates in the popup's fields, so a
 * test can fill them after spawning and read them after a press. The handlers turn a flag over
 * first and then let the kit redraw the sprite from it, so the flag decides the picture.
 */
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.UI.KitTests;

/// <summary>A popup with the kit's smaller parts: shop tiles, rewards, a switch, a tick box and a field.</summary>
public sealed class KitExtras : UIPopup
{
    public Sprite? tileIcon;
    public Label? tileName;
    public Label? tileAmount;
    public Label? tileNote;
    public Label? tilePrice;
    public Sprite? rewardIcon;
    public Label? rewardAmount;
    public Sprite? toggle;
    public Sprite? check;
    public TextField? field;
    public bool on;
    public bool ticked;

    /// <summary>
    /// Both the tile's price button and the switch call this, so pressing either turns the same
    /// flag.
    /// </summary>
    public void Flip()
    {
        on = !on;
        Kit.ShowToggle(toggle!, on);
    }

    public void Tick()
    {
        ticked = !ticked;
        Kit.ShowCheck(check!, ticked);
    }

    public static Node Template() => Kit.Popup<KitExtras>(title: "Confirm_Title", height: 760, popup =>
    [
        Kit.Tile(out popup.tileIcon, out popup.tileName, out popup.tileAmount, out popup.tileNote,
            Kit.PriceButton(QVWealth.WealthType.cash, popup.Flip, out _, out popup.tilePrice, width: 140, height: 64)).At(-180, 170),
        Kit.RewardSlot(out popup.rewardIcon, out popup.rewardAmount).At(20, 220),
        Kit.Toggle(popup.Flip, out popup.toggle).At(170, 230),
        Kit.CheckBox(popup.Tick, out popup.check).At(170, 130),
        Kit.Field("btn_confirm", out popup.field, 460).At(0, -120),
    ]);
}
