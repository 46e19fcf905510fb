using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Kits.TacticalAI;

/// <summary>
/// Bends a two-bone limb (upper bone, lower bone, end point) so its end reaches a target, the middle joint
/// bending toward a pole direction. Bones point along their local -Y in the rest pose.
/// </summary>
internal static class TwoBoneIk
{
    private static readonly Vector3 BoneAxis = -Vector3.UnitY;

    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 pole)
    {
        var root = upper.Position;
        float upperLength = lower.LocalPosition.Length();
        float lowerLength = end.LocalPosition.Length();
        if (upperLength < 1e-4f || lowerLength < 1e-4f) return;

        var toTarget = target - root;
        float distance = toTarget.Length();
        if (distance < 1e-4f) return;
        var direction = toTarget / distance;
        distance = Math.Clamp(distance, MathF.Abs(upperLength - lowerLength) + 1e-3f, upperLength + lowerLength - 1e-3f);

        // Law of cosines: the angle at the upper joint between the target line and the upper bone.
        float cosine = (upperLength * upperLength + distance * distance - lowerLength * lowerLength) / (2f * upperLength * distance);
        float angle = MathF.Acos(Math.Clamp(cosine, -1f, 1f));
        var bend = pole - Vector3.Dot(pole, direction) * direction;
        bend = bend.LengthSquared() > 1e-8f ? Vector3.Normalize(bend) : Perpendicular(direction);
        var middle = root + upperLength * (MathF.Cos(angle) * direction + MathF.Sin(angle) * bend);
        var reached = root + direction * distance;

        Point(upper, middle - root);
        Point(lower, reached - middle);
    }

    /// <summary>Turns a bone, with the least twist from its parent, so its axis points along <paramref name="worldDirection"/>.</summary>
    private static void Point(Transform bone, Vector3 worldDirection)
    {
        var parentRotation = bone.Parent?.Rotation ?? Quaternion.Identity;
        var restAxis = Vector3.Transform(BoneAxis, parentRotation);
        var world = Rotations.FromToRotation(restAxis, Vector3.Normalize(worldDirection)) * parentRotation;
        bone.LocalRotation = Quaternion.Inverse(parentRotation) * world;
    }

    private static Vector3 Perpendicular(Vector3 v) =>
        Vector3.Normalize(MathF.Abs(v.Y) < 0.9f ? Vector3.Cross(v, Vector3.UnitY) : Vector3.Cross(v, Vector3.UnitX));
}
