using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

/// <summary>What a ray or sphere cast touched: where, the surface normal there, how far along, and which collider.</summary>
public struct RaycastHit
{
    /// <summary>The touching point on the collider's surface, in world space.</summary>
    public Vector3 Point { get; set; }

    /// <summary>The surface normal at <see cref="Point"/>, facing back along the cast.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>How far the ray (or the sphere's centre) travelled before touching.</summary>
    public float Distance { get; set; }

    public Collider? Collider { get; set; }

    public readonly Transform? Transform => Collider?.Transform;

    public readonly GameObject? GameObject => Collider?.GameObject;

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    public override readonly string ToString() =>
        Collider is null ? "RaycastHit(none)" : $"RaycastHit({Collider.Name} at {Point}, normal {Normal}, {Distance:0.###} m)";
}
