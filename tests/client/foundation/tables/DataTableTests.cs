using System.Text;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests;

public sealed class DataTableTests : FoundationTest
{
    private sealed class RowTable : DataTable
    {
        public List<QVData> Rows { get; } = [];

        public override void InsertData(List<JSONObject> datas) => Rows.AddRange(datas.Select(d => new QVData(d)));
    }

    private readonly TestOperatingSystem _os = new();
    private readonly RowTable _table = new();

    public DataTableTests() => Platform.OS = _os;

    private static string Sealed(string text) => Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes(text), Aes.Type.Simple));

    [Fact]
    public void A_packaged_table_is_opened_converted_and_inserted()
    {
        Localization.AddSource(new TermSource("terms", ["Korean", "Japanese", "English", "Chinese (Simplified)", "Chinese (Traditional)", "Spanish (Spain)"]));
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

    [Fact]
    public void A_cached_file_takes_the_place_of_the_packaged_table()
    {
        var path = Path.Combine(_os.TemporaryCachePath, "Assets", "Table", "room");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Sealed("""{"Table/room":[{"id":7},{"id":8}]}"""));
        _table.LoadFile("Table/room", true);
        Assert.Equal([7, 8], _table.Rows.Select(r => r.id));

        File.WriteAllText(path, Sealed("""{"Table/other":[{"id":7}]}"""));
        _table.LoadFile("Table/room", true);
        Assert.Equal(2, _table.Rows.Count);

        File.WriteAllText(path, "not a sealed file");
        _table.LoadFile("Table/room", true);
        Assert.Equal(2, _table.Rows.Count);
    }

    [Fact]
    public void Broken_table_text_stops_the_load_with_its_reason()
    {
        Assert.Throws<FileNotFoundException>(() => _table.LoadFile("Table/broken", true));

        PackagedResources.AddText("Table/broken", Sealed("id\tname\n1\n"));
        Assert.Equal(JSONObject.FieldCountMessage, Assert.Throws<FormatException>(() => _table.LoadFile("Table/broken", true)).Message);

        PackagedResources.AddText("Table/broken", Sealed("id\tcount\n1\t1,000\n"));
        Assert.Contains("Table/broken", Assert.Throws<FormatException>(() => _table.LoadFile("Table/broken", true)).Message);
        Assert.Empty(_table.Rows);
    }

    protected override void TearDown() => _os.Dispose();
}
