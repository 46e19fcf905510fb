using Longshot.Engine.Core;

namespace Longshot.Engine.Audio;

/// <summary>The ears of the scene (usually on the camera); 3D sources are heard from here.</summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnEnable() => GameObject.World.GetSystem<AudioSystem>().Listener = this;

    protected override void OnDisable()
    {
        var system = GameObject.World.GetSystem<AudioSystem>();
        if (system.Listener == this) system.Listener = null;
    }
}
