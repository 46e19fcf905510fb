using System.Numerics;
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
    public static int Strip(Transform environment, ReadOnlySpan<Vector3> eyes, float reach = Reach)
    {
        if (eyes.IsEmpty) return 0;
        var filters = environment.GameObject.GetComponentsInChildren<MeshFilter>(includeInactive: true);
        var users = new Dictionary<Mesh, int>();
        foreach (var filter in filters)
        {
            if (filter.Mesh is { } mesh) users[mesh] = users.GetValueOrDefault(mesh) + 1;
        }

        int removed = 0;
        var kept = new List<int>();
        var scratch = new Scratch();
        foreach (var filter in filters)
        {
            if (filter.Mesh is not { } mesh || users[mesh] > 1 || !filter.GameObject.IsStatic) continue;
            if (filter.GetComponent<MeshRenderer>() is not { } renderer) continue;
            KeepSeen(mesh, filter.Transform.LocalToWorldMatrix, eyes, reach, kept, scratch);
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
            Rewrite(mesh, kept, scratch);
        }
        return removed;
    }

    /// <summary>Fills <paramref name="kept"/> with the indices of the triangles that face some point within reach of an eye.</summary>
    private static void KeepSeen(Mesh mesh, in Matrix4x4 toWorld, ReadOnlySpan<Vector3> eyes, float reach, List<int> kept, Scratch scratch)
    {
        kept.Clear();
        var vertices = mesh.Vertices;
        scratch.Fit(vertices.Length, mesh.IndexCount);
        var world = scratch.World;
        for (int v = 0; v < vertices.Length; v++) world[v] = Vector3.Transform(vertices[v], toWorld);
        var triangles = mesh.Triangles;
        // A mirroring placement turns the winding, and with it which side is the front.
        float facing = toWorld.GetDeterminant() < 0f ? -1f : 1f;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = world[triangles[i]];
            var normal = Vector3.Cross(world[triangles[i + 1]] - a, world[triangles[i + 2]] - a) * facing;
            float length = normal.Length();
            if (length > 0f && !FacesAnEye(a, normal / length, eyes, reach)) continue;
            kept.Add(triangles[i]);
            kept.Add(triangles[i + 1]);
            kept.Add(triangles[i + 2]);
        }
    }

    /// <summary>True when the plane through <paramref name="point"/> has some eye, or a point within reach of one, on its front.</summary>
    private static bool FacesAnEye(Vector3 point, Vector3 normal, ReadOnlySpan<Vector3> eyes, float reach)
    {
        foreach (var eye in eyes)
        {
            if (Vector3.Dot(eye - point, normal) > -reach) return true;
        }
        return false;
    }

    /// <summary>Writes the kept triangles back with only the vertices they use.</summary>
    private static void Rewrite(Mesh mesh, List<int> kept, Scratch scratch)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = mesh.UV;
        var colors = mesh.Colors;
        scratch.Fit(vertices.Length, kept.Count);
        var remap = scratch.Remap.AsSpan(0, vertices.Length);
        remap.Fill(-1);
        int count = 0;
        for (int i = 0; i < kept.Count; i++)
        {
            int old = kept[i];
            if (remap[old] < 0)
            {
                remap[old] = count;
                scratch.Vertices[count] = vertices[old];
                scratch.Normals[count] = normals[old];
                scratch.UV[count] = uv[old];
                if (mesh.HasColors) scratch.Colors[count] = colors[old];
                count++;
            }
            scratch.Triangles[i] = remap[old];
        }
        mesh.SetData(scratch.Vertices.AsSpan(0, count), scratch.Normals.AsSpan(0, count), scratch.UV.AsSpan(0, count),
            scratch.Triangles.AsSpan(0, kept.Count), mesh.HasColors ? scratch.Colors.AsSpan(0, count) : default);
    }

    /// <summary>Arrays reused from mesh to mesh, grown to the largest.</summary>
    private sealed class Scratch
    {
        public Vector3[] World = Array.Empty<Vector3>();
        public int[] Remap = Array.Empty<int>();
        public Vector3[] Vertices = Array.Empty<Vector3>();
        public Vector3[] Normals = Array.Empty<Vector3>();
        public Vector2[] UV = Array.Empty<Vector2>();
        public Color32[] Colors = Array.Empty<Color32>();
        public int[] Triangles = Array.Empty<int>();

        public void Fit(int vertices, int indices)
        {
            if (World.Length < vertices)
            {
                World = new Vector3[vertices];
                Remap = new int[vertices];
                Vertices = new Vector3[vertices];
                Normals = new Vector3[vertices];
                UV = new Vector2[vertices];
                Colors = new Color32[vertices];
            }
            if (Triangles.Length < indices) Triangles = new int[indices];
        }
    }
}
