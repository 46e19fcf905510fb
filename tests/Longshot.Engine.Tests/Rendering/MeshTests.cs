using System.Numerics;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using static Longshot.Engine.Tests.Rendering.RenderFixture;

namespace Longshot.Engine.Tests.Rendering;

public class MeshTests
{
    private readonly TestWorld _t = new();

    public static TheoryData<PrimitiveType, Vector3, float> ClosedPrimitives => new()
    {
        // shape, half size of its bounds, volume it should enclose
        { PrimitiveType.Cube, new Vector3(0.5f), 1f },
        { PrimitiveType.Sphere, new Vector3(0.5f), 4f / 3f * MathF.PI * 0.125f },
        { PrimitiveType.Cylinder, new Vector3(0.5f, 1f, 0.5f), MathF.PI * 0.25f * 2f },
        { PrimitiveType.Capsule, new Vector3(0.5f, 1f, 0.5f), MathF.PI * 0.25f + 4f / 3f * MathF.PI * 0.125f },
    };

    [Theory]
    [MemberData(nameof(ClosedPrimitives))]
    public void Closed_primitives_have_their_usual_size_unit_normals_and_faces_wound_outward(PrimitiveType type, Vector3 halfSize, float volume)
    {
        var mesh = PrimitiveMeshes.Create(type);
        Assert.True(mesh.VertexCount > 0 && mesh.TriangleCount > 0);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.UV.Length);
        Near(Vector3.Zero, mesh.Bounds.Center);
        Near(halfSize, mesh.Bounds.Extents);
        foreach (var normal in mesh.Normals) Near(1f, normal.Length());
        foreach (var uv in mesh.UV) Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"uv {uv}");
        AssertWindingMatchesNormals(mesh.Vertices, mesh.Normals, mesh.Triangles);
        // A hole or a face turned inside out would change the enclosed volume.
        Near(volume, SignedVolume(mesh), volume * 0.03f);
    }

    [Fact]
    public void The_plane_faces_up_over_ten_metres_and_the_quad_faces_minus_z_with_the_image_upright()
    {
        var plane = PrimitiveMeshes.Create(PrimitiveType.Plane);
        Near(new Vector3(5f, 0f, 5f), plane.Bounds.Extents);
        Assert.All(plane.Normals.ToArray(), n => Near(Vector3.UnitY, n));
        AssertWindingMatchesNormals(plane.Vertices, plane.Normals, plane.Triangles);
        Near(100f, TotalArea(plane), 0.01f);

        var quad = PrimitiveMeshes.Create(PrimitiveType.Quad);
        Assert.Equal(4, quad.VertexCount);
        Assert.Equal(2, quad.TriangleCount);
        Near(new Vector3(0.5f, 0.5f, 0f), quad.Bounds.Extents);
        AssertWindingMatchesNormals(quad.Vertices, quad.Normals, quad.Triangles);
        for (int i = 0; i < quad.VertexCount; i++)
        {
            Near(-Vector3.UnitZ, quad.Normals[i]);
            // Seen from the front (from -Z), the top-left corner takes the image's top-left pixel.
            var expectedUv = new Vector2(quad.Vertices[i].X + 0.5f, 0.5f - quad.Vertices[i].Y);
            Near(expectedUv, quad.UV[i]);
        }
    }

    [Fact]
    public void Boxes_tile_their_texture_by_world_size_and_ramps_and_cones_close_properly()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, new Vector3(4f, 2f, 1f), tilesPerMetre: 0.5f);
        var box = builder.ToMesh();
        Near(8f, SignedVolume(box));
        AssertWindingMatchesNormals(box.Vertices, box.Normals, box.Triangles);
        Near(new Vector2(2f, 1f), MaxUvOfFace(box, -Vector3.UnitZ));
        Near(new Vector2(0.5f, 1f), MaxUvOfFace(box, Vector3.UnitX));
        Near(new Vector2(2f, 0.5f), MaxUvOfFace(box, Vector3.UnitY));

        builder.Clear();
        builder.AddWedge(new Vector3(1, 2, 3), new Vector3(2f, 1f, 4f), Rotations.FromEuler(0, 30, 0));
        var ramp = builder.ToMesh();
        Near(4f, SignedVolume(ramp), 1e-3f);
        AssertWindingMatchesNormals(ramp.Vertices, ramp.Normals, ramp.Triangles);

        builder.Clear();
        builder.AddCone(Vector3.Zero, 1f, 3f, segments: 48);
        Near(MathF.PI, SignedVolume(builder.ToMesh()), 0.03f);
    }

    [Fact]
    public void Merging_meshes_keeps_world_positions_colours_and_outward_faces_even_through_a_mirror()
    {
        var cube = PrimitiveMeshes.Create(PrimitiveType.Cube);
        var builder = new MeshBuilder();
        var placed = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(10, 0, 0);
        var mirrored = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(-10, 0, 0);
        builder.AddMesh(cube, placed);
        builder.VertexColor = new Color32(255, 0, 0);
        builder.AddMesh(cube, mirrored);
        var merged = builder.ToMesh();

        Assert.Equal(cube.VertexCount * 2, merged.VertexCount);
        Near(Vector3.Transform(cube.Vertices[5], placed), merged.Vertices[5]);
        Near(Vector3.Transform(cube.Vertices[5], mirrored), merged.Vertices[cube.VertexCount + 5]);
        Near(8f + 1f, SignedVolume(merged));
        AssertWindingMatchesNormals(merged.Vertices, merged.Normals, merged.Triangles);
        Assert.Equal(new Color32(255, 255, 255), merged.Colors[0]);
        Assert.Equal(new Color32(255, 0, 0), merged.Colors[cube.VertexCount]);
    }

    [Fact]
    public void Bad_mesh_data_is_refused_with_an_error_and_missing_normals_are_worked_out()
    {
        var mesh = new Mesh("broken");
        Assert.False(mesh.SetData(new[] { Vector3.Zero, Vector3.UnitX }, default, default, new[] { 0, 1, 2 }));
        Assert.True(_t.LogSink.Contains(LogLevel.Error, "index 2 is outside"));
        Assert.Equal(0, mesh.VertexCount);
        Assert.Equal(0, mesh.Version);

        Assert.True(mesh.SetData(new[] { Vector3.Zero, Vector3.UnitY, Vector3.UnitX }, default, default, new[] { 0, 1, 2 }));
        Assert.Equal(1, mesh.Version);
        // Clockwise from the viewer at -Z: the worked-out normal points back at that viewer.
        Assert.All(mesh.Normals.ToArray(), n => Near(-Vector3.UnitZ, n));
    }

    private static float TotalArea(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        float area = 0f;
        for (int i = 0; i < t.Length; i += 3) area += Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length() / 2f;
        return area;
    }

    private static Vector2 MaxUvOfFace(Mesh mesh, Vector3 normal)
    {
        var max = Vector2.Zero;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            if (Vector3.Dot(mesh.Normals[i], normal) > 0.99f) max = Vector2.Max(max, mesh.UV[i]);
        }
        return max;
    }
}
