/*
 * Turns the bytes of a WAV file into an AudioClip. Decode walks the chunks in file order,
 * remembers what the format chunk says, and at the first data chunk passes the body to Samples,
 * which converts it to floats. Chunks of other kinds are stepped over, and nothing after the
 * samples is read.
 */
using System.Buffers.Binary;

namespace GlowTrail.Engine;

/// <summary>Reads RIFF WAV files of 16-bit integer or 32-bit float samples, mono or stereo.</summary>
public static class WaveFile
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Decode(string name, ReadOnlySpan<byte> data)
    {
        // The length test comes first so that both slices stay in range; the RIFF size in bytes 4
        // to 7 is not consulted.
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"\"{name}\" is not a WAV file.");
        ushort format = 0, channels = 0, bits = 0;
        var rate = 0;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(offset + 4, 4));
            var body = offset + 8;
            if (size < 0 || body + size > data.Length)
                throw new InvalidDataException($"\"{name}\" is cut short: a chunk runs past the end of the file.");
            var chunk = data.Slice(body, size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16)
                    throw new InvalidDataException($"\"{name}\" has a format chunk of {size} bytes.");
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // An extensible header keeps its real format code 24 bytes in, so it needs at
                // least 26 bytes. A shorter one stays 0xFFFE, which Samples refuses.
                if (format == FormatExtensible && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels == 0)
                    throw new InvalidDataException($"\"{name}\" has its samples before its format.");
                if (channels > 2 || rate <= 0)
                    throw new InvalidDataException($"\"{name}\" has {channels} channels at {rate} Hz; clips are mono or stereo.");
                return new AudioClip(name, Samples(name, chunk, format, bits, channels), channels, rate);
            }
            // A 5-byte body at offset 20 puts the next header at 26.
            offset = body + size + (size & 1); // chunks are padded to an even length
        }
        throw new InvalidDataException($"\"{name}\" holds no samples.");
    }

    private static float[] Samples(string name, ReadOnlySpan<byte> data, ushort format, ushort bits, int channels)
    {
        if (format == FormatPcm && bits == 16)
        {
            // Integer division drops a trailing partial frame, which AudioClip would reject: 11
            // bytes of stereo give 5 samples, cut to 4.
            var count = data.Length / 2 / channels * channels;
            var samples = new float[count];
            // Dividing by 32768 takes -32768 to exactly -1 and 32767 to just under 1.
            for (var i = 0; i < count; i++)
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
            return samples;
        }
        if (format == FormatFloat && bits == 32)
        {
            var count = data.Length / 4 / channels * channels;
            var samples = new float[count];
            // Float samples are taken as stored, neither scaled nor clamped, so values beyond 1
            // reach the clip.
            for (var i = 0; i < count; i++)
                samples[i] = BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]);
            return samples;
        }
        throw new InvalidDataException($"\"{name}\" uses format {format} at {bits} bits; clips are 16-bit integer or 32-bit float.");
    }
}
