using Longshot.Engine.Core;
using Longshot.Kits.Ragdoll;

namespace Longshot.Game.Platform.Kits;

/// <summary>On a ragdoll bone: the battle's view of the kit's body-part collider and its ragdoll.</summary>
public sealed class BodyPartBridge : Component, IBodyPart
{
    private BodyPartCollider? _part;
    private RagdollBridge? _ragdoll;

    public BodyPartCollider? Part => _part ??= GetComponent<BodyPartCollider>();

    public BodyPartKind Kind => Part?.Kind ?? BodyPartKind.Spine;

    public float DamageMultiplier => Part?.DamageMultiplier ?? 1f;

    public int Index => Part?.Index ?? -1;

    public IRagdoll? Ragdoll => Part?.Manager is { } manager ? _ragdoll ??= RagdollBridge.For(manager) : null;
}
