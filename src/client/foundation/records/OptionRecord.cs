/// <summary>The player's options that travel with the save: whether the push topic is subscribed at start.</summary>
public sealed class OptionRecord : QVEntity
{
    public const string Key = "OptionRecord";

    public OptionRecord()
        : base(Key) { }

    public bool IsOnPush { get; private set; } = true;

    public override JSONObject ExportData() => new JSONObject().Add("isOnPush", IsOnPush);

    public override void ImportData(JSONObject? data)
    {
        if (data != null && data.Contains("isOnPush"))
            IsOnPush = data.GetBoolean("isOnPush");
    }
}
