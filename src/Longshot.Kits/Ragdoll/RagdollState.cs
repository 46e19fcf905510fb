namespace Longshot.Kits.Ragdoll;

/// <summary>Whether a body is posed by its animation, falling as jointed bodies, or lying at rest.</summary>
public enum RagdollState
{
    Animated,
    Falling,
    Settled,
}
