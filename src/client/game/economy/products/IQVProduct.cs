using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>Something the player can buy with an in-game currency or by watching an ad.</summary>
public interface IQVProduct
{
    int GetPrice();

    /// <summary>A <see cref="QVWealth.WealthType"/> value.</summary>
    int GetPriceType();

    /// <summary>
    /// Buys <paramref name="buyCount"/> units; <paramref name="callBack"/> hears (success, drops).
    /// True when the purchase was carried out or, for an ad product, started.
    /// </summary>
    bool Buy(Action<bool, List<DropResult>>? callBack, int buyCount, int addBonusCount);

    bool IsCanBuy();

    string BuyText();

    string BuyCompleteText();
}
