namespace Longshot.Engine.Audio.Synthesis;

/// <summary>A stereo buffer that notes are written into circularly, for music that loops without a seam.</summary>
public sealed class StereoLoop
{
    private readonly float[] _left;
    private readonly float[] _right;

    public StereoLoop(int frames)
    {
        _left = new float[frames];
        _right = new float[frames];
    }

    /// <summary>Adds a mono sound at <paramref name="startSeconds"/>, panned -1 (left) to +1 (right).</summary>
    public void Add(float[] sound, float startSeconds, float gain, float pan)
    {
        var offset = Signal.Samples(startSeconds);
        Signal.MixWrapped(_left, sound, gain * MathF.Min(1f, 1f - pan), offset);
        Signal.MixWrapped(_right, sound, gain * MathF.Min(1f, 1f + pan), offset);
    }

    /// <summary>Adds a room around the mix, glues it with gentle saturation and packs it as a stereo clip.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        AddRoom(_left, spread: 0);
        AddRoom(_right, spread: 23);
        var stereo = Signal.Interleave(_left, _right);
        Effects.Saturate(stereo, 0.8f);
        Signal.Normalize(stereo, peak);
        return Signal.ToClip(name, stereo, channels: 2);
    }

    /// <summary>
    /// The reverb first hears the end of the loop (longer than its tail takes to die away), then the whole
    /// loop, so the tail of the last bar rings on into the first.
    /// </summary>
    private static void AddRoom(float[] channel, int spread)
    {
        var reverb = new Reverb(size: 0.6f, damping: 0.5f, wet: 0.35f, spread);
        var warmUp = Math.Min(channel.Length, Signal.Samples(3f));
        reverb.Process(channel.AsSpan(channel.Length - warmUp).ToArray());
        reverb.Process(channel);
    }
}
