namespace GlowTrail.Engine;

/// <summary>What an ad load asks the ads service for: keywords and extra flags, in the order they were added.</summary>
public sealed class AdRequest
{
    private readonly List<string> _keywords = [];
    private readonly List<KeyValuePair<string, string>> _extras = [];

    public IReadOnlyList<string> Keywords => _keywords;

    public IReadOnlyList<KeyValuePair<string, string>> Extras => _extras;

    public AdRequest AddKeyword(string keyword)
    {
        _keywords.Add(keyword);
        return this;
    }

    public AdRequest AddExtra(string key, string value)
    {
        _extras.Add(new(key, value));
        return this;
    }

    /// <summary>The value of an extra, or null when the request has none of that name.</summary>
    public string? Extra(string key)
    {
        foreach (var (k, v) in _extras)
            if (k == key)
                return v;
        return null;
    }
}
