using Quorval.Battle;
using GlowTrail.Client.Game.Units;
using Quorval;

namespace GlowTrail.Client.Game.Economy;

/// <summary>The outcome of one roll of a drop row, granted at once and kept for the screens to show.</summary>
public sealed class DropResult : ListDataBase
{
    /// <summary>The id of a roll that found nothing.</summary>
    public const int Nothing = -1;

    public RewardType dropType;

    /// <summary>The wealth type of a currency (0, 1, 2), the unit row of a unit, or <see cref="Nothing"/>.</summary>
    public int dropID = Nothing;

    public int dropCount;

    /// <summary>The unit made when the result was granted as one.</summary>
    public Unit? dropUnit;

    /// <summary>Grants the result: a currency amount, or one new unit of the row whatever the count.</summary>
    public void AddIventory()
    {
        switch (dropType)
        {
            case RewardType.gold:
            case RewardType.cash:
            case RewardType.medal:
                QVRecord.wealth.IncreaseWealth((QVWealth.WealthType)dropType, dropCount, true);
                return;
        }
        if (UnitTable.GetUnitData(dropID) is not { } row)
            return;
        dropUnit = new Unit(row, null, Unit.RandomPotential, Unit.RandomPotential, Unit.RandomPotential);
        if (row.jobType == JobType.Trainee)
            QVRecord.unitInven.AddUnit(dropUnit, true);
    }
}
