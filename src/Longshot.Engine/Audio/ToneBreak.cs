namespace Longshot.Engine.Audio;

/// <summary>
/// One place where a recorded <see cref="TestTone"/> broke: from <paramref name="StartFrame"/>, about
/// <paramref name="Frames"/> frames lost to it (0 when samples were only dropped or repeated, a jump in the
/// wave), of which the longest run of digital silence was <paramref name="SilentFrames"/>.
/// </summary>
public readonly record struct ToneBreak(int StartFrame, int Frames, int SilentFrames);
