using System.Numerics;
using System.Runtime.InteropServices;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>
/// Takes out of the static scenery the faces the shooter can never see: those turned away from everywhere his
/// eyes can be, which is on the firing positions' roofs. The renderer would cull them as back faces, but a
/// software renderer first transforms and sets up every one of them on the frame's own thread (the north and
/// underside faces of a whole town). A mesh shared by several objects is left whole, since its faces point
/// different ways in each of them.
/// </summary>
public static class UnseenFaces
{
    /// <summary>How far from a firing position the shooter's eyes can get: across the largest firing roof, with room to spare.</summary>
    public const float Reach = 12f;

    /// <summary>
    /// Strips the faces of the static meshes under <paramref name="environment"/> that face away from every point within
    /// <paramref name="reach"/> of <paramref name="eyes"/>; returns how many triangles were taken out.
    /// </summary>
    public static int Strip(Transform environment, IReadOnlyList<Vector3> eyes, float reach = Reach)
    {
        if (eyes.Count == 0) return 0;
        var filters = environment.GameObject.GetComponentsInChildren<MeshFilter>(includeInactive: true);
        var users = new Dictionary<Mesh, int>();
        foreach (var filter in filters)
        {
            if (filter.Mesh is { } mesh) users[mesh] = users.GetValueOrDefault(mesh) + 1;
        }

        int removed = 0;
        var kept = new List<int>();
        foreach (var filter in filters)
        {
            if (filter.Mesh is not { } mesh || users[mesh] > 1 || !filter.GameObject.IsStatic) continue;
            if (filter.GetComponent<MeshRenderer>() is not { } renderer) continue;
            KeepSeen(mesh, filter.Transform.LocalToWorldMatrix, eyes, reach, kept);
            int dropped = mesh.IndexCount - kept.Count;
            if (dropped == 0) continue;
            removed += dropped / 3;
            if (kept.Count == 0)
            {
                renderer.Enabled = false;
                EngineObject.Destroy(renderer);
                EngineObject.Destroy(filter);
                continue;
            }
            Rewrite(mesh, kept);
        }
        return removed;
    }

    /// <summary>Fills <paramref name="kept"/> with the indices of the triangles that face some point within reach of an eye.</summary>
    private static void KeepSeen(Mesh mesh, in Matrix4x4 toWorld, IReadOnlyList<Vector3> eyes, float reach, List<int> kept)
    {
        kept.Clear();
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        // A mirroring placement turns the winding, and with it which side is the front.
        float facing = toWorld.GetDeterminant() < 0f ? -1f : 1f;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = Vector3.Transform(vertices[triangles[i]], toWorld);
            var b = Vector3.Transform(vertices[triangles[i + 1]], toWorld);
            var c = Vector3.Transform(vertices[triangles[i + 2]], toWorld);
            var normal = Vector3.Cross(b - a, c - a) * facing;
            float length = normal.Length();
            if (length > 0f && !FacesAnEye(a, normal / length, eyes, reach)) continue;
            kept.Add(triangles[i]);
            kept.Add(triangles[i + 1]);
            kept.Add(triangles[i + 2]);
        }
    }

    /// <summary>True when the plane through <paramref name="point"/> has some eye, or a point within reach of one, on its front.</summary>
    private static bool FacesAnEye(Vector3 point, Vector3 normal, IReadOnlyList<Vector3> eyes, float reach)
    {
        foreach (var eye in eyes)
        {
            if (Vector3.Dot(eye - point, normal) > -reach) return true;
        }
        return false;
    }

    /// <summary>Writes the kept triangles back with only the vertices they use.</summary>
    private static void Rewrite(Mesh mesh, List<int> kept)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = mesh.UV;
        var colors = mesh.Colors;
        var remap = new int[vertices.Length];
        Array.Fill(remap, -1);
        var newVertices = new List<Vector3>();
        var newNormals = new List<Vector3>();
        var newUv = new List<Vector2>();
        var newColors = new List<Color32>();
        var newTriangles = new int[kept.Count];
        for (int i = 0; i < kept.Count; i++)
        {
            int old = kept[i];
            if (remap[old] < 0)
            {
                remap[old] = newVertices.Count;
                newVertices.Add(vertices[old]);
                newNormals.Add(normals[old]);
                newUv.Add(uv[old]);
                if (mesh.HasColors) newColors.Add(colors[old]);
            }
            newTriangles[i] = remap[old];
        }
        mesh.SetData(CollectionsMarshal.AsSpan(newVertices), CollectionsMarshal.AsSpan(newNormals), CollectionsMarshal.AsSpan(newUv), newTriangles,
            CollectionsMarshal.AsSpan(newColors));
    }
}
