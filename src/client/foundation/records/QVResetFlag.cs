namespace Quorval;

/// <summary>The calendar periods that ended since the last check.</summary>
[Flags]
public enum QVResetFlag
{
    None = 0,
    Year = 1,
    Monty = 2,
    Week = 4,
    Day = 8,
    Total = 2147483647,
}
