namespace Longshot.Engine.Physics.Geometry;

internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
}
