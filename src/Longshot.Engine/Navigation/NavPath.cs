using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// A walkable path as a list of corners on the ground, from the start to the end, with how it ends. Reused from
/// search to search so re-pathing allocates nothing.
/// </summary>
public sealed class NavPath
{
    private readonly List<Vector3> _corners = new();

    public IReadOnlyList<Vector3> Corners => _corners;

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>The length along the ground plane, from the first corner to the last.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < _corners.Count; i++) length += GroundDistance(_corners[i - 1], _corners[i]);
            return length;
        }
    }

    /// <summary>The last corner, or zero for an empty path.</summary>
    public Vector3 End => _corners.Count > 0 ? _corners[^1] : Vector3.Zero;

    public void Clear()
    {
        _corners.Clear();
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner)
    {
        // Two corners on the same spot would make a zero-length leg with no direction.
        if (_corners.Count > 0 && GroundDistance(_corners[^1], corner) < 1e-4f) return;
        _corners.Add(corner);
    }

    internal void RemoveAt(int index) => _corners.RemoveAt(index);

    internal void SetCorner(int index, Vector3 corner) => _corners[index] = corner;

    internal static float GroundDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X;
        float dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
