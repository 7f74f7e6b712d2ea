using GlowTrail.Client.Game.Units;

namespace Quorval;

/// <summary>One row of a trainee grid: up to <see cref="TraineeListGrid.rowCount"/> units, padded with none.</summary>
public sealed class TraineeScrollData(Unit?[] units) : ListDataBase
{
    public readonly Unit?[] units = units;
}
