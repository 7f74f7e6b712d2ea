using Quorval.Battle;
namespace GlowTrail.Client.Game.Status;

/// <summary>
/// The status map of one table row: every column named like a <see cref="StatusItem"/>. Reading
/// again from another row keeps the earlier names, at 0 where the new row lacks the column.
/// </summary>
public class BattleStatus : TStatusData
{
    public BattleStatus()
        : base(null) { }

    public BattleStatus(JSONObject? data)
        : base(data) { }

    public override void Init(JSONObject? data)
    {
        ResetData();
        SetData(data);
    }

    public virtual float GetStatus(StatusItem statusItem) => GetData(StatusNames.Of(statusItem));

    public virtual void SetData(JSONObject? data)
    {
        if (data == null)
            return;
        foreach (var item in StatusNames.All)
        {
            var name = StatusNames.Of(item);
            if (data.Contains(name))
                SetStatus(item, data.GetFloat(name, 0f));
        }
    }

    public void SetStatus(StatusItem statusItem, float value) => SetData(StatusNames.Of(statusItem), value);
}
