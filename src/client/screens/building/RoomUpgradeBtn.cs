/*
 * Offers a room's next grade and keeps its price current. ShowUI binds the room and listens to the
 * wallet, so a change of wealth reruns Refresh, which decides visibility, price text and whether
 * the press is enabled. A press calls the room's Upgrade and saves only on success.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>The button that rebuilds a room into its next grade, once the grade's last level is reached.</summary>
public sealed class RoomUpgradeBtn : UIParts
{
    public Room? m_room;
    public Label? priceLabel;

    /// <summary>The press, wired by the template; disabled while the gold does not cover the price.</summary>
    public Button? btn;

    private readonly Action<QVWealth.WealthType, long> _onWealth;
    private QVWealth? _wallet;

    public RoomUpgradeBtn() => _onWealth = (_, _) => Refresh();

    public override void ShowUI(object[]? datas)
    {
        if (datas is { Length: > 0 } && datas[0] is Room bound)
        {
            // Leaves the earlier wallet first, so that showing the button again does not double
            // the refreshes.
            if (_wallet != null)
                _wallet.ChangeWealth -= _onWealth;
            m_room = bound;
            _wallet = QVRecord.wealth;
            if (_wallet != null)
                _wallet.ChangeWealth += _onWealth;
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_wallet != null)
            _wallet.ChangeWealth -= _onWealth;
        _wallet = null;
    }

    /// <summary>
    /// The text last given to the label, so that wealth changes that leave the price looking the
    /// same do not set it again.
    /// </summary>
    private string? _shownText;

    public override void Refresh()
    {
        base.Refresh();
        // No room also fails this pattern and hides the button. The wallet subscription stays
        // while hidden, so a later refresh can bring it back.
        var shown = m_room is { isBuy: true, currentState: Room.RoomState.Idle, isMaxLevel: true, isMaxUpgrade: false };
        Node.SetActive(shown);
        if (!shown)
            return;
        var affordable = m_room!.CheckUpgradePrice();
        if (priceLabel != null)
        {
            var text = RoomPrices.Price(m_room.GetUpgradePrice(), affordable);
            if (text != _shownText)
                priceLabel.Text = _shownText = text;
        }
        if (btn != null)
            btn.isEnabled = affordable;
    }

    public void OnClickBtn()
    {
        // Upgrade itself decides whether the purchase goes through; a refusal only sounds.
        if (m_room != null && m_room.Upgrade())
        {
            WindowSound.Play("cash_sound");
            RoomLevelUPBtn.Burst(Node);
            QVRecord.SaveData();
        }
        else
        {
            WindowSound.Play("btn_fail");
        }
    }
}
