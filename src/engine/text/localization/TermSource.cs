using System.Text;

namespace GlowTrail.Engine;

/// <summary>
/// A table of terms: tab-separated text whose header row is "Key" followed by one column per
/// language, and one row per term. In a cell, "\n" stands for a line break and "\t" for a tab.
/// </summary>
public sealed class TermSource
{
    public const string KeyHeader = "Key";

    private readonly Dictionary<string, TermData> _terms = new(StringComparer.Ordinal);
    private readonly List<string> _languages;

    public TermSource(string name, IEnumerable<string> languages)
    {
        Name = name;
        _languages = [.. languages];
        for (var i = 0; i < _languages.Count; i++)
            if (_languages.IndexOf(_languages[i]) != i)
                throw new ArgumentException($"{name}: the language \"{_languages[i]}\" appears twice.", nameof(languages));
    }

    /// <summary>Names the source in messages, usually after its file.</summary>
    public string Name { get; }

    /// <summary>The language names, in column order; a term's slots follow it.</summary>
    public IReadOnlyList<string> Languages => _languages;

    public int Count => _terms.Count;

    public IEnumerable<TermData> Terms => _terms.Values;

    /// <summary>The slot of a language name, or -1.</summary>
    public int LanguageIndex(string language) => _languages.IndexOf(language);

    public TermData? Find(string key) => _terms.GetValueOrDefault(key);

    public bool Contains(string key) => _terms.ContainsKey(key);

    /// <summary>The term of that key, added with empty slots when the source has none.</summary>
    public TermData AddTerm(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (_terms.TryGetValue(key, out var term))
            return term;
        term = new TermData(this, key);
        _terms.Add(key, term);
        Localization.TermsChanged();
        return term;
    }

    public bool RemoveTerm(string key)
    {
        if (!_terms.Remove(key))
            return false;
        Localization.TermsChanged();
        return true;
    }

    /// <summary>
    /// Reads tab-separated terms. Each mistake is named with its line and column; with
    /// <paramref name="problems"/> they are all collected there and the readable rows kept,
    /// without it the first one throws a <see cref="FormatException"/>.
    /// </summary>
    public static TermSource Parse(string name, string text, List<string>? problems = null)
    {
        var lines = text.Split('\n');
        var header = -1;
        for (var i = 0; i < lines.Length && header < 0; i++)
            if (lines[i].TrimEnd('\r').Length > 0)
                header = i;
        if (header < 0)
        {
            Problem(problems, $"{name}:1:1: the terms have no header row \"{KeyHeader}\".");
            return new TermSource(name, []);
        }

        var columns = lines[header].TrimEnd('\r').TrimStart('\uFEFF').Split('\t');
        if (columns[0].Trim() != KeyHeader)
            Problem(problems, $"{name}:{header + 1}:1: the header row starts with \"{columns[0]}\", not \"{KeyHeader}\".");
        var languages = new List<string>();
        for (var c = 1; c < columns.Length; c++)
        {
            var language = columns[c].Trim();
            if (language.Length == 0 || languages.Contains(language))
            {
                Problem(problems, $"{name}:{header + 1}:{c + 1}: " + (language.Length == 0 ? "a language column has no name." : $"the language \"{language}\" appears twice."));
                language = $"#{c}";
            }
            languages.Add(language);
        }

        var source = new TermSource(name, languages);
        for (var i = header + 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0)
                continue;
            var cells = line.Split('\t');
            var key = cells[0].Trim();
            if (key.Length == 0)
            {
                Problem(problems, $"{name}:{i + 1}:1: a row has no key.");
                continue;
            }
            if (cells.Length > columns.Length)
            {
                Problem(problems, $"{name}:{i + 1}:{columns.Length + 1}: \"{key}\" has {cells.Length - 1} texts for {languages.Count} languages.");
                continue;
            }
            if (source.Contains(key))
            {
                Problem(problems, $"{name}:{i + 1}:1: \"{key}\" is listed twice.");
                continue;
            }
            var term = source.AddTerm(key);
            for (var c = 1; c < cells.Length; c++)
                term.SetText(c - 1, Unescape(cells[c]));
        }
        return source;
    }

    private static void Problem(List<string>? problems, string message)
    {
        if (problems == null)
            throw new FormatException(message);
        problems.Add(message);
    }

    /// <summary>"\n" to a line break, "\t" to a tab and "\\" to one backslash; any other backslash stays.</summary>
    public static string Unescape(string cell)
    {
        if (!cell.Contains('\\'))
            return cell;
        var sb = new StringBuilder(cell.Length);
        for (var i = 0; i < cell.Length; i++)
        {
            var c = cell[i];
            if (c == '\\' && i + 1 < cell.Length)
            {
                var next = cell[i + 1];
                var replaced = next switch
                {
                    'n' => '\n',
                    't' => '\t',
                    '\\' => '\\',
                    _ => '\0',
                };
                if (replaced != '\0')
                {
                    sb.Append(replaced);
                    i++;
                    continue;
                }
            }
            sb.Append(c);
        }
        return sb.ToString();
    }

    public override string ToString() => $"Terms \"{Name}\" ({Count})";
}
