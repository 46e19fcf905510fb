namespace Longshot.Engine.Rendering;

/// <summary>The built-in shapes every scene can use without making a mesh.</summary>
public enum PrimitiveType
{
    Cube,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
    Quad,
}
