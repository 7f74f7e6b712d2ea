/*
 * Runs the table s_cases through QVRecord.LoadData, one changed value at a time. The constructor
 * saves a late game and loads it in a second run, so both the entries and their last-good copies
 * are in Preferences. For each case the test remembers the entry and its copy, starts a run,
 * stores the text made by Changed and loads. Faults are gathered in a list and shown together by
 * the assertion at the end.
 */
using System.Text;
using System.Text.Json.Nodes;
using GlowTrail.Client.Game.Building;
using GlowTrail.Driver;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests;

/// <summary>
/// A late player's save with one value changed to one of another kind or out of range: each is
/// read as the nearest sound value or reported as damage, and a damaged one never reaches the copy
/// of the last good save.
/// </summary>
public sealed class SavedValueTests : FoundationTest
{
    /// <summary>One value written into an entry: the member's path ("/" between steps) and its JSON, then what the load must do.</summary>
    private sealed record Case(string Key, string Path, string Json, Func<long>? Read = null, long Expected = 0)
    {
        /// <summary>
        /// A case without Read expects LoadData to fail and name its Key; a case with Read expects
        /// the load to succeed and Read to return Expected.
        /// </summary>
        public bool IsDamage => Read == null;

        /// <summary>
        /// Used in the fault messages, so that a failure names the entry, the path and the value.
        /// </summary>
        public override string ToString() => $"{Key} {Path} = {Json}";
    }

    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    /// <summary>
    /// Json is raw JSON text, so "\"3\"" writes a string and "9999" a number. Some values out of
    /// range are pulled to a limit, such as remainTime 1e30 to 1800 and -50 to 0, while others,
    /// such as level 0, are damage. Gold is normally saved as a string, yet a plain number is
    /// accepted as well.
    /// </summary>
    private static readonly Case[] s_cases =
    [
        new("BuildingRecord", "level", "\"3\""),
        new("BuildingRecord", "level", "9999"),
        new("BuildingRecord", "level", "0"),
        new("BuildingRecord", "level", "2.5e9"),
        new("BuildingRecord", "hasRooms", "\"many\""),
        new("BuildingRecord", "hasRooms", "[5]"),
        new("BuildingRecord", "hasThemaIDList", "[5001, \"x\"]"),
        new("BuildingRecord", "awareness", "-3"),
        new("BuildingRecord", "awareness", "5000000", () => QVRecord.building.awareness, BuildingRecord.MaxAwareness),
        new("BuildingRecord", "hasRooms/0/level", "2000000000"),
        new("BuildingRecord", "hasRooms/0/level", "-1"),
        new("BuildingRecord", "hasRooms/0/upgradeStep", "7"),
        new("BuildingRecord", "hasRooms/0/isBuy", "\"yes\""),
        new("BuildingRecord", "hasRooms/0/gainTimer", "\"soon\""),
        new("BuildingRecord", "hasRooms/0/gainTimer", "-4"),
        new("BuildingRecord", "hasRooms/0/employCount", "99999", () => QVRecord.building.hasRooms[0].employCount, 1500),
        new("KDWealth", "gold", "\"-5000\""),
        new("KDWealth", "total_cash", "\"-1\""),
        new("KDWealth", "gold", "123453789", () => Gold, 123_453_789),
        new("Boost", "remainTime", "1e30", () => (long)QVRecord.boostRecord.remainTime, 1800),
        new("Boost", "remainTime", "-50", () => (long)QVRecord.boostRecord.remainTime, 0),
        new("Boost", "remainTime", "\"long\""),
        new("AttendanceRecord", "attendanceCount", "99999"),
        new("AttendanceRecord", "attendanceCount", "-4"),
        new("AttendanceRecord", "acceptCount", "5"),
        new("AttendanceRecord", "attendanceCount", "\"2\""),
        new("MXUnitInven", "hasUnits", "\"none\""),
        new("MXUnitInven", "hasUnits/0/dataID", "424242"),
        new("MXUnitInven", "hasUnits/0/dataID", "\"11001\""),
        new("MXUnitInven", "hasUnits/0/mountedRoomID", "7"),
        new("MXUnitInven", "hasUnits/0/potential_A", "500", () => QVRecord.unitInven.hasUnits[0].potential_A, 100),
        new("MXUnitInven", "inventoryBuyCount", "-2"),
        new("Record", "playCount", "\"5\""),
        new("Record", "playCount", "-1"),
        new("Record", "introStep", "[]"),
    ];

