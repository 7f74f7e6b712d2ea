namespace Quorval.Battle;

/// <summary>
/// A unit's craft. Trainees have 1 to 13; a trainer's class 101 to 110 equals the room type of the
/// rooms it is drawn for.
/// </summary>
public enum ClassType
{
    All = -1,
    None = 0,
    Singer = 1,
    Dancer = 2,
    Pianist = 3,
    Trumpet = 4,
    Violinist = 5,
    Flute = 6,
    Guitarist = 7,
    Drummer = 8,
    Rapper = 9,
    DJ = 10,
    BJ = 11,
    Bass = 12,
    Entertainer = 13,
    Trainer_1 = 101,
    Trainer_2 = 102,
    Trainer_3 = 103,
    Trainer_4 = 104,
    Trainer_5 = 105,
    Trainer_6 = 106,
    Trainer_7 = 107,
    Trainer_8 = 108,
    Trainer_9 = 109,
    Trainer_10 = 110,
    Producer = 201,
}
