using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>
/// Puts one piece of static scenery together (a house, a truck, a stall) from boxes, cylinders and meshes in
/// its own frame, then creates it: one child per surface and tag holding the merged mesh, the colliders of its
/// solid shapes and the navigation obstacles of those that stand in a soldier's way. Everything is marked
/// static, so the render world merges it with the rest of the scene.
/// </summary>
internal sealed class PieceBuilder
{
    // What a soldier's body occupies above the ground; shapes entirely above or below it are not obstacles.
    private const float ObstacleTop = 1.8f;
    private const float ObstacleBottom = 0.3f;

    private readonly string _name;
    private readonly List<PiecePart> _parts = new();

    public PieceBuilder(string name) => _name = name;

    public PieceBuilder Box(Surface surface, Vector3 center, Vector3 size, Color32 tint,
        Solidity solidity = Solidity.Solid, string? tag = null) =>
        Box(surface, center, size, Vector3.Zero, tint, solidity, tag);

    /// <summary>A box turned by <paramref name="euler"/> degrees about its centre.</summary>
    public PieceBuilder Box(Surface surface, Vector3 center, Vector3 size, Vector3 euler, Color32 tint,
        Solidity solidity = Solidity.Solid, string? tag = null)
    {
        var rotation = Rotations.FromEuler(euler);
        var part = PartFor(surface, tag);
        part.Mesh.VertexColor = tint;
        part.Mesh.AddBox(center, size, rotation, surface.TilesPerMetre);
        if (solidity == Solidity.Solid) part.Solids.Add(SolidShape.Box(center, size, rotation));
        return this;
    }

    /// <summary>A closed cylinder along its local y axis, turned by <paramref name="euler"/> degrees.</summary>
    public PieceBuilder Cylinder(Surface surface, Vector3 center, float radius, float height, Color32 tint,
        Solidity solidity = Solidity.Solid, string? tag = null, int segments = 12, Vector3 euler = default)
    {
        var rotation = Rotations.FromEuler(euler);
        var part = PartFor(surface, tag);
        part.Mesh.VertexColor = tint;
        part.Mesh.AddCylinder(center, radius, height, segments, rotation);
        if (solidity == Solidity.Solid) part.Solids.Add(SolidShape.Cylinder(center, radius, height, rotation));
        return this;
    }

    /// <summary>A cone standing on its base (decoration: a roof over something solid).</summary>
    public PieceBuilder Cone(Surface surface, Vector3 baseCenter, float radius, float height, Color32 tint,
        int segments = 12, string? tag = null)
    {
        var part = PartFor(surface, tag);
        part.Mesh.VertexColor = tint;
        part.Mesh.AddCone(baseCenter, radius, height, segments);
        return this;
    }

    /// <summary>A flat rectangle facing the way <paramref name="halfUp"/> x <paramref name="halfRight"/> points (decoration).</summary>
    public PieceBuilder Quad(Surface surface, Vector3 center, Vector3 halfRight, Vector3 halfUp, Color32 tint, string? tag = null)
    {
        var part = PartFor(surface, tag);
        part.Mesh.VertexColor = tint;
        var span = new Vector2(halfRight.Length(), halfUp.Length()) * (2f * surface.TilesPerMetre);
        part.Mesh.AddQuad(center, halfRight, halfUp, Vector2.Zero, span);
        return this;
    }

    /// <summary>
    /// A thin sheet seen from both sides (cloth, leaves, paper), <paramref name="size"/> across its x and z,
    /// turned by <paramref name="euler"/> degrees (decoration).
    /// </summary>
    public PieceBuilder Panel(Surface surface, Vector3 center, Vector2 size, Vector3 euler, Color32 tint)
    {
        var part = PartFor(surface, null);
        part.Mesh.VertexColor = tint;
        var rotation = Rotations.FromEuler(euler);
        var halfRight = Vector3.Transform(new Vector3(size.X * 0.5f, 0f, 0f), rotation);
        var halfUp = Vector3.Transform(new Vector3(0f, 0f, size.Y * 0.5f), rotation);
        var span = size * surface.TilesPerMetre;
        part.Mesh.AddQuad(center, halfRight, halfUp, Vector2.Zero, span);
        part.Mesh.AddQuad(center, -halfRight, halfUp, Vector2.Zero, span);
        return this;
    }

    /// <summary>Any mesh placed by <paramref name="placement"/> (decoration; add its collider with <see cref="Collider"/>).</summary>
    public PieceBuilder Shape(Surface surface, Mesh mesh, Matrix4x4 placement, Color32 tint, string? tag = null)
    {
        var part = PartFor(surface, tag);
        part.Mesh.VertexColor = tint;
        part.Mesh.AddMesh(mesh, placement);
        return this;
    }

