using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Core;

/// <summary>Says once per scene that it has no sound manager, so its sounds are lost in plain sight rather than silently.</summary>
public sealed class MissingAudioManagerLog
{
    private string? _reportedScene;

    public void Report(string sceneName)
    {
        if (_reportedScene == sceneName) return;
        _reportedScene = sceneName;
        Log.Warning($"Scene '{sceneName}' has no AudioManager: its music, interface and battle sounds are not played.");
    }
}
