namespace Quorval;

public sealed partial class RoomLevelUPBtn
{
    /// <summary>How many levels one press buys; count_Max buys as many as the gold covers.</summary>
    public enum LEVEL_UP_COUNT
    {
        count_1 = 1,
        count_10 = 10,
        count_50 = 50,
        count_100 = 100,
        count_Max = 9999,
    }
}
