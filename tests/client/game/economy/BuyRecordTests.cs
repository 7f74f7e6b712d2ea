/*
 * Exercises the purchase counters kept per product for four periods: total, day, week and month. A
 * purchase raises all four, and ResetCheck clears those that the calendar flags name. The flags
 * are passed in directly or come from a DataResetChecker on the hand-driven clock. Counts reads
 * the four values in enum order, which the expected arrays follow.
 */
using GlowTrail.Client.Game.Economy;
using Quorval;

namespace GlowTrail.Client.Tests.Game.Economy;

public sealed class BuyRecordTests : EconomyTest
{
    private static readonly QVData Spin = new(new JSONObject("{\"id\":6102}"));
    private static readonly QVData Gem = new(new JSONObject("{\"id\":6301}"));

    /// <summary>
    /// Not a pure read: GetBuyCount adds a zero entry for a product it has not seen in that period,
    /// and the entry then shows in the export.
    /// </summary>
    private static int[] Counts(BuyRecord record, QVData product) =>
        [.. Enum.GetValues<BuyRecord.RecordType>().Select(p => record.GetBuyCount(p, product))];

    /// <summary>
    /// Expected values stand as total, day, week, month. The month row carries no week flag and yet
    /// the week count clears, and even a year reset leaves the total at 3.
    /// </summary>
    [Theory]
    [InlineData(QVResetFlag.Day, new[] { 3, 0, 3, 3 })]
    [InlineData(QVResetFlag.Week | QVResetFlag.Day, new[] { 3, 0, 0, 3 })]
    [InlineData(QVResetFlag.Monty | QVResetFlag.Day, new[] { 3, 0, 0, 0 })]
    [InlineData(QVResetFlag.Year | QVResetFlag.Monty | QVResetFlag.Day, new[] { 3, 0, 0, 0 })]
    public void A_period_reset_clears_its_counts_and_the_shorter_ones(QVResetFlag flag, int[] expected)
    {
        var record = new BuyRecord(BuyRecord.SaveKey);
        record.IncreaseBuyCount(Spin, 3);
        Assert.True(record.ResetCheck(flag));
        Assert.Equal(expected, Counts(record, Spin));
    }

    [Fact]
    public void Counts_clear_at_midnight_of_the_game_clock()
    {
        var checker = new DataResetChecker();
        var record = new BuyRecord(BuyRecord.SaveKey);
        checker.CheckResetFlag(); // a new game's first check marks today
        record.IncreaseBuyCount(Spin, 2);

        Clock.Advance(TimeSpan.FromHours(14.9).TotalSeconds); // 23:54 the same Monday
        Assert.False(record.ResetCheck(checker.CheckResetFlag()));
        Assert.Equal([2, 2, 2, 2], Counts(record, Spin));

        Clock.Advance(TimeSpan.FromMinutes(10).TotalSeconds); // Tuesday 00:04
        // Only the daily count drops, because Tuesday begins neither a new week nor a new month.
        Assert.True(record.ResetCheck(checker.CheckResetFlag()));
        Assert.Equal([2, 0, 2, 2], Counts(record, Spin));
    }

    [Fact]
    public void An_unsynced_clock_resets_nothing()
    {
        GlowTrail.Engine.StaticState.ResetAll(); // the game clock is not synced after a fresh start
        var record = new BuyRecord(BuyRecord.SaveKey);
        record.IncreaseBuyCount(Spin, 1);
        Assert.False(record.ResetCheck(QVResetFlag.Total));
        Assert.Equal([1, 1, 1, 1], Counts(record, Spin));
    }

    [Fact]
    public void The_export_lists_every_period_and_every_product_asked_about()
    {
        var record = new BuyRecord(BuyRecord.SaveKey);
        Assert.Equal(
            "{\"buyCounts_Total\":[],\"buyCounts_Daily\":[],\"buyCounts_Weekly\":[],\"buyCounts_Monthly\":[]}",
            record.ExportData().ToString());

        record.IncreaseBuyCount(Spin, 2);
        // Asking is enough to list Gem with count 0, but only under the period asked about. The
        // other three lists keep Spin alone.
        record.GetBuyCount(BuyRecord.RecordType.Weekly, Gem);
        Assert.Equal(
            "{\"buyCounts_Total\":[{\"id\":6102,\"count\":2}]," +
            "\"buyCounts_Daily\":[{\"id\":6102,\"count\":2}]," +
            "\"buyCounts_Weekly\":[{\"id\":6102,\"count\":2},{\"id\":6301,\"count\":0}]," +
            "\"buyCounts_Monthly\":[{\"id\":6102,\"count\":2}]}",
            record.ExportData().ToString());
    }

    [Fact]
    public void A_saved_record_reads_back_and_a_doubled_entry_keeps_the_larger_count()
    {
        var record = new BuyRecord(BuyRecord.SaveKey);
        record.IncreaseBuyCount(Spin, 4);
        var copy = new BuyRecord(BuyRecord.SaveKey);
        copy.ImportData(new JSONObject(record.ExportData().ToString()));
        Assert.Equal(record.ExportData().ToString(), copy.ExportData().ToString());

        // Of the counts 1, 5 and 2 the largest stays, wherever it stands in the list. The lists
        // missing from this JSON come out empty, so the earlier 4 in the other periods becomes 0
        // instead of surviving the import.
        copy.ImportData(new JSONObject(
            "{\"buyCounts_Daily\":[{\"id\":6102,\"count\":1},{\"id\":6102,\"count\":5},{\"id\":6102,\"count\":2}]}"));
        Assert.Equal([0, 5, 0, 0], Counts(copy, Spin));
    }
}
