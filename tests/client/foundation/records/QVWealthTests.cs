/*
 * Checks the balances and running totals of QVWealth without going through QVRecord. Each test
 * gets a new record, and the constructor collects its ChangeWealth events in _events, so a test
 * can see both what changed and what was announced. Gains raise balance and total, spending lowers
 * the balance alone, and Save and Load carry both through Preferences.
 */
using System.Text;
using GlowTrail.Engine;
using Quorval;
using static Quorval.QVWealth.WealthType;

namespace GlowTrail.Client.Tests;

public sealed class QVWealthTests : FoundationTest
{
    private readonly QVWealth _wealth = new();
    private readonly List<(QVWealth.WealthType, long)> _events = [];

    /// <summary>
    /// The record exists before the handler is added, so _events is empty when a test starts.
    /// </summary>
    public QVWealthTests() => _wealth.ChangeWealth += (t, v) => _events.Add((t, v));

    [Fact]
    public void A_new_record_starts_with_gold_and_cash_counted_as_gained()
    {
        Assert.Equal(
            """{"gold":"50000","cash":"20","medal":"0","macket":"0","ad":"0","total_gold":"50000","total_cash":"20","total_medal":"0","total_macket":"0","total_ad":"0"}""",
            _wealth.ExportData().ToString());
    }

    [Fact]
    public void Spending_needs_the_whole_amount_and_leaves_the_total()
    {
        // A new record has 20 cash, so 21 is refused without a partial payment or an event.
        Assert.False(_wealth.SpendWealth(cash, 21));
        Assert.Empty(_events);
        Assert.True(_wealth.SpendWealth(cash, 20));
        // The event carries the balance after the change, here 0, not the 20 that was spent.
        Assert.Equal([(cash, 0L)], _events);
        Assert.Equal(0, _wealth.GetWealth(cash));
        Assert.Equal(20, _wealth.GetTotalWealth(cash));
    }

    [Fact]
    public void Negative_amounts_are_refused()
    {
        Assert.False(_wealth.CheckWealth(gold, -1));
        Assert.False(_wealth.SpendWealth(gold, -100));
        // Checking and spending answer a negative amount with false, but a gain throws; balance
        // and events stay untouched either way.
        Assert.Throws<ArgumentOutOfRangeException>(() => _wealth.IncreaseWealth(gold, -5, true));
        Assert.Equal(50000, _wealth.GetWealth(gold));
        Assert.Empty(_events);
    }

    [Fact]
    public void Gains_saturate_at_the_largest_amount_instead_of_wrapping()
    {
        // The last argument decides whether the gain is announced. The next gain of 5 would pass
        // long.MaxValue by 4, so balance and total stop at the maximum.
        _wealth.IncreaseWealth(medal, long.MaxValue - 1, false);
        Assert.Empty(_events);
        _wealth.IncreaseWealth(medal, 5, true);
        Assert.Equal(long.MaxValue, _wealth.GetWealth(medal));
        Assert.Equal(long.MaxValue, _wealth.GetTotalWealth(medal));
        Assert.Equal([(medal, long.MaxValue)], _events);
    }

    /// <summary>
    /// The first row exceeds the int range and must stay exact, the second exceeds long and stops
    /// at its maximum, and the third shows that a zero price stays zero for the largest count.
    /// </summary>
    [Theory]
    [InlineData(3_000_000_000L, 4L, 12_000_000_000L)]
    [InlineData(long.MaxValue / 2, 3L, long.MaxValue)]
    [InlineData(0L, long.MaxValue, 0L)]
    public void Price_times_count_is_wide_and_saturates(long price, long count, long total) =>
        Assert.Equal(total, QVWealth.TotalPrice(price, count));

    [Fact]
    public void A_negative_count_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => QVWealth.TotalPrice(100, -2));

    [Fact]
    public void Import_changes_only_the_members_present_and_announces_balances()
    {
        _wealth.ImportData(new JSONObject("""{"cash":"7","total_gold":"99"}"""));
        // Only the balance is announced; the new total_gold is taken over without an event and
        // leaves the gold balance at 50000.
        Assert.Equal([(cash, 7L)], _events);
        Assert.Equal(7, _wealth.GetWealth(cash));
        Assert.Equal(50000, _wealth.GetWealth(gold));
        Assert.Equal(99, _wealth.GetTotalWealth(gold));
        Assert.Throws<FormatException>(() => _wealth.ImportData(new JSONObject("""{"gold":"lots"}""")));
    }

    [Fact]
    public void A_saved_record_reads_back_identical()
    {
        _wealth.IncreaseWealth(gold, 9_000_000_000_000L, false);
        _wealth.SpendWealth(cash, 3);
        _wealth.Save();
        var loaded = new QVWealth();
        loaded.Load();
        Assert.Equal(_wealth.ExportData().ToString(), loaded.ExportData().ToString());
        var entry = Encoding.UTF8.GetString(Convert.FromBase64String(Preferences.GetString(QVWealth.Key)));
        Assert.Equal(_wealth.ExportData().ToString(), entry);
    }
}
