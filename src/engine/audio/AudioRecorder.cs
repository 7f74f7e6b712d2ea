namespace GlowTrail.Engine;

/// <summary>
/// Remembers what the mixer started and stopped, for tests and the driver. Keeps the latest
/// <see cref="Capacity"/> lines, so a long run does not grow it without end.
/// </summary>
public sealed class AudioRecorder
{
    public const int Capacity = 4096;

    private readonly List<AudioRecord> _records = [];

    public IReadOnlyList<AudioRecord> Records => _records;

    /// <summary>The clips started so far, oldest first.</summary>
    public IEnumerable<AudioRecord> Started => _records.Where(r => r.Kind == AudioRecordKind.Started);

    /// <summary>How many times the named clip started.</summary>
    public int StartCount(string clip) => _records.Count(r => r.Kind == AudioRecordKind.Started && r.Clip == clip);

    /// <summary>The latest start of the named clip, or null.</summary>
    public AudioRecord? LastStart(string clip)
    {
        for (var i = _records.Count - 1; i >= 0; i--)
            if (_records[i].Kind == AudioRecordKind.Started && _records[i].Clip == clip)
                return _records[i];
        return null;
    }

    public void Clear() => _records.Clear();

    internal void Add(AudioRecord record)
    {
        if (_records.Count >= Capacity)
            _records.RemoveRange(0, Capacity / 2);
        _records.Add(record);
    }
}
