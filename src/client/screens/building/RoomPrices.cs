using System.Globalization;

namespace Quorval;

/// <summary>How the room buttons write prices: dark brown when the player can pay, red when not.</summary>
public static class RoomPrices
{
    public const string Affordable = "[352215]";
    public const string Unaffordable = "[ff533c]";
    public const string Close = "[-]";

    public static string Colour(bool affordable) => affordable ? Affordable : Unaffordable;

    /// <summary>"[352215]$1,240[-]" or the red form.</summary>
    public static string Price(long price, bool affordable) =>
        Colour(affordable) + "$" + price.ToString("N0", CultureInfo.InvariantCulture) + Close;
}
