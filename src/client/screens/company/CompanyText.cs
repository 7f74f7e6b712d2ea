using System.Globalization;
using GlowTrail.Client.Game.Building;
using GlowTrail.Engine;
using Quorval.Battle;

namespace Quorval;

/// <summary>The company's lines as its popups write them.</summary>
public static class CompanyText
{
    /// <summary>
    /// A level's bonus line, "gain_gold_all" with its gold bonus in at most two decimals. A level
    /// without a bonus says 0: the short format writes nothing for it, which would read "+%".
    /// </summary>
    public static string Status(CompanyData? company)
    {
        if (company == null)
            return "";
        var bonus = company.GetStatus(StatusItem.gain_gold);
        return bonus == 0
            ? string.Format(CultureInfo.InvariantCulture, Localization.Get("gain_gold_all"), "0")
            : company.statusText;
    }

    public static string Gold(long amount) => string.Create(CultureInfo.InvariantCulture, $"${amount:N0}");

    public static string Level(int level) => string.Format(CultureInfo.InvariantCulture, "Lv. {0}", level);

    public static string Floor(int floor) => string.Format(CultureInfo.InvariantCulture, "{0}F", floor);
}
