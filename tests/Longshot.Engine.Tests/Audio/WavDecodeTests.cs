using System.Text;
using Longshot.Engine.Audio;
using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Tests.Audio;

public class WavDecodeTests : IDisposable
{
    private readonly MemoryLogSink _log = new();

    public WavDecodeTests() => Log.AddSink(_log);

    public void Dispose() => Log.RemoveSink(_log);

    [Fact]
    public void Decodes_16_bit_stereo()
    {
        var data = Wav(channels: 2, sampleRate: 22050, bits: 16, Pcm16(0, 16384, -32768, 32767, -16384, 8192), extraChunk: true);

        var clip = AudioClip.FromWav("shot", data);

        Assert.NotNull(clip);
        Assert.Equal("shot", clip.Name);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(3, clip.SampleCount);
        Assert.Equal(3f / 22050, clip.Length, 6);
        Assert.Equal(new short[] { 0, 16384, -32768, 32767, -16384, 8192 }, clip.Samples.ToArray());
    }

    [Theory]
    [InlineData(8, 1, new byte[] { 128, 192, 0 }, new[] { 0f, 0.5f, -1f })]
    [InlineData(16, 1, new byte[] { 0x00, 0x40, 0x00, 0xC0 }, new[] { 0.5f, -0.5f })]
    [InlineData(24, 1, new byte[] { 0x00, 0x00, 0x40, 0x00, 0x00, 0xE0 }, new[] { 0.5f, -0.25f })]
    [InlineData(32, 3, new byte[] { 0x00, 0x00, 0x00, 0x3F, 0x00, 0x00, 0x80, 0xBE }, new[] { 0.5f, -0.25f })]
    [InlineData(32, 1, new byte[] { 0x00, 0x00, 0x00, 0x40 }, new[] { 0.5f })]
    public void Decodes_other_sample_formats(int bits, int formatTag, byte[] body, float[] expected)
    {
        var clip = AudioClip.FromWav("tone", Wav(1, 44100, bits, body, formatTag: (ushort)formatTag));

        Assert.NotNull(clip);
        Assert.Equal(expected, clip.Samples.ToArray().Select(s => s * AudioClip.SampleScale));
    }

    [Fact]
    public void Data_chunk_that_claims_too_much_is_read_as_far_as_it_goes()
    {
        var data = Wav(1, 44100, 16, Pcm16(1000, 2000, 3000, 4000));
        BitConverter.GetBytes(1_000_000).CopyTo(data, data.Length - 8 - 4);

        var clip = AudioClip.FromWav("streamed", data);

        Assert.Equal(4, clip?.SampleCount);
        Assert.True(_log.Contains(LogLevel.Warning, "'streamed'"));
    }

    public static TheoryData<string, byte[], string> Garbage => new()
    {
        { "empty", Array.Empty<byte>(), "not a RIFF/WAVE file" },
        { "text", Encoding.ASCII.GetBytes("this is not a sound file at all"), "not a RIFF/WAVE file" },
        { "header only", Wav(1, 44100, 16, Pcm16())[..12], "no format chunk" },
        { "no data", Wav(1, 44100, 16, Pcm16(1))[..36], "no data chunk" },
        { "no samples", Wav(1, 44100, 16, Pcm16()), "holds no samples" },
        { "adpcm", Wav(1, 44100, 4, new byte[8], formatTag: 2), "format 2 is not supported" },
        { "surround", Wav(6, 44100, 16, new byte[24]), "6 channels" },
        { "12-bit", Wav(1, 44100, 12, new byte[4]), "12-bit PCM" },
        { "zero rate", Wav(1, 0, 16, Pcm16(1)), "sample rate 0" },
        { "cut format", Wav(1, 44100, 16, Pcm16(1))[..30], "cut short" },
        { "bad block size", Corrupt(Wav(2, 44100, 16, Pcm16(1, 2)), offset: 32, value: 3), "block size 3" },
        { "data first", DataBeforeFormat(), "before the format chunk" },
    };

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Garbage_gives_null_and_a_clear_error(string name, byte[] data, string reason)
    {
        var clip = AudioClip.FromWav(name, data);

        Assert.Null(clip);
        Assert.True(_log.Contains(LogLevel.Error, $"'{name}'"), "the error names the clip");
        Assert.True(_log.Contains(LogLevel.Error, reason), $"the error says why: {reason}");
    }

    [Fact]
    public void Random_bytes_after_a_valid_header_never_throw()
    {
        var random = new Random(7);
        for (var i = 0; i < 500; i++)
        {
            var data = Wav(1 + i % 2, 44100, 16, Pcm16(1, 2, 3, 4));
            random.NextBytes(data.AsSpan(12 + random.Next(data.Length - 12)));
            // 16-bit samples are in range by their type; what matters is that nothing throws.
            AudioClip.FromWav("fuzz", data);
        }
    }

    private static byte[] Pcm16(params short[] samples) => samples.SelectMany(BitConverter.GetBytes).ToArray();

    private static byte[] Wav(int channels, int sampleRate, int bits, byte[] body, ushort formatTag = 1, bool extraChunk = false)
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(0);
        writer.Write("WAVE"u8);
        if (extraChunk)
        {
            // An odd-sized chunk the reader must skip, padding byte included.
            writer.Write("LIST"u8);
            writer.Write(3);
            writer.Write("abc\0"u8);
        }
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write(formatTag);
        writer.Write((ushort)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * bits / 8);
        writer.Write((ushort)(channels * bits / 8));
        writer.Write((ushort)bits);
        writer.Write("data"u8);
        writer.Write(body.Length);
        writer.Write(body);
        var bytes = stream.ToArray();
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }

    private static byte[] Corrupt(byte[] data, int offset, ushort value)
    {
        BitConverter.GetBytes(value).CopyTo(data, offset);
        return data;
    }

    private static byte[] DataBeforeFormat()
    {
        var wav = Wav(1, 44100, 16, Pcm16(1));
        var format = wav[12..36];
        var data = wav[36..];
        return wav[..12].Concat(data).Concat(format).ToArray();
    }
}
