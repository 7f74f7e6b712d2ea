/*
 * Builds the reward popup's tree, with turning rays, a grid of reward cells and an OK button, and
 * registers it along with two other bonus popups. The cells are made once and start hidden; the
 * popup's Refresh fills one for each reward and hides the rest. Build also ties the window's
 * closing transition to the popup. The popup finds cells by index, so rewardUIs must keep the
 * order of the grid's children.
 */
using System.Numerics;
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class RewardPopup
{
    private const float Width = 580;
    private const float Height = 620;

    /// <summary>Six cells, three to a row, centred together on the middle of the rewards' area.</summary>
    public const int CellCount = 6;
    private const int CellsPerRow = 3;
    /// <summary>
    /// Larger than a cell, leaving gaps of 12 across and 16 down. CentreLastRow uses it too: with
    /// five rewards, the last row of two moves right by (3 - 2) * 176 / 2 = 88.
    /// </summary>
    private const float CellPitch = 176;
    private const float CellsY = 30;

    private const float CellWidth = 164;
    private const float CellHeight = 160;
    private const float IconY = 18;
    private const float AmountWidth = 144;
    private const float AmountHeight = 38;
    private const float AmountY = -52;

    private const float RaysSize = 420;
    /// <summary>
    /// The time of one full turn; Spin repeats it at an even speed without end.
    /// </summary>
    private const float RaysTurnSeconds = 14;
    private static readonly Color RaysTint = Color.FromBytes(0xff, 0xe0, 0x7a, 0xb0);

    private const float OkY = -228;
    private const float OkWidth = 240;

    /// <summary>The reward popup and the other bonus popups beside it: the boost's and the fans' post's.</summary>
    public static void RegisterTemplates()
    {
        Templates.Register(UIManager.TemplatePath(Type.RewardPopup), Build);
        BoostPopup.RegisterTemplates();
        InstargramPopup.RegisterTemplates();
    }

    private static Node Build()
    {
        // Built with close: false, so the player leaves by OK or the back key, and both run
        // OnClickCloseBtn and with it m_okAction.
        var root = Kit.Popup<RewardPopup>(title: "Reward_Title", height: Height, width: Width, close: false, content: popup =>
        [
            Rays(popup).At(0, CellsY),
            Cells(popup).At(0, CellsY),
            Kit.Button("btn_confirm", popup.OnClickCloseBtn, ButtonStyle.Reward, OkWidth, name: "Ok").At(0, OkY),
        ]);
        var window = root.GetComponent<UIWindow>()!;
        var popup = root.GetComponent<RewardPopup>()!;
        // Bound once here, yet a callback given later by SetRemoveCallBack still runs, because the
        // method reads mRemoveComplete when the transition ends.
        window.removeTransitionComplete = popup.OnRemoveTransitionComplete;
        return root;
    }

    private static Node Rays(RewardPopup popup)
    {
        var node = Kit.Picture("effect_rays", out var rays, RaysSize, RaysSize, "Rays");
        rays.Color = RaysTint;
        popup.rays = node;
        return node;
    }

    private static Node Cells(RewardPopup popup)
    {
        var cells = new Node("Rewards");
        popup.rewardGrid = cells.AddComponent(new Grid
        {
            CellWidth = CellPitch,
            CellHeight = CellPitch,
            MaxPerLine = CellsPerRow,
            Alignment = new Vector2(0.5f, 0.5f),
        });
        // Cell also adds to rewardUIs, so the list and the grid's children grow in the same order.
        for (var i = 0; i < CellCount; i++)
            cells.AddChild(Cell(popup, i));
        return cells;
    }

    /// <summary>A reward's picture on a tinted plate, its amount on a dark pill under it.</summary>
    private static Node Cell(RewardPopup popup, int index)
    {
        var cell = Kit.Plate(KitLook.Slot, CellWidth, CellHeight, Kit.SlotTint(index), $"Reward{index}");
        // With largeIcon set, Refresh snaps the picture to its own size, so the 150 by 110 below
        // is only a starting size.
        var ui = cell.AddComponent(new RewardUI { largeIcon = true });
        cell.AddChild(Kit.Picture(null, out ui.icon, 150, 110, "Icon").At(0, IconY));
        var pill = Kit.Plate(KitLook.DarkPill, AmountWidth, AmountHeight, name: "Amount");
        pill.AddChild(Kit.Label("Text", out var amount, AmountWidth - 20, KitLook.BodySize, color: KitLook.White).At(0, 1));
        ui.valLabel = Kit.Outlined(amount);
        cell.AddChild(pill.At(0, AmountY));
        popup.rewardUIs.Add(ui);
        // Refresh returns early while there are no rewards, so a cell left active would show
        // empty.
        cell.SetActive(false);
        return cell;
    }
}
