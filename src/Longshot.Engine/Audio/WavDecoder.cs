using System.Buffers.Binary;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Audio;

/// <summary>
/// Reads RIFF/WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float, mono or stereo, plain or
/// in the extensible format. Unknown chunks are skipped; a data chunk that claims more bytes than the file
/// holds (as streaming recorders often leave it) is read as far as it goes.
/// </summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static bool TryDecode(string name, ReadOnlySpan<byte> data, out AudioClip? clip, out string error)
    {
        clip = null;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            error = "not a RIFF/WAVE file";
            return false;
        }

        Format? format = null;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            var bodyStart = offset + 8;
            var available = data.Length - bodyStart;

            if (id.SequenceEqual("fmt "u8))
            {
                if (size > available)
                {
                    error = "the format chunk is cut short";
                    return false;
                }
                if (!TryReadFormat(data.Slice(bodyStart, (int)size), out var parsed, out error)) return false;
                format = parsed;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format is null)
                {
                    error = "the data chunk comes before the format chunk";
                    return false;
                }
                var length = (int)Math.Min(size, (uint)available);
                if (length < size)
                    Log.Warning($"Audio clip '{name}': the data chunk claims {size} bytes but the file holds {length}; reading what is there.");
                return TryReadSamples(name, data.Slice(bodyStart, length), format.Value, out clip, out error);
            }

            // Chunks are padded to an even size.
            offset = (int)Math.Min((long)bodyStart + size + (size & 1), data.Length);
        }

        error = format is null ? "no format chunk" : "no data chunk";
        return false;
    }

    private static bool TryReadFormat(ReadOnlySpan<byte> chunk, out Format format, out string error)
    {
        format = default;
        if (chunk.Length < 16)
        {
            error = "the format chunk is too short";
            return false;
        }

        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);

        if (tag == FormatExtensible)
        {
            if (chunk.Length < 40)
            {
                error = "the extensible format chunk is too short";
                return false;
            }
            // The sub-format GUID starts with the plain format tag.
            tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }

        var isFloat = tag == FormatFloat;
        if (tag != FormatPcm && !isFloat)
        {
            error = $"format {tag} is not supported (only PCM and float)";
            return false;
        }
        if (channels is not (1 or 2))
        {
            error = $"{channels} channels are not supported (only mono and stereo)";
            return false;
        }
        if (sampleRate <= 0)
        {
            error = $"the sample rate {sampleRate} is not valid";
            return false;
        }
        if (isFloat ? bits != 32 : bits is not (8 or 16 or 24 or 32))
        {
            error = $"{bits}-bit {(isFloat ? "float" : "PCM")} samples are not supported";
            return false;
        }
        if (blockAlign != channels * (bits / 8))
        {
            error = $"the block size {blockAlign} does not match {channels} channel(s) of {bits} bits";
            return false;
        }

        format = new Format(channels, sampleRate, bits / 8, isFloat);
        error = "";
        return true;
    }

    private static bool TryReadSamples(string name, ReadOnlySpan<byte> bytes, Format format, out AudioClip? clip, out string error)
    {
        clip = null;
        var frameBytes = format.Channels * format.BytesPerSample;
        var frames = bytes.Length / frameBytes;
        if (frames == 0)
        {
            error = "the data chunk holds no samples";
            return false;
        }

        var samples = new short[frames * format.Channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = AudioClip.Quantize(ReadSample(bytes.Slice(i * format.BytesPerSample, format.BytesPerSample), format.IsFloat));

        clip = AudioClip.FromOwnedSamples(name, samples, format.Channels, format.SampleRate);
        error = "";
        return true;
    }

    private static float ReadSample(ReadOnlySpan<byte> b, bool isFloat) => b.Length switch
    {
        1 => (b[0] - 128) / 128f,
        2 => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
        3 => ((b[0] << 8) | (b[1] << 16) | (b[2] << 24)) / 2147483648f,
        _ => isFloat ? BinaryPrimitives.ReadSingleLittleEndian(b) : BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
    };

    private readonly record struct Format(int Channels, int SampleRate, int BytesPerSample, bool IsFloat);
}
