namespace GlowTrail.Client.Game.Economy;

/// <summary>What rewards read and pay of the building: its income and its awareness.</summary>
public interface IBuildingIncome
{
    /// <summary>The building's gold income of that many minutes, boost not included.</summary>
    long GetGainGoldPerMinute(long Minute);

    /// <summary>The building's gold income of that many seconds, boost not included.</summary>
    long GetGainGoldPerSecond(long second);

    void IncreaseAwareness(long increase);
}
