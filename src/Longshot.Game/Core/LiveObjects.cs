using System.Diagnostics.CodeAnalysis;
using Longshot.Engine.Core;

namespace Longshot.Game.Core;

/// <summary>
/// Whether a component that a static field remembers is still usable: not destroyed, and part of a scene of
/// the running world (a world that was left behind, as tests do, does not count).
/// </summary>
public static class LiveObjects
{
    public static bool IsLive([NotNullWhen(true)] Component? component)
    {
        if (component is null || component.Destroyed || component.GameObject.Destroyed) return false;
        var scene = component.GameObject.Scene;
        if (scene is null) return false;
        var loaded = World.Current.Scenes.LoadedScenes;
        for (int i = 0; i < loaded.Count; i++)
        {
            if (ReferenceEquals(loaded[i], scene)) return true;
        }
        return false;
    }
}
