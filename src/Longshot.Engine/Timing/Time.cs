using Longshot.Engine.Core;

namespace Longshot.Engine.Timing;

/// <summary>Static access to the current world's clock.</summary>
public static class Time
{
    public static float DeltaTime => World.Current.Clock.DeltaTime;

    public static float UnscaledDeltaTime => World.Current.Clock.UnscaledDeltaTime;

    public static float TimeSinceStart => World.Current.Clock.Time;

    public static float UnscaledTime => World.Current.Clock.UnscaledTime;

    public static float FixedDeltaTime => World.Current.Clock.FixedDeltaTime;

    public static int FrameCount => World.Current.Clock.FrameCount;

    public static float TimeScale
    {
        get => World.Current.Clock.TimeScale;
        set => World.Current.Clock.TimeScale = value;
    }
}
