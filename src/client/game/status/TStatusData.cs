namespace GlowTrail.Client.Game.Status;

/// <summary>A map from status name to value; a name never set reads 0.</summary>
public abstract class TStatusData
{
    protected readonly Dictionary<string, float> mDatas = new(StringComparer.Ordinal);

    protected TStatusData(JSONObject? data) => Init(data);

    public abstract void Init(JSONObject? data);

    /// <summary>Every value back to 0; the names stay.</summary>
    public virtual void ResetData()
    {
        foreach (var name in mDatas.Keys.ToArray())
            mDatas[name] = 0;
    }

    public virtual void SetData(string dataName, float value) => mDatas[dataName] = value;

    public virtual float GetData(string dataName) => mDatas.GetValueOrDefault(dataName);
}
