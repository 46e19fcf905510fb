using System.Numerics;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>
/// The places a map is looked at from (its firing positions). A wall that faces away from all of them is
/// never seen in play, and small trim far from all of them is a pixel or two: builders leave such detail out,
/// since on a software renderer every vertex counts.
/// </summary>
internal sealed class Viewpoints
{
    private readonly Vector3[] _points;

    public Viewpoints(IEnumerable<Vector3> points) => _points = points.ToArray();

    /// <summary>The viewpoints in the frame of something placed at <paramref name="position"/> and turned <paramref name="yaw"/> degrees.</summary>
    public Vector3[] InFrameOf(Vector3 position, float yaw)
    {
        var undo = Quaternion.Conjugate(Rotations.FromEuler(0f, yaw, 0f));
        return Array.ConvertAll(_points, p => Vector3.Transform(p - position, undo));
    }

    /// <summary>How far <paramref name="point"/> is from the nearest viewpoint.</summary>
    public float NearestDistance(Vector3 point) => _points.Length == 0 ? float.PositiveInfinity : _points.Min(p => Vector3.Distance(p, point));

    /// <summary>True when a surface at <paramref name="point"/> facing <paramref name="normal"/> faces any of <paramref name="viewpoints"/>.</summary>
    public static bool AnyFaces(IReadOnlyList<Vector3>? viewpoints, Vector3 point, Vector3 normal)
    {
        if (viewpoints is null) return true;
        foreach (var viewpoint in viewpoints)
        {
            if (Vector3.Dot(viewpoint - point, normal) > 0f) return true;
        }
        return false;
    }
}
