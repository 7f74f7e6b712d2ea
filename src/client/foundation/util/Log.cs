using GlowTrail.Engine;

/// <summary>A categorised line in the log, written at warning level: "[Category] message".</summary>
public static class Log
{
    public enum Category
    {
        Default = 0,
        JSON = 1,
        JSONCommand = 2,
        JSONObject = 3,
        Http = 4,
        HttpResponse = 5,
        Loading = 6,
        Dialog = 7,
    }

    public static void i(Category category, object? message) =>
        Logger.Warning("[" + EnumHelper.FastToString(category) + "] " + message);

    public static void i(object? message) => i(Category.Default, message);
}
