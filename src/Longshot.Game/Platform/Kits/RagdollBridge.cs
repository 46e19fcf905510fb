using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Kits.Ragdoll;

namespace Longshot.Game.Platform.Kits;

/// <summary>On a ragdoll's root: the battle's view of the kit's ragdoll manager.</summary>
public sealed class RagdollBridge : Component, IRagdoll
{
    private RagdollManager? _manager;

    private RagdollManager? Manager => _manager ??= GetComponent<RagdollManager>();

    /// <summary>The bridge beside <paramref name="manager"/>, added on first request.</summary>
    public static RagdollBridge For(RagdollManager manager) =>
        manager.GetComponent<RagdollBridge>() ?? manager.GameObject.AddComponent<RagdollBridge>();

    public void StartHitReaction(int[] parts, Vector3 velocity, bool ignoreHitInterval) =>
        Manager?.StartHitReaction(parts, velocity, ignoreHitInterval);

    public void StartFall(int[] parts, Vector3 hitForce, Vector3 overallForce, bool ignoreHitInterval) =>
        Manager?.StartRagdoll(parts, hitForce, overallForce, ignoreHitInterval);
}
