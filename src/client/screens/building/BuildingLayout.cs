namespace Quorval;

/// <summary>
/// Where the building's pieces stand, in interface units. The building's frame has its origin on
/// the bottom edge of the screen at the middle, y up, while the view is at the street (scroll 0).
/// Each floor's own frame has its origin at the floor's base.
/// </summary>
public static class BuildingLayout
{
    public const float FloorHeight = 340;

    /// <summary>The pavement's top, where the lobby stands.</summary>
    public const float StreetTop = 150;

    /// <summary>The passers-by's line on the pavement.</summary>
    public const float WalkLine = 118;

    /// <summary>The base of the first floor, above the lobby.</summary>
    public const float FirstFloorBase = 470;

    /// <summary>The road below the pavement reaches this far down, past the deepest pull.</summary>
    public const float RoadBottom = -700;

    public const float BuildingWidth = 620;
    public const float RoomWidth = 584;
    public const float RoomHeight = 238;

    /// <summary>The middle of the room picture above the floor's base.</summary>
    public const float RoomCentreY = 201;

    public const float PanelCentreY = 49;
    public const float PanelHeight = 70;
    public const float SlabHeight = 16;

    /// <summary>Where the figures stand: the floor line of the room picture.</summary>
    public const float FigureLineY = 110;

    /// <summary>The first trainee spot's x; the spots run 34 apart to the right of it.</summary>
    public const float TraineeSpotsX = -150;

    public const float TrainerX = -232;

    /// <summary>The sky sheet behind everything: larger than any screen shape.</summary>
    public const float SkySize = 4000;

    public static float FloorBase(int floor) => FirstFloorBase + (floor - 1) * FloorHeight;

    /// <summary>The top of the building, above its last floor.</summary>
    public static float RoofBase(int floors) => FloorBase(floors + 1);
}
