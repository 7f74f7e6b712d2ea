namespace Quorval.Battle;

/// <summary>
/// The numbers a table row lends the economy. The names double as table column names, so they
/// keep their written form.
/// </summary>
public enum StatusItem
{
    grade = 0,
    gain_gold = 1,
    gain_time = 2,
    discount = 3,
    gain_awareness = 4,
    collect_gain_gold = 5,
    collect_gain_itme = 6,
    collect_discount = 7,
    collect_gain_awareness = 8,
    gain_gold_min = 9,
    gain_gold_max = 10,
    gain_time_min = 11,
    gain_time_max = 12,
    discount_min = 13,
    discount_max = 14,
    gain_awareness_min = 15,
    gain_awareness_max = 16,

    /// <summary>End marker; a column of this name is read like any other.</summary>
    OutOfIndex = 17,
}
