using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// A blast at this object's position: it spawns its effects, pushes loose rigid bodies away, and hands every
/// collider it reaches to <see cref="DamageStep"/>. Static scenery and the explosive's own object tree are passed
/// over; with <see cref="AllowCover"/> a target hidden behind something is spared, and unless
/// <see cref="AllowMultiDamage"/> each object tree (a soldier of many body parts) is hurt once per blast.
/// Not sealed: explosives of a game derive from it and set their own damage step.
/// </summary>
public class Explosion : Behaviour
{
    /// <summary>Every layer but ignore-raycast, water, ignore-bullets, pickups, triggers and debris.</summary>
    public const int DefaultMask = ~(1 << FirstPersonLayers.IgnoreRaycast | 1 << FirstPersonLayers.Water
        | 1 << FirstPersonLayers.IgnoreBullets | 1 << FirstPersonLayers.Pickups | 1 << FirstPersonLayers.Triggers
        | 1 << FirstPersonLayers.Debris);

    private const int MaxColliders = 256;
    private const float MinDirection = 0.00001f;

    private readonly HashSet<Transform> m_RootTransformsHitByThisExplosion = new(50);
    private readonly HashSet<Rigidbody> _pushed = new();
    private Collider[] _found = new Collider[MaxColliders];
    private Transform? m_Transform;

    /// <summary>Blast radius in metres.</summary>
    public float Radius { get; set; } = 15f;

    /// <summary>What the blast looks for.</summary>
    public int Mask { get; set; } = DefaultMask;

    /// <summary>Effects spawned where the blast happens, turned like the explosive.</summary>
    public List<Template?> Effects { get; } = new();

    /// <summary>Makes one effect where the blast happens (template, position, rotation); instantiates it when unset.</summary>
    public Action<Template, Vector3, Quaternion>? EffectSpawner { get; set; }

    /// <summary>When true, a target behind cover is spared.</summary>
    public bool AllowCover { get; set; }

    /// <summary>When false, each object tree is hurt at most once per blast.</summary>
    public bool AllowMultiDamage { get; set; }

    /// <summary>Impulse (newton-seconds) given to a loose rigid body at the centre; it falls off to 0 at the radius.</summary>
    public float Force { get; set; } = 600f;

    /// <summary>Lifts the push's origin below the blast, so things are thrown up as well as out.</summary>
    public float UpwardsModifier { get; set; } = 1.5f;

    /// <summary>Called once for each target the blast hurts: the explosion and the target's collider.</summary>
    public Action<Explosion, Collider>? DamageStep { get; set; }

    public bool HasExploded { get; private set; }

    /// <summary>The collider being handled while the damage step runs.</summary>
    public Collider? Target { get; private set; }

    public Vector3 Position => (m_Transform ??= Transform).Position;

    /// <summary>The explosive's own forward axis: the push direction the damage step hands on.</summary>
    public Vector3 Forward => (m_Transform ??= Transform).Forward;

    /// <summary>Runs the blast now.</summary>
    public void Explode()
    {
        HasExploded = true;
        var transform = m_Transform ??= Transform;
        var position = transform.Position;
        foreach (var effect in Effects)
        {
            if (effect is null) continue;
            if (EffectSpawner is { } spawn) spawn(effect, position, transform.Rotation);
            else effect.Instantiate(position, transform.Rotation);
        }

        int count = Gather(position);
        var ownRoot = transform.Root;
        m_RootTransformsHitByThisExplosion.Clear();
        _pushed.Clear();
        for (int i = 0; i < count; i++)
        {
            var collider = _found[i];
            _found[i] = null!;
            if (!EngineObject.Exists(collider) || collider.GameObject.IsStatic) continue;
            var root = collider.Transform.Root;
            if (root == ownRoot) continue;
            Target = collider;
            if (IsInCover(position, collider)) continue;
            Push(collider, position);
            if (!AllowMultiDamage && !m_RootTransformsHitByThisExplosion.Add(root)) continue;
            DamageStep?.Invoke(this, collider);
        }
        Target = null;
    }

    /// <summary>
    /// Whether something stands between the blast and the target: a ray toward the middle of the target's bounds,
    /// then one toward the top of them, must each meet the target's own object tree first.
    /// </summary>
    public bool IsInCover(Vector3 position, Collider target)
    {
        if (!AllowCover) return false;
        var bounds = target.Bounds;
        float length = Radius + 1f;
        if (RayReaches(position, bounds.Center, length, target)) return false;
        var top = new Vector3(bounds.Center.X, bounds.Max.Y, bounds.Center.Z);
        return !RayReaches(position, top, length, target);
    }

    private bool RayReaches(Vector3 from, Vector3 to, float length, Collider target)
    {
        var direction = to - from;
        direction = direction.Length() < MinDirection ? Vector3.Zero : Vector3.Normalize(direction);
        if (!Physics.Raycast(from, direction, out var hit, length, Mask, QueryTriggerInteraction.Ignore)) return false;
        return hit.Transform is { } struck && target.Transform.IsChildOf(struck.Root);
    }

    private int Gather(Vector3 position)
    {
        while (true)
        {
            int count = Physics.OverlapSphereNonAlloc(position, Radius, _found, Mask);
            if (count < _found.Length) return count;
            _found = new Collider[_found.Length * 2];
        }
    }

    private void Push(Collider collider, Vector3 position)
    {
        if (Force <= 0f || collider.AttachedRigidbody is not { IsKinematic: false } body || !_pushed.Add(body)) return;
        body.AddExplosionForce(Force, position, Radius, UpwardsModifier, ForceMode.Impulse);
    }
}