    /// <summary>An ellipsoid with the given radii along the piece's axes (decoration).</summary>
    public PieceBuilder Ellipsoid(Surface surface, Vector3 center, Vector3 radii, Color32 tint, bool smooth = false, string? tag = null) =>
        Shape(surface, smooth ? SimpleMeshes.SmoothSphere : SimpleMeshes.LowSphere,
            Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(center), tint, tag);

    /// <summary>An invisible solid box, for shapes whose mesh is not a box.</summary>
    public PieceBuilder Collider(Surface surface, Vector3 center, Vector3 size, Vector3 euler = default, string? tag = null)
    {
        PartFor(surface, tag).Solids.Add(SolidShape.Box(center, size, Rotations.FromEuler(euler)));
        return this;
    }

    /// <summary>Creates the piece under <paramref name="parent"/>, at <paramref name="position"/>, turned <paramref name="yaw"/> degrees.</summary>
    public GameObject Create(Transform? parent, Vector3 position, float yaw = 0f) =>
        Create(parent, position, new Vector3(0f, yaw, 0f));

    /// <summary>Creates the piece turned by <paramref name="euler"/> degrees (a wreck lying askew).</summary>
    public GameObject Create(Transform? parent, Vector3 position, Vector3 euler)
    {
        var root = new GameObject(_name, parent) { IsStatic = true };
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = Rotations.FromEuler(euler);
        foreach (var part in _parts) CreatePart(part, root.Transform, position.Y);
        return root;
    }


    private PiecePart PartFor(Surface surface, string? tag)
    {
        foreach (var part in _parts)
        {
            if (ReferenceEquals(part.Surface, surface) && part.Tag == tag) return part;
        }
        var created = new PiecePart(surface, tag);
        _parts.Add(created);
        return created;
    }

    private void CreatePart(PiecePart part, Transform root, float groundHeight)
    {
        var obj = new GameObject(part.Tag is null ? part.Surface.Name : $"{part.Surface.Name} ({part.Tag})", root)
        {
            IsStatic = true,
        };
        // A tag tells a bullet what it struck, so it goes on the objects that hold the part's colliders.
        if (part.Tag is not null && part.Solids.Exists(solid => solid.Rotation == Quaternion.Identity)) obj.Tag = part.Tag;
        if (part.Mesh.VertexCount > 0)
        {
            obj.AddComponent<MeshFilter>().Mesh = part.Mesh.ToMesh($"{_name} {part.Surface.Name}");
            obj.AddComponent<MeshRenderer>().SharedMaterial = part.Surface.Material;
        }
        foreach (var solid in part.Solids)
        {
            var holder = obj;
            var center = solid.Center;
            if (solid.Rotation != Quaternion.Identity)
            {
                // A turned shape needs its own frame for its collider.
                holder = new GameObject($"{obj.Name} part", obj.Transform) { IsStatic = true, Tag = part.Tag ?? GameObject.Untagged };
                holder.Transform.LocalPosition = solid.Center;
                holder.Transform.LocalRotation = solid.Rotation;
                center = Vector3.Zero;
            }
            AddCollider(holder, solid, center);
            if (StandsInTheWay(solid, groundHeight)) AddObstacle(holder, solid, center);
        }
    }

    private static void AddCollider(GameObject holder, SolidShape solid, Vector3 center)
    {
        if (solid.IsCylinder && solid.Height > 2f * solid.Radius)
        {
            var capsule = holder.AddComponent<CapsuleCollider>();
            capsule.Center = center;
            capsule.Radius = solid.Radius;
            capsule.Height = solid.Height;
            return;
        }
        // Squat cylinders (drums, wheels, tanks) take their bounding box: close enough for a bullet.
        var box = holder.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = solid.Size;
    }

    private static bool StandsInTheWay(SolidShape solid, float groundHeight)
    {
        float halfHeight = solid.HalfHeightUpright;
        float bottom = groundHeight + solid.Center.Y - halfHeight;
        float top = groundHeight + solid.Center.Y + halfHeight;
        return bottom < ObstacleTop && top > ObstacleBottom;
    }

    private static void AddObstacle(GameObject holder, SolidShape solid, Vector3 center)
    {
        var obstacle = holder.AddComponent<NavObstacle>();
        obstacle.Center = center;
        if (solid.IsCylinder && solid.Rotation == Quaternion.Identity)
        {
            obstacle.Shape = NavObstacleKind.Cylinder;
            obstacle.Radius = solid.Radius;
            obstacle.Height = solid.Height;
        }
        else
        {
            obstacle.Size = solid.Size;
        }
    }
}
