using GlowTrail.Client.Game.Units;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Game.Building;

/// <summary>
/// What the building, its rooms and the units reach outside themselves: the player's records and
/// the services that count, boost and play. The record hub points these at its records each time
/// it creates them; a test points them at its own. Until then rooms earn into no wallet.
/// </summary>
public static class BuildingServices
{
    static BuildingServices() => StaticState.Register(Reset);

    public static QVWealth? Wealth { get; set; }

    public static UnitInventory? Inventory { get; set; }

    public static BuildingRecord? Building { get; set; }

    /// <summary>Counts a statistic for quests and achievements (the record hub's IncreaseRecord).</summary>
    public static Action<string, int> IncreaseRecord { get; set; } = (_, _) => { };

    /// <summary>Whether the income boost runs: rooms then earn twice as fast and twice as much.</summary>
    public static Func<bool> IsBoostOn { get; set; } = () => false;

    /// <summary>Plays a music clip by name (the sound manager).</summary>
    public static Action<string> PlayBgm { get; set; } = _ => { };

    private static void Reset()
    {
        Wealth = null;
        Inventory = null;
        Building = null;
        IncreaseRecord = (_, _) => { };
        IsBoostOn = () => false;
        PlayBgm = _ => { };
    }
}
