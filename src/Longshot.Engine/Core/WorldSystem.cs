namespace Longshot.Engine.Core;

/// <summary>
/// A world-wide service that takes part in the frame (physics, navigation, tweens, audio...). Systems are
/// created on first request and run in the order they were created.
/// </summary>
public abstract class WorldSystem
{
    protected internal World World { get; internal set; } = null!;

    /// <summary>Before physics and every behaviour's Update (input routing happens here).</summary>
    protected internal virtual void EarlyUpdate()
    {
    }

    /// <summary>One physics step of <paramref name="seconds"/>, after the behaviours' FixedUpdate.</summary>
    protected internal virtual void FixedStep(float seconds)
    {
    }

    /// <summary>After every behaviour's Update.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>After every behaviour's LateUpdate, before drawing.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Once a scene's objects are built and awake, before anyone hears that it loaded: work that the
    /// scene's first frame would otherwise pay for belongs here.</summary>
    protected internal virtual void SceneBuilt()
    {
    }

    /// <summary>At the very end of the frame, after destroyed objects are gone.</summary>
    protected internal virtual void EndOfFrame()
    {
    }
}
