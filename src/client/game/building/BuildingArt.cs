using System.Numerics;

namespace GlowTrail.Client.Game.Building;

/// <summary>
/// The building's pictures that no table names, and the size that every picture of one kind
/// shares, in interface units, so that floors stack and rooms fill their frames whatever the
/// theme or the grade. docs/content.md shows where each piece sits.
/// </summary>
public static class BuildingArt
{
    /// <summary>A room's background at every grade, and the locked room.</summary>
    public static readonly Vector2 RoomSize = new(584, 236);

    /// <summary>A theme's facade of one floor; it repeats up the building.</summary>
    public static readonly Vector2 WallSize = new(640, 340);

    /// <summary>A theme's band along the top edge of every floor.</summary>
    public static readonly Vector2 CeilingSize = new(640, 24);

    /// <summary>A theme's ground floor, below the first room.</summary>
    public static readonly Vector2 EntranceSize = new(640, 260);

    /// <summary>A theme's roof, above the top floor; 20 units of eaves reach past the facade on each side.</summary>
    public static readonly Vector2 RooftopSize = new(680, 280);

    public static readonly Vector2 SunSize = new(160, 160);

    /// <summary>The producer's office, drawn in the entrance's right-hand window.</summary>
    public static readonly Vector2 ProducerRoomSize = new(272, 190);

    /// <summary>A room that is not bought yet.</summary>
    public const string LockedRoom = "room_lock";
}
