using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.Tests.Rendering;

/// <summary>Small scene pieces and checks the rendering tests share.</summary>
internal static class RenderFixture
{
    public static Camera MakeCamera(Vector3 position, Vector3 euler = default, string name = "Camera")
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        return obj.AddComponent<Camera>();
    }

    public static MeshRenderer MakeCube(Vector3 position, Material? material = null, int layer = 0, bool isStatic = false)
    {
        var obj = PrimitiveMeshes.CreateObject(PrimitiveType.Cube, material ?? new Material());
        obj.Transform.Position = position;
        obj.Layer = layer;
        obj.IsStatic = isStatic;
        return obj.GetComponent<MeshRenderer>()!;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The volume a closed mesh encloses, positive when every face winds clockwise seen from outside (so that
    /// (b - a) x (c - a) points out). A hole or an inside-out face shows up as a wrong volume.
    /// </summary>
    public static float SignedVolume(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        double volume = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            volume += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]]));
        }
        return (float)(volume / 6.0);
    }

    /// <summary>Every non-degenerate triangle's face normal agrees with the normals stored at its corners.</summary>
    public static void AssertWindingMatchesNormals(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals, ReadOnlySpan<int> triangles)
    {
        for (int i = 0; i < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            Assert.True(face.LengthSquared() > 1e-14f, $"triangle {i / 3} is degenerate");
            Assert.True(Vector3.Dot(face, normals[a] + normals[b] + normals[c]) > 0f, $"triangle {i / 3} faces away from its normals");
        }
    }
}
