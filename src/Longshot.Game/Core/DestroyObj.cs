using Longshot.Engine.Core;

namespace Longshot.Game.Core;

/// <summary>Lets other code remove this object after a delay.</summary>
public sealed class DestroyObj : Behaviour
{
    public void DestroySelfObj(float time) => Destroy(GameObject, time);
}
