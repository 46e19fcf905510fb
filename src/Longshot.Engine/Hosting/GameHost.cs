using System.Diagnostics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Hosting;

/// <summary>
/// Runs the world's frame loop: in fixed steps for tests and headless runs, or in real time against a
/// backend. Both paths run the very same frame.
/// </summary>
public sealed class GameHost
{
    public const float DefaultStep = 1f / 60f;

    public GameHost(World world) => World = world;

    public World World { get; }

    public bool StopRequested { get; private set; }

    /// <summary>Called after every frame with the number of frames run so far.</summary>
    public event Action<int>? FrameEnded;

    public int FramesRun { get; private set; }

    /// <summary>Called in a real-time run once each frame is on screen.</summary>
    public event Action? FramePresented;

    /// <summary>Called before each frame's input is made current, with the frame's length; injectors report here.</summary>
    public event Action<float>? FrameStarting;

    public void RequestStop() => StopRequested = true;

    /// <summary>Clicks the first active UI object of that name through the event system (three frames).</summary>
    public bool Click(string name, float step = DefaultStep)
    {
        if (!Scripting.UiPointer.TryFindScreenPoint(World, name, out var point)) return false;
        var click = new Scripting.ClickSequence(point);
        while (!click.IsDone)
        {
            click.Advance(World.Input);
            Step(step);
        }
        return true;
    }

    /// <summary>Runs one frame of <paramref name="seconds"/>, drawing through <paramref name="draw"/> if given.</summary>
    public void Step(float seconds, Action? draw = null)
    {
        World.MakeCurrent();
        FrameStarting?.Invoke(seconds);
        World.Input.BeginFrame();
        World.Tick(seconds, draw);
        FramesRun++;
        FrameEnded?.Invoke(FramesRun);
    }

    /// <summary>Runs <paramref name="frames"/> frames of a fixed <paramref name="step"/>, or until a stop is requested.</summary>
    public void RunFixed(int frames, float step = DefaultStep, Action? beforeFrame = null)
    {
        for (int i = 0; i < frames && !StopRequested; i++)
        {
            beforeFrame?.Invoke();
            Step(step);
        }
    }

    /// <summary>Runs seconds of game time in fixed steps.</summary>
    public void RunSeconds(float seconds, float step = DefaultStep) =>
        RunFixed((int)MathF.Ceiling(seconds / step - 1e-4f), step);

    /// <summary>
    /// Runs in real time until the window closes or a stop is requested; with <paramref name="fixedStep"/> every
    /// frame moves the game on by that much whatever time it took, so that runs compare frame by frame.
    /// </summary>
    public void RunRealTime(IHostBackend backend, int? maxFrames = null, float? fixedStep = null)
    {
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds;
        Action draw = () => backend.Draw(World); // made once: a new delegate every frame would be garbage

        while (!StopRequested && !backend.CloseRequested && (maxFrames is null || FramesRun < maxFrames))
        {
            double now = clock.Elapsed.TotalSeconds;
            float delta = fixedStep ?? (float)(now - last);
            last = now;
            World.MakeCurrent();
            backend.PollInput(World);
            Step(delta, draw);
            backend.Present(World);
            FramePresented?.Invoke();
        }
    }
}
