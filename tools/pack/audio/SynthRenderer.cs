using NAudio.Dsp;

namespace GlowTrail.Tools.Pack;

/// <summary>
/// Renders a parsed source to mono samples: each instrument's notes into its own track, the
/// track through the instrument's filter, the tracks summed. A looping source is exactly its
/// song long, and what rings on past the end is laid over its start, so the loop has no seam.
/// </summary>
public static class SynthRenderer
{
    public const int SampleRate = 44100;

    /// <summary>Silence left after the last note of a sound that does not loop, in seconds.</summary>
    private const double Tail = 0.02;

    public static float[] Render(SynthSource source)
    {
        var seconds = source.Length ?? (source.Loop && source.SongLength > 0
            ? source.SongLength
            : source.Notes.Max(n => n.Start + n.Length + n.Instrument.Release) + Tail);
        var frames = Math.Max(1, (int)Math.Round(seconds * SampleRate));
        var mix = new float[frames];
        var track = new float[frames];
        foreach (var instrument in source.Instruments.Values)
        {
            Array.Clear(track);
            var noise = new NoiseSource(instrument.Name);
            foreach (var note in source.Notes)
                if (note.Instrument == instrument)
                    RenderNote(note, track, source.Loop, noise);
            Filter(instrument, track, source.Loop);
            for (var i = 0; i < frames; i++)
                mix[i] += track[i] * instrument.Volume * source.Volume;
        }
        return mix;
    }

    private static void RenderNote(NoteEvent note, float[] track, bool loop, NoiseSource noise)
    {
        var instrument = note.Instrument;
        var envelope = new EnvelopeGenerator
        {
            AttackRate = Samples(instrument.Attack),
            DecayRate = Samples(instrument.Decay),
            SustainLevel = instrument.Sustain,
            ReleaseRate = Samples(instrument.Release),
        };
        envelope.Gate(true);
        var start = (int)Math.Round(note.Start * SampleRate);
        var held = (int)Math.Round(note.Length * SampleRate);
        var total = held + (int)Math.Ceiling(instrument.Release * SampleRate) + 1;
        var phases = new double[instrument.Oscillators.Count];
        for (var n = 0; n < total; n++)
        {
            if (n == held)
                envelope.Gate(false);
            var level = envelope.Process();
            if (n > held && envelope.State == EnvelopeGenerator.EnvelopeState.Idle)
                break;
            var t = (double)n / SampleRate;
            var frequency = note.Frequency * Sweep(instrument, t);
            var sample = 0.0;
            for (var o = 0; o < phases.Length; o++)
            {
                var osc = instrument.Oscillators[o];
                var step = frequency * osc.Ratio / SampleRate;
                sample += osc.Level * Wave(osc.Wave, phases[o], step, noise);
                phases[o] = (phases[o] + step) % 1.0;
            }
            var at = start + n;
            if (at >= track.Length)
            {
                if (!loop)
                    break;
                at %= track.Length;
            }
            track[at] += (float)(sample * level * note.Velocity);
        }
    }

    /// <summary>The envelope's rates are in samples; a zero time still takes one sample, so nothing clicks.</summary>
    private static float Samples(float seconds) => Math.Max(1f, seconds * SampleRate);

    private static double Sweep(Instrument instrument, double t) =>
        instrument.SweepTime <= 0 ? 1 : Math.Pow(instrument.SweepRatio, Math.Min(1, t / instrument.SweepTime));

    /// <summary>
    /// One period of each wave over a phase from 0 to 1, between -1 and 1. The jumps of the square
    /// and the saw are smoothed over one sample step, so high notes do not fold back as harsh tones.
    /// </summary>
    private static double Wave(Waveform wave, double phase, double step, NoiseSource noise) => wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Square => (phase < 0.5 ? 1 : -1) + Smooth(phase, step) - Smooth((phase + 0.5) % 1.0, step),
        Waveform.Saw => 2 * phase - 1 - Smooth(phase, step),
        Waveform.Triangle => 4 * Math.Abs(phase - 0.5) - 1,
        _ => noise.Next(),
    };

    /// <summary>The correction that rounds off a jump at phase 0 (a polynomial band-limited step).</summary>
    private static double Smooth(double phase, double step)
    {
        if (step <= 0)
            return 0;
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }

    private static void Filter(Instrument instrument, float[] track, bool loop)
    {
        if (instrument.Filter == FilterKind.None)
            return;
        var filter = instrument.Filter switch
        {
            FilterKind.Lowpass => BiQuadFilter.LowPassFilter(SampleRate, instrument.Cutoff, instrument.Q),
            FilterKind.Highpass => BiQuadFilter.HighPassFilter(SampleRate, instrument.Cutoff, instrument.Q),
            _ => BiQuadFilter.BandPassFilterConstantPeakGain(SampleRate, instrument.Cutoff, instrument.Q),
        };
        if (loop)
        {
            // Settle the filter on the loop's end first, so its start sounds as it does when the loop comes round.
            foreach (var s in track)
                filter.Transform(s);
        }
        for (var i = 0; i < track.Length; i++)
            track[i] = filter.Transform(track[i]);
    }

    /// <summary>White noise from a small generator seeded by the instrument's name, so a build is repeatable.</summary>
    private sealed class NoiseSource(string seed)
    {
        private uint _state = (uint)seed.Aggregate(2166136261u, (h, c) => (h ^ c) * 16777619u) | 1;

        public double Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (double)uint.MaxValue * 2 - 1;
        }
    }
}
