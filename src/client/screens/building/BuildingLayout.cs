using GlowTrail.Client.Game.Building;

namespace Quorval;

/// <summary>
/// Where the building's pieces stand, in interface units. The building's frame has its origin on
/// the bottom edge of the screen at the middle, y up, while the view is at the street (scroll 0);
/// each floor's own frame has its origin at the floor's base. The pictures' sizes and places are
/// the building art's (docs/content.md).
/// </summary>
public static class BuildingLayout
{
    public const float FloorHeight = 340;

    /// <summary>
    /// The street line, where the entrance stands. The view at the street and the view at the roof
    /// lie ten floors apart, so this one height places both: high enough that at the roof the top
    /// floor's panel and card stand on the HUD's bottom band, low enough that at the street the second
    /// floor's card and hints stay under its top band, with the pavement showing above the dock.
    /// </summary>
    public const float StreetLine = 264;

    /// <summary>The base of the first floor, on top of the entrance.</summary>
    public static readonly float FirstFloorBase = StreetLine + BuildingArt.EntranceSize.Y;

    /// <summary>The road reaches down past the deepest pull of the street.</summary>
    public const float RoadBottom = -700;

    public static float BuildingWidth => BuildingArt.WallSize.X;
    public static float RoomWidth => BuildingArt.RoomSize.X;
    public static float RoomHeight => BuildingArt.RoomSize.Y;

    /// <summary>Centres of a floor's pieces above the floor's base.</summary>
    public const float RoomCentreY = 204;
    public const float PanelCentreY = 43;
    public const float PanelHeight = 86;
    public const float CeilingCentreY = 328;
    public const float WallCentreY = 170;

    /// <summary>The bottom of the room picture above the floor's base.</summary>
    public static float RoomBottom => RoomCentreY - RoomHeight / 2;

    /// <summary>Where the figures stand: their feet on the room's floor.</summary>
    public static float FigureLineY => RoomBottom + 16;

    /// <summary>The trainees' first spot's x; the spots run 34 apart to the right of it.</summary>
    public static float TraineeSpotsX => -RoomWidth / 2 + 172;

    public static float TrainerX => -RoomWidth / 2 + 100;

    /// <summary>The roof's centre above the top of the last floor, and the sun up to the right.</summary>
    public const float RooftopCentreY = 140;
    public const float SunX = 170, SunAboveRoof = 430;

    /// <summary>The producer's office inside the entrance's window.</summary>
    public const float ProducerRoomX = 148, ProducerRoomY = 113;

    /// <summary>The sky sheet behind everything: larger than any screen shape.</summary>
    public const float SkySize = 4000;

    public static float FloorBase(int floor) => FirstFloorBase + (floor - 1) * FloorHeight;

    /// <summary>The top of the building, above its last floor.</summary>
    public static float RoofBase(int floors) => FloorBase(floors + 1);
}
