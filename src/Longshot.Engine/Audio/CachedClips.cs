using System.Runtime.InteropServices;
using Longshot.Engine.Assets;

namespace Longshot.Engine.Audio;

/// <summary>Synthesized clips through the content cache: each is made once per process (or read from disk) and shared, as clips never change.</summary>
public static class CachedClips
{
    // Channels and sample rate, then the 16-bit samples. The format is part of the recipe, so a copy kept in
    // another layout is never read as this one.
    private const int HeaderBytes = 2 * sizeof(int);
    private const string Format = "pcm16";

    /// <summary>The clip named <paramref name="name"/>, made by <paramref name="make"/> only when no copy is kept.</summary>
    public static AudioClip Get(string name, Func<AudioClip> make) =>
        ContentCache.Get($"clip {name} {Format}", make.Method.Module, make, Encode, bytes => Decode(name, bytes));

    private static byte[] Encode(AudioClip clip)
    {
        var bytes = new byte[HeaderBytes + clip.Samples.Length * sizeof(short)];
        MemoryMarshal.Write(bytes, clip.Channels);
        MemoryMarshal.Write(bytes.AsSpan(sizeof(int)), clip.SampleRate);
        MemoryMarshal.AsBytes(clip.Samples).CopyTo(bytes.AsSpan(HeaderBytes));
        return bytes;
    }

    private static AudioClip? Decode(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeaderBytes || (bytes.Length - HeaderBytes) % sizeof(short) != 0) return null;
        int channels = MemoryMarshal.Read<int>(bytes);
        int sampleRate = MemoryMarshal.Read<int>(bytes[sizeof(int)..]);
        var samples = MemoryMarshal.Cast<byte, short>(bytes[HeaderBytes..]);
        if (channels is not (1 or 2) || sampleRate <= 0 || samples.Length % channels != 0) return null;
        return AudioClip.FromOwnedSamples(name, samples.ToArray(), channels, sampleRate);
    }
}
