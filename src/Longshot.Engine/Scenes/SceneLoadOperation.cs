using Longshot.Engine.Scheduling;

namespace Longshot.Engine.Scenes;

/// <summary>
/// A scene load in progress. Progress climbs to 0.9 while the scene is prepared and holds there until
/// <see cref="AllowSceneActivation"/> is true; the switch then happens at the end of a frame and progress is 1.
/// </summary>
public sealed class SceneLoadOperation : IAwaitable
{
    internal SceneLoadOperation(string sceneName, int preparationFrames)
    {
        SceneName = sceneName;
        PreparationFrames = Math.Max(1, preparationFrames);
    }

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Called once the new scene is active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal int PreparationFrames { get; }

    internal int FramesPrepared { get; set; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
