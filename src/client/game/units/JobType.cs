namespace Quorval.Battle;

/// <summary>What a unit does; each job has its own table.</summary>
public enum JobType
{
    None = 0,
    Trainee = 1,
    Trainer = 2,
    Producer = 3,
}