    public SavedValueTests()
    {
        StartAgain();
        Assert.True(QVRecord.LoadData());
        LateSave.Apply();
        // Two accepted out of three attended is a consistent state; the case that sets acceptCount
        // to 5 then exceeds the count of 3.
        QVRecord.attendanceRecord.attendanceCount = 3;
        QVRecord.attendanceRecord.acceptCount = 2;
        QVRecord.SaveData();
        Frame();
        // A second run loads it, which keeps the copy of the last good save.
        StartAgain();
        Assert.True(QVRecord.LoadData());
        Frame();
    }

    /// <summary>
    /// Decodes the entry, replaces the value at the case's path and encodes it again, leaving the
    /// other values as they were. For "hasRooms/0/level" it walks to the first room and sets its
    /// level.
    /// </summary>
    private static string Changed(string entry, Case c)
    {
        var root = JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(entry)))!;
        var steps = c.Path.Split('/');
        var parent = root;
        // The last step is left out because it names the member to set. A numeric step is an array
        // index, another a member name; a path of one step skips the loop and changes the root.
        foreach (var step in steps[..^1])
            parent = int.TryParse(step, out var i) ? parent[i]! : parent[step]!;
        ((JsonObject)parent)[steps[^1]] = JsonNode.Parse(c.Json);
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(root.ToJsonString()));
    }

    [Fact]
    public void A_value_of_another_kind_or_out_of_range_is_read_as_the_nearest_sound_value_or_is_damage()
    {
        var faults = new List<string>();
        foreach (var c in s_cases)
        {
            var entry = Preferences.GetString(c.Key);
            // Taken before the load, to tell afterwards whether a damaged load or the save after
            // it touched the copy.
            var copy = Preferences.GetString(QVRecord.LastGoodPrefix + c.Key);
            StartAgain();
            Preferences.SetString(c.Key, Changed(entry, c));
            bool loaded;
            try
            {
                loaded = QVRecord.LoadData();
            }
            catch (Exception e)
            {
                // An exception is recorded as a fault of this case instead of ending the test, so
                // the remaining cases still run.
                faults.Add($"{c}: the load threw {e.GetType().Name}: {e.Message}");
                continue;
            }
            if (c.IsDamage)
            {
                if (loaded)
                    faults.Add($"{c}: loaded without a word");
                else if (!QVRecord.Damage!.Keys.SequenceEqual([c.Key]))
                    faults.Add($"{c}: reported {string.Join(", ", QVRecord.Damage.Keys)} as damaged");
                // Saving and committing give a wrongly opened save the chance to overwrite the
                // copy before it is compared.
                QVRecord.SaveData();
                Frame();
                if (Preferences.GetString(QVRecord.LastGoodPrefix + c.Key) != copy)
                    faults.Add($"{c}: the copy of the last good save was replaced");
            }
            else if (!loaded)
            {
                faults.Add($"{c}: reported as damage ({QVRecord.Damage!.Entries[0].Message})");
            }
            else if (c.Read!() is var read && read != c.Expected)
            {
                // The var pattern matches any value and only names the result, so Read runs once
                // and the comparison decides.
                faults.Add($"{c}: read as {read}, not {c.Expected}");
            }
            StartAgain();
            // Puts the unchanged text back so that the next case does not inherit this value.
            Preferences.SetString(c.Key, entry);
            Frame();
        }
        Assert.True(faults.Count == 0, $"{faults.Count} of {s_cases.Length} cases went wrong:\n" + string.Join("\n", faults));
    }
}
