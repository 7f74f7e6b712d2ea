/*
 * Parses sound source text into a SynthSource with instruments and timed notes. Parse runs two
 * passes: ReadLines splits lines into tokens and stores settings, instruments, pattern drafts and
 * note statements, then Resolve looks up names and turns patterns and notes into NoteEvents in
 * seconds. The split lets a source use an instrument before defining it and set the tempo
 * anywhere. Mistakes do not stop the parser: they are added with their position, a default stands
 * in, and Parse returns null at the end.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace GlowTrail.Tools.Pack;

/// <summary>
/// Reads the sound source format (".synth"; docs/content.md describes it). Lines that start
/// without indentation are statements; indented lines belong to the instrument or pattern above.
/// A word that starts with "#" begins a comment.
/// </summary>
public sealed partial class SynthParser
{
    /// <summary>
    /// The pitch of an "x" step, the same as A4.
    /// </summary>
    public const double HitFrequency = 440;

    private readonly string _file;
    private readonly Problems _problems;
    /// <summary>
    /// The number of mistakes before this source, so that Resolve can tell its own from those of
    /// other files.
    /// </summary>
    private readonly int _before;
    private readonly SynthSource _source = new();
    private readonly List<PatternDraft> _patterns = [];
    /// <summary>
    /// The pattern names of the song statements, in playing order; several statements add up.
    /// </summary>
    private readonly List<SynthToken> _song = [];
    /// <summary>
    /// Note statements wait here with their words unread, since their instrument may be defined
    /// further down.
    /// </summary>
    private readonly List<(SynthToken Instrument, SynthToken[] Words)> _notes = [];

    private SynthParser(string file, Problems problems)
    {
        _file = file;
        _problems = problems;
        _before = problems.Count;
    }

    /// <summary>
    /// A pattern as written: each track is an instrument name and its step words, not yet looked up
    /// or checked.
    /// </summary>
    private sealed record PatternDraft(SynthToken Name, List<(SynthToken Instrument, SynthToken[] Steps)> Tracks);

    /// <summary>The parsed source, or null when it has mistakes (all added to <paramref name="problems"/>).</summary>
    public static SynthSource? Parse(string file, string text, Problems problems)
    {
        var before = problems.Count;
        var parser = new SynthParser(file, problems);
        parser.ReadLines(text);
        parser.Resolve();
        return problems.AnySince(before) ? null : parser._source;
    }

    private void Error(SynthToken at, string message) => _problems.Add(_file, at.Line, at.Column, message);

    /// <summary>
    /// At most one of instrument and pattern is set at a time, and it decides where an indented
    /// line goes.
    /// </summary>
    private void ReadLines(string text)
    {
        Instrument? instrument = null;
        PatternDraft? pattern = null;
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            // Splitting at the line feed leaves a carriage return on files with Windows line ends.
            var line = lines[n].TrimEnd('\r');
            var words = Words(line, n + 1);
            // Blank and comment lines are skipped before the block is touched, so they do not end
            // an instrument or pattern, even when unindented. A line that gets past here is not
            // empty, so line[0] exists.
            if (words.Count == 0)
                continue;
            var indented = line[0] is ' ' or '\t';
            if (!indented)
            {
                // Any unindented statement closes the open block; Statement then opens a new one
                // only for "instrument" or "pattern".
                instrument = null;
                pattern = null;
                Statement(words, ref instrument, ref pattern);
            }
            else if (instrument != null)
            {
                InstrumentLine(instrument, words);
            }
            else if (pattern != null)
            {
                pattern.Tracks.Add((words[0], [.. words.Skip(1)]));
            }
            else
            {
                Error(words[0], "This indented line belongs to no instrument or pattern.");
            }
        }
    }

    /// <summary>
    /// Splits at white space and keeps positions counted from 1, for messages.
    /// </summary>
    private static List<SynthToken> Words(string line, int number)
    {
        var words = new List<SynthToken>();
        var i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }
            // Reached only at the start of a word, so the "#" in "F#5" stays part of the note
            // name.
            if (line[i] == '#')
                break;
            var start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i]))
                i++;
            words.Add(new SynthToken(line[start..i], number, start + 1));
        }
        return words;
    }

    /// <summary>
    /// Count reports a wrong number of words itself and returns false, so the switch moves on past
    /// that case.
    /// </summary>
    private void Statement(List<SynthToken> w, ref Instrument? instrument, ref PatternDraft? pattern)
    {
        var keyword = w[0];
        switch (keyword.Text)
        {
            case "tempo" when Count(w, 2, "tempo <beats per minute>"):
                // When the number is bad, Number reports it and the former value stays; that only
                // lets reading go on, as Parse returns null anyway.
                _source.Tempo = Number(w[1], 20, 400) ?? _source.Tempo;
                break;
            case "steps" when Count(w, 2, "steps <steps per beat>"):
                _source.StepsPerBeat = (int)(Number(w[1], 1, 16, whole: true) ?? _source.StepsPerBeat);
                break;
            case "volume" when Count(w, 2, "volume <0 to 1>"):
                _source.Volume = (float)(Number(w[1], 0, 1) ?? 1);
                // Kept so that a sound that peaks too high can be reported at its volume line.
                _source.VolumeLine = keyword.Line;
                break;
            case "length" when Count(w, 2, "length <seconds>"):
                _source.Length = Number(w[1], 0.001, 600);
                break;
            case "loop" when Count(w, 1, "loop"):
                _source.Loop = true;
                break;
            case "instrument" when Count(w, 2, "instrument <name>"):
                if (_source.Instruments.ContainsKey(w[1].Text))
                    Error(w[1], $"The instrument \"{w[1].Text}\" is defined twice.");
                // After a duplicate is reported the new instrument still opens, so its indented
                // lines are checked rather than reported as belonging to nothing.
                instrument = new Instrument(w[1].Text, keyword.Line);
                _source.Instruments[w[1].Text] = instrument;
                break;
            case "pattern" when Count(w, 2, "pattern <name>"):
                if (_patterns.Any(p => p.Name.Text == w[1].Text))
                    Error(w[1], $"The pattern \"{w[1].Text}\" is defined twice.");
                pattern = new PatternDraft(w[1], []);
                _patterns.Add(pattern);
                break;
            case "note" when Count(w, 5, "note <instrument> <start seconds> <pitch> <length seconds> [velocity]", 6):
                // The stored words are start, pitch, length and perhaps velocity, in that order;
                // Resolve relies on it.
                _notes.Add((w[1], [.. w.Skip(2)]));
                break;
            case "song":
                if (w.Count < 2)
                    Error(keyword, "Write: song <pattern> <pattern> ...");
                _song.AddRange(w.Skip(1));
                break;
            // Without this case a known keyword with a wrong count would reach the default and be
            // reported a second time as unknown.
            case "tempo" or "steps" or "volume" or "length" or "loop" or "instrument" or "pattern" or "note":
                break; // the count was wrong and has been reported
            default:
                Error(keyword, $"\"{keyword.Text}\" is not a statement (tempo, steps, volume, length, loop, instrument, pattern, note, song).");
                break;
        }
    }

    private void InstrumentLine(Instrument instrument, List<SynthToken> w)
    {
        switch (w[0].Text)
        {
            case "wave" when Count(w, 2, "wave <sine|square|saw|triangle|noise> [level] [ratio]", 4):
                // Enum.TryParse also accepts digits such as "0", and ignoring case it accepts
                // "Sine"; requiring a lower-case first letter rules out both.
                if (!Enum.TryParse<Waveform>(w[1].Text, ignoreCase: true, out var wave) || !char.IsLower(w[1].Text[0]))
                {
                    Error(w[1], $"\"{w[1].Text}\" is not a wave (sine, square, saw, triangle, noise).");
                    break;
                }
                var level = w.Count > 2 ? Number(w[2], 0, 1) ?? 1 : 1;
                var ratio = w.Count > 3 ? Number(w[3], 0.01, 16) ?? 1 : 1;
                // Repeated wave lines add up to several oscillators, whereas a repeated envelope,
                // filter, sweep or volume line replaces the earlier values.
                instrument.Oscillators.Add(new Oscillator(wave, (float)level, (float)ratio));
                break;
            case "envelope" when Count(w, 5, "envelope <attack s> <decay s> <sustain 0 to 1> <release s>"):
                instrument.Attack = (float)(Number(w[1], 0, 10) ?? instrument.Attack);
                instrument.Decay = (float)(Number(w[2], 0, 10) ?? instrument.Decay);
                instrument.Sustain = (float)(Number(w[3], 0, 1) ?? instrument.Sustain);
                instrument.Release = (float)(Number(w[4], 0, 10) ?? instrument.Release);
                break;
            case "filter" when Count(w, 3, "filter <lowpass|highpass|bandpass> <hertz> [q]", 4):
                // "none" parses as an enum value, so it has to be refused by name; leaving out the
                // filter line is how to have no filter.
                if (!Enum.TryParse<FilterKind>(w[1].Text, ignoreCase: true, out var kind) || kind == FilterKind.None || !char.IsLower(w[1].Text[0]))
                {
                    Error(w[1], $"\"{w[1].Text}\" is not a filter (lowpass, highpass, bandpass).");
                    break;
                }
                instrument.Filter = kind;
                instrument.Cutoff = (float)(Number(w[2], 20, 20000) ?? 1000);
                if (w.Count > 3)
                    instrument.Q = (float)(Number(w[3], 0.1, 20) ?? instrument.Q);
                break;
            case "sweep" when Count(w, 3, "sweep <pitch ratio> <seconds>"):
                instrument.SweepRatio = (float)(Number(w[1], 0.05, 20) ?? 1);
                instrument.SweepTime = (float)(Number(w[2], 0.001, 10) ?? 0);
                break;
            case "volume" when Count(w, 2, "volume <0 to 1>"):
                instrument.Volume = (float)(Number(w[1], 0, 1) ?? 1);
                break;
            // Catches known settings whose word count was already reported, as in Statement.
            case "wave" or "envelope" or "filter" or "sweep" or "volume":
                break;
            default:
                Error(w[0], $"\"{w[0].Text}\" is not an instrument setting (wave, envelope, filter, sweep, volume).");
                break;
        }
    }

    /// <summary>Patterns, notes and the song name instruments and patterns; they are looked up once all are read.</summary>
    private void Resolve()
    {
        foreach (var instrument in _source.Instruments.Values)
            if (instrument.Oscillators.Count == 0)
                _problems.Add(_file, instrument.Line, 1, $"The instrument \"{instrument.Name}\" has no wave.");
        // Statement notes have absolute start times, so the song's patterns do not shift them and
        // they do not add to SongLength.
        foreach (var (name, words) in _notes)
        {
            var instrument = FindInstrument(name);
            var start = Number(words[0], 0, 600);
            var pitch = Pitch(words[1]);
            var length = Number(words[2], 0.001, 600);
            var velocity = words.Length > 3 ? Number(words[3], 0, 1) : 1;
            // The values are read first and tested together, so several mistakes in one note are
            // all reported.
            if (instrument != null && start != null && pitch != null && length != null && velocity != null)
                _source.Notes.Add(new NoteEvent(instrument, start.Value, pitch.Value, length.Value, (float)velocity.Value));
        }
        // Without a song statement the patterns play once each, in the order they were written.
        var song = _song.Count > 0 ? _song : [.. _patterns.Select(p => p.Name)];
        var time = 0.0;
        foreach (var word in song)
        {
            var pattern = _patterns.Find(p => p.Name.Text == word.Text);
            if (pattern == null)
            {
                Error(word, $"No pattern is named \"{word.Text}\".");
                continue;
            }
            // The returned length moves the clock, so the next pattern starts where this one ends;
            // a pattern named twice is laid out twice.
            time += LayOut(pattern, time);
        }
        _source.SongLength = time;
        // Reported only if this source has no other mistake, since a bad note or pattern would
        // itself explain the silence.
        if (_source.Notes.Count == 0 && !_problems.AnySince(_before))
            _problems.Add(_file, 1, 1, "The source plays no note.");
    }

    /// <summary>Adds a pattern's notes from <paramref name="start"/> on; returns its length in seconds.</summary>
    private double LayOut(PatternDraft pattern, double start)
    {
        if (pattern.Tracks.Count == 0)
        {
            Error(pattern.Name, $"The pattern \"{pattern.Name.Text}\" has no lines.");
            return 0;
        }
        // The first track sets the number of steps; the others must match it so that they stay
        // aligned in time.
        var steps = pattern.Tracks[0].Steps.Length;
        // Read only now, when all lines are known, so the last tempo and steps statements apply to
        // every pattern.
        var step = _source.StepSeconds;
        foreach (var (name, words) in pattern.Tracks)
        {
            if (words.Length != steps)
            {
                // Points at the first surplus step, or at the instrument name when steps are
                // missing, as there is no word to point at.
                var at = words.Length > steps ? words[steps] : new SynthToken("", name.Line, name.Column);
                Error(at, $"This line has {words.Length} steps and the pattern's first line {steps}.");
                continue;
            }
            var instrument = FindInstrument(name);
            if (instrument == null)
                continue;
            for (var i = 0; i < words.Length; i++)
            {
                var word = words[i];
                if (word.Text is "." or "-")
                {
                    // Only the first "-" of a stray run is reported: in ". - -" the second follows
                    // a "-" and passes.
                    if (word.Text == "-" && (i == 0 || words[i - 1].Text == "."))
                        Error(word, "\"-\" holds the note before it, and there is none.");
                    continue;
                }
                var pitch = Pitch(word);
                if (pitch == null)
                    continue;
                // Counts the step itself and the "-" words after it. With steps of 0.125 s, "x - .
                // x" gives a note at 0 held for 0.25 s and one at 0.375 held for 0.125 s, and the
                // pattern lasts 0.5 s. The loop still visits the "-" words and skips them.
                var held = 1;
                while (i + held < words.Length && words[i + held].Text == "-")
                    held++;
                // Steps have no way to state a loudness, so pattern notes play at full velocity;
                // only note statements can set it.
                _source.Notes.Add(new NoteEvent(instrument, start + i * step, pitch.Value, held * step, 1f));
            }
        }
        // The length comes from the step count, so rests at the end keep their time.
        return steps * step;
    }

    private Instrument? FindInstrument(SynthToken name)
    {
        if (_source.Instruments.TryGetValue(name.Text, out var instrument))
            return instrument;
        Error(name, $"No instrument is named \"{name.Text}\".");
        return null;
    }

    /// <summary>
    /// Checks the number of words including the keyword; without "most" it must equal "least". The
    /// mistake is placed at the first surplus word, the "4" in "tempo 120 4", or at the last word
    /// when some are missing.
    /// </summary>
    private bool Count(List<SynthToken> words, int least, string usage, int most = -1)
    {
        if (most < 0)
            most = least;
        if (words.Count >= least && words.Count <= most)
            return true;
        var at = words.Count > most ? words[most] : words[^1];
        Error(at, $"Write: {usage}");
        return false;
    }

    private double? Number(SynthToken word, double min, double max, bool whole = false)
    {
        // Both limits are included, and NaN fails the comparisons. A whole number may be written
        // "4.0", since the value is tested and not the spelling.
        if (double.TryParse(word.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            && value >= min && value <= max && (!whole || value == Math.Floor(value)))
            return value;
        Error(word, $"\"{word.Text}\" is not a {(whole ? "whole number" : "number")} from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}.");
        return null;
    }

    /// <summary>A note name ("C4", "F#5", "Bb3"; A4 is 440 Hz), a frequency in hertz, or "x", a hit at A4.</summary>
    private double? Pitch(SynthToken word)
    {
        if (word.Text == "x")
            return HitFrequency;
        var m = NoteName().Match(word.Text);
        if (m.Success)
        {
            // The position in the string is the semitone above C, with spaces for the black keys:
            // C 0, D 2, E 4, F 5, G 7, A 9, B 11.
            var semitone = "C D EF G A B".IndexOf(char.ToUpperInvariant(m.Groups[1].Value[0]));
            semitone += m.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
            // MIDI numbering, where C4 is 60 and A4 is 69. "F#5" is 12 * 6 + 6 = 78, nine
            // semitones above A4, or about 740 Hz; "Bb3" is 12 * 4 + 10 = 58, about 233 Hz. "Cb4"
            // gives 59, the same as "B3".
            var midi = 12 * (int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture) + 1) + semitone;
            return 440 * Math.Pow(2, (midi - 69) / 12.0);
        }
        // Tried after the note names, which begin with a letter, so a plain number such as "440"
        // can only be hertz.
        if (double.TryParse(word.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var hertz) && hertz is >= 20 and <= 20000)
            return hertz;
        Error(word, $"\"{word.Text}\" is not a pitch: a note from C0 to B8 (\"C4\", \"F#5\", \"Bb3\") or hertz from 20 to 20000.");
        return null;
    }

    /// <summary>
    /// Anchored at both ends and limited to one octave digit, so "C10" and "H4" do not match; a
    /// lower-case letter is allowed, and "bb3" reads as B flat.
    /// </summary>
    [GeneratedRegex("^([A-Ga-g])([#b]?)([0-8])$")]
    private static partial Regex NoteName();
}
