namespace Quorval;

/// <summary>What a reward pays; the names are the texts that tables and the server's JSON use.</summary>
public enum RewardType
{
    gold = 0,
    cash = 1,
    medal = 2,
    awareness = 3,
    trainee = 10,
    trainer = 11,
    producer = 12,
    drop = 20,
    removeAD = 30,
}
