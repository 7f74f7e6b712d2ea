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

    /// <summary>One floor of the building; floor n starts <see cref="EntranceSize"/>.Y + (n − 1) × 340 above the street line.</summary>
    public const float FloorHeight = 340;

    /// <summary>Where each piece's centre lies, from the bottom centre of its floor.</summary>
    public static readonly Vector2 WallCentre = new(0, 170);

    public static readonly Vector2 RoomCentre = new(0, 204);

    public static readonly Vector2 CeilingCentre = new(0, 328);

    /// <summary>The room panel's place under the room: the pictures leave it to the panel.</summary>
    public static readonly Vector2 PanelCentre = new(0, 43);

    public static readonly Vector2 PanelSize = new(584, 86);

    /// <summary>The producer room's centre, from the bottom centre of the entrance.</summary>
    public static readonly Vector2 ProducerRoomCentre = new(148, 113);

    /// <summary>A room that is not bought yet.</summary>
    public const string LockedRoom = "room_lock";

    /// <summary>The rig drawn over a room while it is built: "ready", "idle" and "result", with the events "sound_1" … "sound_3".</summary>
    public const string ConstructionRig = "skeletons/construction";

    /// <summary>Drawn white, for the theme's cloud colour to tint.</summary>
    public static readonly string[] Clouds = ["cloud_1", "cloud_2", "cloud_3"];

    /// <summary>Laid over the sky colour above the street, stretched across.</summary>
    public const string SkyHaze = "sky_haze";

    /// <summary>Tiles that repeat side by side under the street line: the sidewalk, the kerb and the road.</summary>
    public const string Street = "street";

    /// <summary>Tiles along the back of the sidewalk, their bottom on the street line, behind the building.</summary>
    public const string StreetHedge = "street_hedge";

    public const string StreetLamp = "street_lamp";

    /// <summary>The pieces that fall while a boost runs.</summary>
    public static readonly string[] MoneyRain = ["money_rain_bill", "money_rain_coin", "money_rain_sparkle"];
}
