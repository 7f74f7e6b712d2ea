/*
 * Drives table loading end to end: text is sealed, registered as a packaged resource or written to
 * the cache folder, then opened by LoadFile, which passes converted rows to InsertData. RowTable
 * keeps those rows so the tests can read them. A readable cached file wins over the packaged
 * table, and an unreadable one counts as absent. The constructor sets Platform.OS before a load,
 * so the cache path belongs to this test's own operating system object, which TearDown disposes.
 */
using System.Text;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests;

public sealed class DataTableTests : FoundationTest
{
    private sealed class RowTable : DataTable
    {
        /// <summary>
        /// Rows are appended and never cleared, so a second load in the same test adds to the
        /// first.
        /// </summary>
        public List<QVData> Rows { get; } = [];

        public override void InsertData(List<JSONObject> datas) => Rows.AddRange(datas.Select(d => new QVData(d)));
    }

    private readonly TestOperatingSystem _os = new();
    private readonly RowTable _table = new();

    public DataTableTests() => Platform.OS = _os;

    /// <summary>
    /// Encryption yields raw bytes, while resources and cached files here hold text, so the result
    /// is put into Base64.
    /// </summary>
    private static string Sealed(string text) => Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes(text), Aes.Type.Simple));

    [Fact]
    public void A_packaged_table_is_opened_converted_and_inserted()
    {
        Localization.AddSource(new TermSource("terms", ["Korean", "Japanese", "English", "Chinese (Simplified)", "Chinese (Traditional)", "Spanish (Spain)"]));
        // The second row has no id, so it reads as QVData.MissingId and its terms are keyed by
        // 9999. Its name has text and becomes a term, but its desc is empty, so reading it gives
        // back the key desc_9999. The desc column has no English twin, and its text still serves
        // in English.
        PackagedResources.AddText("Table/room", Sealed("id\tname\tname_EN\tdesc\n101\t연습실\tPractice room\tWhere it starts\n\t무명\tNameless\t\n"));
        _table.LoadFile("Table/room", true);

        Assert.Equal([101, QVData.MissingId], _table.Rows.Select(r => r.id));
        Localization.SetLanguage("English");
        Assert.Equal("Practice room", _table.Rows[0].name);
        Assert.Equal("Where it starts", _table.Rows[0].desc);
        Localization.SetLanguage("Korean");
        Assert.Equal("연습실", _table.Rows[0].name);
        Assert.Equal("무명", _table.Rows[1].name);
        Assert.True(Localization.Contains("name_9999"));
        Assert.Equal("desc_9999", _table.Rows[1].desc);
    }

    private string CachedPath(string tableName)
    {
        // The table name holds a slash, so the file lies in Assets/Table, and that folder must
        // exist before the write.
        var path = Path.Combine(_os.TemporaryCachePath, "Assets", tableName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    [Fact]
    public void A_cached_file_takes_the_place_of_the_packaged_table()
    {
        PackagedResources.AddText("Table/room", Sealed("id\n101\n"));
        // A cached file holds JSON with the rows under the table's own name, not tab-separated
        // text like the packaged one.
        File.WriteAllText(CachedPath("Table/room"), Sealed("""{"Table/room":[{"id":7},{"id":8}]}"""));
        _table.LoadFile("Table/room", true);
        Assert.Equal([7, 8], _table.Rows.Select(r => r.id));
    }

    /// <summary>
    /// Each case gets one step further than the one before it: Base64, container, UTF-8, JSON, then
    /// the member named after the table.
    /// </summary>
    public static TheoryData<string, string> UnreadableCachedFiles => new()
    {
        { "not Base64", "not a sealed file" },
        { "Base64 of no container", Convert.ToBase64String(Encoding.UTF8.GetBytes("""{"Table/room":[{"id":7}]}""")) },
        { "a container of bytes that are not UTF-8", Convert.ToBase64String(Aes.Encrypt([0xff, 0xfe, 0x00, 0xc3], Aes.Type.Simple)) },
        { "a container of text that is not JSON", Sealed("id\t7") },
        { "a container of JSON without the table", Sealed("""{"Table/other":[{"id":7}]}""") },
    };

    /// <summary>An empty room table would drop every saved room at the next save, so a cached file that holds no table counts for nothing.</summary>
    [Theory]
    [MemberData(nameof(UnreadableCachedFiles))]
    public void A_cached_file_that_cannot_be_read_is_ignored_for_the_packaged_table(string how, string text)
    {
        PackagedResources.AddText("Table/room", Sealed("id\n101\n"));
        File.WriteAllText(CachedPath("Table/room"), text);
        _table.LoadFile("Table/room", true);
        Assert.True(_table.Rows.Select(r => r.id).SequenceEqual([101]), $"{how}: {string.Join(", ", _table.Rows.Select(r => r.id))}");
    }

    [Fact]
    public void Broken_table_text_stops_the_load_with_its_reason()
    {
        Assert.Throws<FileNotFoundException>(() => _table.LoadFile("Table/broken", true));

        PackagedResources.AddText("Table/broken", Sealed("id\tname\n1\n"));
        Assert.Equal(JSONObject.FieldCountMessage, Assert.Throws<FormatException>(() => _table.LoadFile("Table/broken", true)).Message);

        // The same name is registered again with new text. Its field count is right, so the load
        // now fails on the value 1,000, and the message must name the table.
        PackagedResources.AddText("Table/broken", Sealed("id\tcount\n1\t1,000\n"));
        Assert.Contains("Table/broken", Assert.Throws<FormatException>(() => _table.LoadFile("Table/broken", true)).Message);
        Assert.Empty(_table.Rows);
    }

    protected override void TearDown() => _os.Dispose();
}
