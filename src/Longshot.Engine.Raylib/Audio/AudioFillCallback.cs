namespace Longshot.Engine.Raylib.Audio;

/// <summary>Fills <paramref name="samples"/> with interleaved stereo samples (left, right, ...) in -1..1.</summary>
public delegate void AudioFillCallback(Span<float> samples);
