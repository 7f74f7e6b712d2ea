/// <summary>Enumeration names, cached per type so that a name is built once.</summary>
public static class EnumHelper
{
    private static class Cache<T>
        where T : notnull
    {
        public static readonly Dictionary<T, string> Names = [];
    }

    /// <summary>The value's name, or its decimal number when it has none.</summary>
    public static string FastToString<T>(T value)
        where T : notnull
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException($"Type {typeof(T).Name} is not an enumeration.");
        var names = Cache<T>.Names;
        lock (names)
        {
            if (!names.TryGetValue(value, out var name))
                names[value] = name = value.ToString()!;
            return name;
        }
    }
}
