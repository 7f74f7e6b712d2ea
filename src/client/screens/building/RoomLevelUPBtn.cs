/*
 * Prices and sells the next batch of room levels. ShowUI binds a Room and subscribes to the
 * current wallet; Refresh then asks the room for the batch price, keeps it in needPrice and draws
 * it. Later gold changes go through ChangeWealth, which compares the new balance with that stored
 * price instead of asking the room again. The batch size is static: ToggleLevelUPType changes it
 * and refreshes the buttons in m_activeList, which Awake joins and OnDestroy leaves.
 */
using System.Globalization;
using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The level-up button of a room: the price of the next batch of levels, in red when the gold
/// does not cover it. Every floor's button shares one batch size.
/// </summary>
public sealed partial class RoomLevelUPBtn : UIParts
{
    private const int BurstDepth = 6;

    private static LEVEL_UP_COUNT s_levelUpType = LEVEL_UP_COUNT.count_1;

    /// <summary>Every live level-up button, refreshed together when the batch size changes.</summary>
    public static readonly List<RoomLevelUPBtn> m_activeList = [];

    public Room? m_room;
    public Label? countLabel;
    public Label? priceLabel;
    public Label? maxlabel;
    public Button? btn;
    public Node? countObj;
    /// <summary>
    /// Batch price from the last Refresh that got as far as pricing. ChangeWealth relies on it, so
    /// a change of level or batch size has to lead to a Refresh.
    /// </summary>
    public long needPrice;
    public Node? upgradeEffect;

    private readonly Action<QVWealth.WealthType, long> _onWealth;
    private QVWealth? _wallet;
    private long _shownPrice = -1;
    private bool _shownAffordable;

    static RoomLevelUPBtn() => StaticState.Register(static () =>
    {
        s_levelUpType = LEVEL_UP_COUNT.count_1;
        m_activeList.Clear();
    });

    public RoomLevelUPBtn() => _onWealth = ChangeWealth;

    /// <summary>The batch size shared by every floor, for the run.</summary>
    public static LEVEL_UP_COUNT LEVEL_UP_TYPE => s_levelUpType;

    protected override void Awake()
    {
        if (!m_activeList.Contains(this))
            m_activeList.Add(this);
    }

    protected override void OnDestroy()
    {
        m_activeList.Remove(this);
        if (_wallet != null)
            _wallet.ChangeWealth -= _onWealth;
        _wallet = null;
    }

    /// <summary>1 → 10 → 50 → 100 → 1; every live button follows.</summary>
    public static void ToggleLevelUPType()
    {
        s_levelUpType = s_levelUpType switch
        {
            LEVEL_UP_COUNT.count_1 => LEVEL_UP_COUNT.count_10,
            LEVEL_UP_COUNT.count_10 => LEVEL_UP_COUNT.count_50,
            LEVEL_UP_COUNT.count_50 => LEVEL_UP_COUNT.count_100,
            _ => LEVEL_UP_COUNT.count_1,
        };
        // Refresh must not add to or remove from the list here: changing a List while it is
        // enumerated throws.
        foreach (var button in m_activeList)
            button.Refresh();
    }

    public override void ShowUI(object[]? datas)
    {
        if (datas is { Length: > 0 } && datas[0] is Room bound)
        {
            // Dropping the earlier subscription first keeps a second binding from leaving two.
            // Data without a Room skips this block and keeps the present binding.
            if (_wallet != null)
                _wallet.ChangeWealth -= _onWealth;
            m_room = bound;
            _wallet = QVRecord.wealth;
            if (_wallet != null)
                _wallet.ChangeWealth += _onWealth;
        }
        Refresh();
    }

    private bool Workable => m_room is { isBuy: true, currentState: Room.RoomState.Idle };

    public override void Refresh()
    {
        base.Refresh();
        // && binds tighter than ||, so the button hides for an unworkable room and also at the
        // level cap while an upgrade is still open; the upgrade button is laid out on the same
        // spot. At the cap with upgrades used up it stays visible and shows the max text.
        if (!Workable || m_room!.isMaxLevel && !m_room.isMaxUpgrade)
        {
            Node.SetActive(false);
            return;
        }
        var room = m_room;
        Node.SetActive(true);
        countObj?.SetActive(!room.isMaxLevel);
        if (room.isMaxLevel)
        {
            priceLabel?.Node.SetActive(false);
            if (maxlabel != null)
            {
                maxlabel.Node.SetActive(true);
                maxlabel.Text = string.Format(CultureInfo.InvariantCulture, "[b7b7b7]{0}[-]", Localization.Get("max"));
            }
            if (btn != null)
                btn.isEnabled = false;
            return;
        }
        priceLabel?.Node.SetActive(true);
        maxlabel?.Node.SetActive(false);
        needPrice = room.GetLevelUPPrice((int)s_levelUpType, out var count);
        if (countLabel != null)
            countLabel.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", count <= 0 ? 1 : count);
        // No real price equals -1, so ShowPrice rewrites the label even if price and colour are as
        // before.
        _shownPrice = -1;
        ShowPrice(count > 0 && Covers(needPrice));
    }

    private static bool Covers(long price) => QVRecord.wealth?.CheckWealth(QVWealth.WealthType.gold, price) == true;

    private void ShowPrice(bool affordable)
    {
        if (priceLabel != null && (_shownPrice != needPrice || _shownAffordable != affordable))
        {
            _shownPrice = needPrice;
            _shownAffordable = affordable;
            priceLabel.Text = RoomPrices.Price(needPrice, affordable);
        }
        if (btn != null)
            btn.isEnabled = affordable;
    }

    private void ChangeWealth(QVWealth.WealthType type, long balance)
    {
        if (type != QVWealth.WealthType.gold || !Workable || m_room!.isMaxLevel)
            return;
        // Without a positive stored price there is nothing to compare the balance with, so
        // everything is worked out again.
        if (needPrice <= 0)
        {
            Refresh();
            return;
        }
        // With needPrice at 500, a balance of 499 gives the red price and a disabled button; 500
        // gives the brown price and an enabled one.
        ShowPrice(balance >= needPrice);
    }

    public void OnClickBtn()
    {
        if (m_room != null && m_room.LevelUP((int)s_levelUpType))
        {
            WindowSound.Play("cash_sound");
            Burst(Node);
        }
        else
        {
            WindowSound.Play("btn_fail");
        }
    }

    /// <summary>The pooled coin burst over a button, turned by a random angle.</summary>
    public static void Burst(Node button)
    {
        if (RoomEffects.Show(EffectTemplates.CashBoom, button, Vector2.Zero, BurstDepth) is ParticleEffect effect)
            effect.Node.LocalRotation = EngineRandom.Range(0f, 360f);
    }
}
