namespace GlowTrail.Client.Game.Economy;

/// <summary>
/// The tiered price increase of a limited product. Every counted purchase adds
/// <c>value</c>; past the first tier of <c>step</c> purchases, each purchase of tier i (from 2)
/// adds (i − 1) × <c>value2</c> more. Worked wide, so that no table or count can wrap a price
/// below zero; the result stays within 0 … int.MaxValue.
/// </summary>
public static class ProductPrice
{
    public static int Tiered(int basePrice, int value, int value2, int step, int counted)
    {
        Int128 price = basePrice + (Int128)value * counted;
        if (counted > 0 && step > 0)
        {
            // Tiers 2 … k − 1 are full (step purchases each); tier k holds the remainder.
            Int128 k = counted / step;
            if (k >= 2)
            {
                price += (Int128)value2 * step * ((k - 2) * (k - 1) / 2);
                price += (k - 1) * value2 * (counted % step);
            }
        }
        return (int)Int128.Clamp(price, 0, int.MaxValue);
    }
}
