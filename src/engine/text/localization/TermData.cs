namespace GlowTrail.Engine;

/// <summary>One term of a source: its key and one text per language slot, in the source's column order.</summary>
public sealed class TermData
{
    private readonly string?[] _texts;

    internal TermData(TermSource source, string key)
    {
        Source = source;
        Key = key;
        _texts = new string?[source.Languages.Count];
    }

    public TermSource Source { get; }

    public string Key { get; }

    /// <summary>How many language slots the term has: one per language of its source.</summary>
    public int LanguageCount => _texts.Length;

    /// <summary>The text in a slot, or null when the slot has none.</summary>
    public string? GetText(int slot) => (uint)slot < (uint)_texts.Length ? _texts[slot] : null;

    /// <summary>The text in the slot of a language name, or null.</summary>
    public string? GetText(string language) => GetText(Source.LanguageIndex(language));

    /// <summary>Sets the text of one slot; an empty text clears it.</summary>
    public void SetText(int slot, string? text)
    {
        if ((uint)slot >= (uint)_texts.Length)
            throw new ArgumentOutOfRangeException(nameof(slot), $"\"{Key}\" has {_texts.Length} language slots, not {slot + 1}.");
        text = string.IsNullOrEmpty(text) ? null : text;
        if (_texts[slot] == text)
            return;
        _texts[slot] = text;
        Localization.TermsChanged();
    }

    public override string ToString() => $"Term \"{Key}\"";
}
