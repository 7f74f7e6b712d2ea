using GlowTrail.Client.Game.Building;
using GlowTrail.Client.Game.Units;
using GlowTrail.Driver;

namespace GlowTrail.Client.Tests.Screens;

/// <summary>Players at different points of the game, written into the fresh records before the screen opens.</summary>
public static class Saves
{
    /// <summary>A trainee of the first trainee row in slot 0 of the first floor.</summary>
    public static void OneTraineeOnFirstFloor() => Equip(Floor(1), 0, 11001);

    /// <inheritdoc cref="LateSave"/>
    public static void Late() => LateSave.Apply();

    public static Room Floor(int floor) => LateSave.Floor(floor);

    public static Unit Equip(Room room, int slot, int dataID) => LateSave.Equip(room, slot, dataID);

    public static Unit EquipTrainer(Room room) => LateSave.EquipTrainer(room);
}
