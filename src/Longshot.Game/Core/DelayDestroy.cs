using Longshot.Engine.Core;

namespace Longshot.Game.Core;

/// <summary>Removes its object <see cref="delayTime"/> seconds after each time it is enabled.</summary>
public sealed class DelayDestroy : Behaviour
{
    public float delayTime = 2f;

    protected override void OnEnable() => Destroy(GameObject, delayTime);
}
