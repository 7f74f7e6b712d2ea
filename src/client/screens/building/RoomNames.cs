using GlowTrail.Client.Game.Building;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The one name a room goes by on every screen: its grade's word and its kind, joined as the
/// language joins them (with a space, or none in Japanese and Chinese).
/// </summary>
public static class RoomNames
{
    public const string FullNameTerm = "room_full_name";

    public static string Full(Room room) => Localization.Format(FullNameTerm, Localization.Get(room.roomGradeText), room.name);
}
