using System.Numerics;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>A box or a cylinder (along its local y) in a piece's frame, that gets a collider.</summary>
internal readonly record struct SolidShape(bool IsCylinder, Vector3 Center, Vector3 Size, Quaternion Rotation)
{
    public float Radius => Size.X * 0.5f;

    public float Height => Size.Y;

    /// <summary>Half the height the shape spans once turned.</summary>
    public float HalfHeightUpright
    {
        get
        {
            var half = Size * 0.5f;
            return MathF.Abs(Vector3.Transform(Vector3.UnitX, Rotation).Y) * half.X
                + MathF.Abs(Vector3.Transform(Vector3.UnitY, Rotation).Y) * half.Y
                + MathF.Abs(Vector3.Transform(Vector3.UnitZ, Rotation).Y) * half.Z;
        }
    }

    public static SolidShape Box(Vector3 center, Vector3 size, Quaternion rotation) =>
        new(false, center, Vector3.Abs(size), rotation);

    public static SolidShape Cylinder(Vector3 center, float radius, float height, Quaternion rotation) =>
        new(true, center, new Vector3(2f * MathF.Abs(radius), MathF.Abs(height), 2f * MathF.Abs(radius)), rotation);
}
