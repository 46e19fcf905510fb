using System.Numerics;

namespace Longshot.Engine.Physics.Geometry;

/// <summary>
/// One touching point between shape A and shape B: the normal points from B toward A (the way A must move to
/// separate), and a positive depth is how far they overlap (a negative one is a gap).
/// </summary>
internal struct Contact
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Depth;
}
