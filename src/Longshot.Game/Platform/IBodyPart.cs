using Longshot.Kits.Ragdoll;

namespace Longshot.Game.Platform;

/// <summary>A hit collider of a ragdoll body, found on the collider's object.</summary>
public interface IBodyPart
{
    BodyPartKind Kind { get; }

    float DamageMultiplier { get; }

    /// <summary>The part's number within its ragdoll.</summary>
    int Index { get; }

    IRagdoll? Ragdoll { get; }
}
