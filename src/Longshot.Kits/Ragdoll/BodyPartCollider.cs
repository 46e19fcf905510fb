using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Kits.Ragdoll;

/// <summary>
/// Marks a bone of a ragdoll body: its kind, how much a hit on it hurts, and which body it belongs to. The bone's
/// object origin is its joint with the part above it; the collider beside this component is what bullets hit.
/// </summary>
public sealed class BodyPartCollider : Behaviour
{
    private float? _damageMultiplier;
    private float? _mass;

    public BodyPartKind Kind { get; set; }

    /// <summary>Multiplies the damage of a hit on this part; the kind's default unless set.</summary>
    public float DamageMultiplier
    {
        get => _damageMultiplier ?? BodyPartDefaults.DamageMultiplier(Kind);
        set => _damageMultiplier = float.IsFinite(value) && value >= 0f ? value : null;
    }

    /// <summary>The part's mass in kilograms once it falls; the kind's default unless set.</summary>
    public float Mass
    {
        get => _mass ?? BodyPartDefaults.Mass(Kind);
        set => _mass = float.IsFinite(value) && value > 0f ? value : null;
    }

    /// <summary>The part's place in its manager's list; -1 until a manager takes it.</summary>
    public int Index { get; internal set; } = -1;

    public RagdollManager? Manager { get; internal set; }

    /// <summary>The next part up the chain toward the spine; null for the spine itself.</summary>
    public BodyPartCollider? ParentPart { get; internal set; }

    /// <summary>The collider on this part's object.</summary>
    public Collider? Collider => GetComponent<Collider>();

    /// <summary>The part's rigid body once the body falls; null while it is animated.</summary>
    public Rigidbody? Body { get; internal set; }
}
