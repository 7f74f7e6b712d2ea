/*
 * Draws the sale card of a room and hides it once the room is bought. ShowUI stores the room,
 * subscribes to the wallet and the building record, and calls Refresh, which rebuilds the whole
 * card from the room's data. Both events lead to Follow, which runs the same Refresh while the
 * room is unsold. OnClickBuy leaves the purchase itself to Room.Buy, and OnDestroy releases both
 * subscriptions.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The purchase panel of a room not yet bought: what it is, what opens it and what it costs. From
/// its first showing until it is destroyed it follows the wallet and the company level, so its
/// prices and its button change the moment the player can buy.
/// </summary>
public sealed class RoomLockUI : UIParts
{
    /// <summary>
    /// Bare hex for Util.hexToColor, unlike the bracketed tags in RoomPrices that are put inside
    /// label text; the two forms are not interchangeable.
    /// </summary>
    public const string MetColour = "352215";
    public const string UnmetColour = "b7b7b7";

    public Room? m_room;
    public Label? nameLabel;
    public Sprite? roomIcon;
    public Label? buyConditionLabel;
    public Grid? priceGrid;
    public Node? goldUI;
    public Node? cashUI;
    public Label? goldLabel;
    public Label? cashLabel;
    public Button? buyBtn;
    public Label? buyLabel;

    private readonly Action<QVWealth.WealthType, long> _onWealth;
    private readonly Action _onLevel;
    private QVWealth? _wallet;
    private BuildingRecord? _building;

    public RoomLockUI()
    {
        _onWealth = (_, _) => Follow();
        _onLevel = Follow;
    }

    public override void ShowUI(object[]? datas)
    {
        if (datas is { Length: > 0 } && datas[0] is Room bound)
            m_room = bound;
        Subscribe();
        Refresh();
    }

    private void Subscribe()
    {
        // The null check on each field makes repeated ShowUI calls subscribe once. A record that
        // does not exist yet is skipped and tried again at the next ShowUI.
        if (_wallet == null && QVRecord.wealth is { } wallet)
        {
            _wallet = wallet;
            wallet.ChangeWealth += _onWealth;
        }
        if (_building == null && QVRecord.building is { } building)
        {
            _building = building;
            building.OnLevelUP += _onLevel;
        }
    }

    protected override void OnDestroy()
    {
        if (_wallet != null)
            _wallet.ChangeWealth -= _onWealth;
        if (_building != null)
            _building.OnLevelUP -= _onLevel;
        _wallet = null;
        _building = null;
    }

    /// <summary>A change of the wallet or of the company level redraws a card that is still for sale.</summary>
    private void Follow()
    {
        if (m_room is { isBuy: false })
            Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (m_room is not { isBuy: false } room)
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        var data = room.data;
        if (nameLabel != null)
            nameLabel.Text = RoomNames.Full(room);
        if (roomIcon != null)
        {
            roomIcon.SpriteName = room.Icon;
            roomIcon.SnapToFrame();
        }
        // Missing data counts as condition 0 and prices 0, which hides the condition line and both
        // price rows. With a condition of 5, company level 4 writes the line in the unaffordable
        // colour and level 5 in the affordable one.
        var condition = data?.buyCondition_BuildingLV ?? 0;
        if (buyConditionLabel != null)
        {
            buyConditionLabel.Node.SetActive(condition > 0);
            if (condition > 0)
            {
                var met = (QVRecord.building?.level ?? 0) >= condition;
                buyConditionLabel.Text = RoomPrices.Colour(met) + Localization.Format("buyBuilding_Condition", condition) + RoomPrices.Close;
            }
        }
        ShowPrice(goldUI, goldLabel, data?.buyPrice_Gold ?? 0, QVWealth.WealthType.gold);
        ShowPrice(cashUI, cashLabel, data?.buyPrice_Cash ?? 0, QVWealth.WealthType.cash);
        if (buyBtn != null)
            buyBtn.isEnabled = room.CheckBuyPrice() && room.CheckBuyBuildingLV() && room.CheckBuyPrevFloor();
        // The caption's colour follows the company level alone, while the button also needs the
        // price and the previous floor. A player short of gold can therefore see the dark caption
        // on a disabled button.
        if (buyLabel != null)
            buyLabel.Color = Util.hexToColor(room.CheckBuyBuildingLV() ? MetColour : UnmetColour);
        // Comes after both ShowPrice calls because they decide which price rows are switched on.
        priceGrid?.Reposition();
    }

    private static void ShowPrice(Node? group, Label? label, long price, QVWealth.WealthType type)
    {
        if (group == null)
            return;
        group.SetActive(price > 0);
        if (price > 0 && label != null)
            label.Text = RoomPrices.Price(price, QVRecord.wealth?.CheckWealth(type, price) == true);
    }

    public void OnClickBuy()
    {
        if (m_room != null && m_room.Buy())
            WindowSound.Play("buy");
        else
            WindowSound.Play("btn_fail");
    }
}
