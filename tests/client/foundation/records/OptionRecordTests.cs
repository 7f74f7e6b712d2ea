/*
 * Checks OptionRecord by itself: Save writes its JSON to Preferences as Base64, Load reads the
 * entry back, and ImportData changes the option only when its member is present.
 */
using System.Text;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests;

public sealed class OptionRecordTests : FoundationTest
{
    [Fact]
    public void The_entry_is_Base64_of_the_JSON_and_reads_back()
    {
        var record = new OptionRecord();
        record.ImportData(new JSONObject("""{"isOnPush":false}"""));
        record.Save();
        Assert.Equal(Convert.ToBase64String(Encoding.UTF8.GetBytes("""{"isOnPush":false}""")), Preferences.GetString("OptionRecord"));
        Assert.False(((OptionRecord)new OptionRecord().Load()).IsOnPush);
    }

    [Fact]
    public void Import_without_the_member_keeps_the_option()
    {
        var record = new OptionRecord();
        record.ImportData(null);
        record.ImportData(new JSONObject("{}"));
        record.ImportData(new JSONObject("{\"other\":false}"));
        Assert.True(record.IsOnPush);
        // The number 1 is not taken as true: a member that is present with this kind switches the
        // option off, whereas null, an empty object and a foreign member leave it on.
        record.ImportData(new JSONObject("{\"isOnPush\":1}"));
        Assert.False(record.IsOnPush);
    }

    [Fact]
    public void An_empty_entry_is_a_missing_one_and_keeps_the_defaults()
    {
        Preferences.SetString("OptionRecord", "");
        Assert.True(((OptionRecord)new OptionRecord().Load()).IsOnPush);
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("WzEsMl0=")] // [1,2]
    [InlineData("bnVsbA==")] // null
    public void An_entry_that_is_not_a_JSON_object_is_damaged(string entry)
    {
        Preferences.SetString("OptionRecord", entry);
        // Load throws here instead of falling back to defaults, and Key tells the caller which
        // entry to report.
        var e = Assert.Throws<DamagedEntryException>(() => new OptionRecord().Load());
        Assert.Equal("OptionRecord", e.Key);
    }
}
