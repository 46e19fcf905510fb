using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Tests;

namespace Longshot.Game.Tests.Content.Maps;

public sealed class UnseenFacesTests
{
    // The shooter's eye 20 m up, south of everything (the town lies to +z).
    private static readonly Vector3[] Eye = { new(0f, 20f, -40f) };

    private readonly TestWorld _world = new();

    [Theory]
    // A house 60 m north, nowhere near the eye: its top, south face and the side facing the eye stay.
    [InlineData(30f, 0f, 60f, 0f, new[] { "top", "south", "west" })]
    // The same house turned half round: the faces kept are the same ones in the world.
    [InlineData(30f, 0f, 60f, 180f, new[] { "top", "south", "west" })]
    // Straight ahead: neither side faces the eye, but each plane passes within reach of it.
    [InlineData(0f, 0f, 60f, 0f, new[] { "top", "south", "west", "east" })]
    // A box hanging 10 m over the eye: its sides and underside pass within reach; its top, 13 m up, faces away.
    [InlineData(0f, 30f, -40f, 0f, new[] { "south", "west", "east", "north", "bottom" })]
    public void A_box_keeps_exactly_the_faces_turned_towards_the_shooter_or_within_reach(float x, float y, float z, float yaw, string[] seen)
    {
        var box = StaticBox("House", new Vector3(x, y, z), yaw, BoxMesh());
        var environment = box.Transform.Parent!;

        UnseenFaces.Strip(environment, Eye);

        var faces = FacesOf(box).OrderBy(f => f).ToArray();
        Assert.Equal(seen.OrderBy(f => f).ToArray(), faces);
    }

    [Fact]
    public void Shared_meshes_stay_whole_and_a_piece_with_nothing_in_view_loses_its_renderer()
    {
        var shared = BoxMesh();
        var first = StaticBox("Crate 1", new Vector3(30f, 0f, 60f), 0f, shared);
        StaticBox("Crate 2", new Vector3(-30f, 0f, 60f), 0f, shared, first.Transform.Parent);
        var underside = new MeshBuilder();
        underside.AddQuad(new Vector3(0f, 0f, 60f), new Vector3(-1f, 0f, 0f), new Vector3(0f, 0f, 1f), Vector2.Zero, Vector2.One);
        var floor = StaticBox("Floor underside", Vector3.Zero, 0f, underside.ToMesh(), first.Transform.Parent);
        Assert.True(FaceNormal(floor.GetComponent<MeshFilter>()!.Mesh!, 0).Y < -0.9f, "the fixture's quad must face down");

        int removed = UnseenFaces.Strip(first.Transform.Parent!, Eye);

        Assert.Equal(12, shared.TriangleCount);
        Assert.Equal(2, removed);
        _world.Frames();
        Assert.Null(floor.GetComponent<MeshRenderer>());
        Assert.Null(floor.GetComponent<MeshFilter>());
    }

    private static Mesh BoxMesh()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, new Vector3(8f, 6f, 8f));
        return builder.ToMesh("Box");
    }

    private static GameObject StaticBox(string name, Vector3 position, float yaw, Mesh mesh, Transform? parent = null)
    {
        parent ??= new GameObject("Environment") { IsStatic = true }.Transform;
        var box = new GameObject(name, parent) { IsStatic = true };
        box.Transform.Position = position;
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        box.AddComponent<MeshFilter>().Mesh = mesh;
        box.AddComponent<MeshRenderer>();
        return box;
    }

    /// <summary>Which sides of the box still have triangles, named by the world direction they face.</summary>
    private static IEnumerable<string> FacesOf(GameObject box)
    {
        var mesh = box.GetComponent<MeshFilter>()!.Mesh!;
        var toWorld = box.Transform.LocalToWorldMatrix;
        var names = new HashSet<string>();
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var n = Vector3.Normalize(Vector3.TransformNormal(FaceNormal(mesh, t), toWorld));
            names.Add(n.Y > 0.9f ? "top" : n.Y < -0.9f ? "bottom" : n.Z < -0.9f ? "south" : n.Z > 0.9f ? "north" : n.X < -0.9f ? "west" : "east");
        }
        return names;
    }

    private static Vector3 FaceNormal(Mesh mesh, int triangle)
    {
        var v = mesh.Vertices;
        var i = mesh.Triangles;
        var a = v[i[3 * triangle]];
        return Vector3.Cross(v[i[3 * triangle + 1]] - a, v[i[3 * triangle + 2]] - a);
    }
}
