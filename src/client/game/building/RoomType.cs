namespace Quorval.Battle;

/// <summary>A room's craft; it selects the class of the trainers the room hires.</summary>
public enum RoomType
{
    Training_1 = 101,
    Training_2 = 102,
    Training_3 = 103,
    Training_4 = 104,
    Training_5 = 105,
    Training_6 = 106,
    Training_7 = 107,
    Training_8 = 108,
    Training_9 = 109,
    Training_10 = 110,
}
