using System.Numerics;

namespace Longshot.Game.Platform;

/// <summary>The ragdoll kit's manager of one body: a flinch of some parts, or the fall of the whole body.</summary>
public interface IRagdoll
{
    void StartHitReaction(int[] parts, Vector3 velocity, bool ignoreHitInterval);

    void StartFall(int[] parts, Vector3 hitForce, Vector3 overallForce, bool ignoreHitInterval);
}
