namespace Quorval.Battle;

/// <summary>Anything that answers a status value: records, table rows, battle units.</summary>
public interface IStatusGetter
{
    float GetStatus(StatusItem statusItem);
}
