namespace Quorval.Battle;

/// <summary>A unit's grade, from the commonest to the rarest.</summary>
public enum Rarity
{
    F = 0,
    E = 1,
    D = 2,
    C = 3,
    B = 4,
    A = 5,
    S = 6,
}
