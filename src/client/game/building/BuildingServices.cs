using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Game.Building;

/// <summary>
/// What the building, its rooms and the units reach outside themselves: the player's records and
/// the services that count, boost and play. The record hub links these each time it creates its
/// records, the sound manager links the music as it wakes, and a test links its own. A record or
/// service asked for before it is linked is an error that names it, never a room that earns into no
/// wallet.
/// </summary>
public static class BuildingServices
{
    private static QVWealth? s_wealth;
    private static UnitInventory? s_inventory;
    private static BuildingRecord? s_building;

    static BuildingServices() => StaticState.Register(Reset);

    public static QVWealth Wealth
    {
        get => s_wealth ?? throw Missing(nameof(Wealth));
        set => s_wealth = value;
    }

    public static UnitInventory Inventory
    {
        get => s_inventory ?? throw Missing(nameof(Inventory));
        set => s_inventory = value;
    }

    public static BuildingRecord Building
    {
        get => s_building ?? throw Missing(nameof(Building));
        set => s_building = value;
    }

    /// <summary>Counts a statistic for quests and achievements (the record hub's IncreaseRecord).</summary>
    public static Action<string, int> IncreaseRecord { get; set; } = UnlinkedIncreaseRecord;

    /// <summary>Whether the income boost runs: rooms then earn twice as fast and twice as much.</summary>
    public static Func<bool> IsBoostOn { get; set; } = UnlinkedIsBoostOn;

    /// <summary>
    /// Plays a music clip by name (the sound manager). Before the sound manager wakes, as with every
    /// sound of a game that has none, the music is not played: that loses nothing of the player's.
    /// </summary>
    public static Action<string> PlayBgm { get; set; } = NoMusic;

    /// <summary>The error of a link asked for before the record hub made it.</summary>
    public static InvalidOperationException Missing(string link) =>
        new($"BuildingServices.{link} is not linked: the record hub links it when it creates the records.");

    private static void UnlinkedIncreaseRecord(string name, int count) => throw Missing(nameof(IncreaseRecord));

    private static bool UnlinkedIsBoostOn() => throw Missing(nameof(IsBoostOn));

    private static void NoMusic(string name)
    {
    }

    private static void Reset()
    {
        s_wealth = null;
        s_inventory = null;
        s_building = null;
        IncreaseRecord = UnlinkedIncreaseRecord;
        IsBoostOn = UnlinkedIsBoostOn;
        PlayBgm = NoMusic;
    }
}
