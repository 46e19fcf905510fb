using System.Numerics;
using System.Runtime.InteropServices;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// Puts meshes together: copies of existing meshes placed by a matrix (static batching, merged props) and
/// simple shapes made on the spot (quads, boxes and ramps whose textures tile by world size, cylinders, cones,
/// spheres, capsules). Everything follows <see cref="Mesh"/>'s winding and texture conventions.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color32> _colors = new();
    private readonly List<int> _triangles = new();
    private bool _anyColor;

    public int VertexCount => _vertices.Count;

    public int IndexCount => _triangles.Count;

    /// <summary>The colour given to the vertices of shapes added from now on; null leaves them uncoloured (white).</summary>
    public Color32? VertexColor { get; set; }

    /// <summary>True when <paramref name="vertexCount"/> more vertices still fit into one mesh.</summary>
    public bool HasRoomFor(int vertexCount) => _vertices.Count + vertexCount <= Mesh.MaxVertices;

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _uv.Clear();
        _colors.Clear();
        _triangles.Clear();
        _anyColor = false;
    }

    /// <summary>Adds one vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        AddVertex(position, normal, uv, VertexColor);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle; corners go clockwise as seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>
    /// Adds a copy of <paramref name="mesh"/> placed by <paramref name="transform"/> (row-vector, as
    /// <c>Transform.LocalToWorldMatrix</c>). Normals follow the inverse transpose; a mirroring transform has its
    /// triangles turned back so they still face outward. The mesh's own colours are kept.
    /// </summary>
    public void AddMesh(Mesh mesh, in Matrix4x4 transform)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = mesh.UV;
        var colors = mesh.Colors;
        var normalMatrix = NormalMatrix(transform);
        int first = _vertices.Count;
        for (int i = 0; i < vertices.Length; i++)
        {
            var normal = Vector3.TransformNormal(normals[i], normalMatrix);
            normal = normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : Vector3.UnitY;
            AddVertex(Vector3.Transform(vertices[i], transform), normal, uv[i], colors.IsEmpty ? VertexColor : colors[i]);
        }

        bool mirrored = transform.GetDeterminant() < 0f;
        var triangles = mesh.Triangles;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            int a = first + triangles[i], b = first + triangles[i + 1], c = first + triangles[i + 2];
            if (mirrored) AddTriangle(a, c, b);
            else AddTriangle(a, b, c);
        }
    }

    /// <summary>
    /// A rectangle seen from its front with <paramref name="halfRight"/> pointing right and <paramref name="halfUp"/>
    /// pointing up (both half its size); the image's top-left corner gets <paramref name="uvMin"/>.
    /// </summary>
    public void AddQuad(Vector3 center, Vector3 halfRight, Vector3 halfUp, Vector2 uvMin, Vector2 uvMax)
    {
        var normal = Vector3.Normalize(Vector3.Cross(halfUp, halfRight));
        int topLeft = AddVertex(center - halfRight + halfUp, normal, uvMin);
        int topRight = AddVertex(center + halfRight + halfUp, normal, new Vector2(uvMax.X, uvMin.Y));
        int bottomLeft = AddVertex(center - halfRight - halfUp, normal, new Vector2(uvMin.X, uvMax.Y));
        int bottomRight = AddVertex(center + halfRight - halfUp, normal, uvMax);
        AddTriangle(topLeft, topRight, bottomRight);
        AddTriangle(topLeft, bottomRight, bottomLeft);
    }

    /// <summary>
    /// A box of <paramref name="size"/> turned by <paramref name="rotation"/> about its centre. Every face shows the
    /// texture upright from outside and repeats it <paramref name="tilesPerMetre"/> times per metre, so walls of
    /// different sizes share one texture scale (a unit box with one tile per metre maps 0..1 on each face).
    /// </summary>
    public void AddBox(Vector3 center, Vector3 size, Quaternion? rotation = null, float tilesPerMetre = 1f)
    {
        var r = rotation ?? Quaternion.Identity;
        var h = Vector3.Abs(size) * 0.5f;
        var x = Vector3.Transform(Vector3.UnitX, r);
        var y = Vector3.Transform(Vector3.UnitY, r);
        var z = Vector3.Transform(Vector3.UnitZ, r);
        AddTiledFace(center - z * h.Z, x * h.X, y * h.Y, tilesPerMetre);  // front (-Z)
        AddTiledFace(center + z * h.Z, -x * h.X, y * h.Y, tilesPerMetre); // back (+Z)
        AddTiledFace(center + x * h.X, z * h.Z, y * h.Y, tilesPerMetre);  // right (+X)
        AddTiledFace(center - x * h.X, -z * h.Z, y * h.Y, tilesPerMetre); // left (-X)
        AddTiledFace(center + y * h.Y, x * h.X, z * h.Z, tilesPerMetre);  // top, image top toward +Z
        AddTiledFace(center - y * h.Y, x * h.X, -z * h.Z, tilesPerMetre); // bottom
    }

    /// <summary>
    /// A ramp filling the box of <paramref name="size"/>: flat underneath, full height at its +Z end and sloping
    /// down to nothing at its -Z end. Textures tile by world size as on <see cref="AddBox"/>.
    /// </summary>
    public void AddWedge(Vector3 center, Vector3 size, Quaternion? rotation = null, float tilesPerMetre = 1f)
    {
        var r = rotation ?? Quaternion.Identity;
        var h = Vector3.Abs(size) * 0.5f;
        var x = Vector3.Transform(Vector3.UnitX, r) * h.X;
        var y = Vector3.Transform(Vector3.UnitY, r) * h.Y;
        var z = Vector3.Transform(Vector3.UnitZ, r) * h.Z;
        AddTiledFace(center - y, x, -z, tilesPerMetre);    // bottom
        AddTiledFace(center + z, -x, y, tilesPerMetre);    // tall back end
        AddTiledFace(center, x, y + z, tilesPerMetre);     // slope, rising toward +Z

        // The two triangular sides, mapped flat by world position.
        for (int side = -1; side <= 1; side += 2)
        {
            var normal = Vector3.Normalize(x * side);
            var front = center + x * side - y - z;
            var backBottom = center + x * side - y + z;
            var backTop = center + x * side + y + z;
            float depth = 2f * h.Z * tilesPerMetre;
            float height = 2f * h.Y * tilesPerMetre;
            // Seen from outside, +Z runs right on the +X side and left on the -X side.
            float frontU = side > 0 ? 0f : depth;
            float backU = depth - frontU;
            AddFacingTriangle(front, backBottom, backTop, normal,
                new Vector2(frontU, height), new Vector2(backU, height), new Vector2(backU, 0f));
        }
    }

    /// <summary>A closed cylinder standing on the y axis (turned by <paramref name="rotation"/>) centred on <paramref name="center"/>.</summary>
    public void AddCylinder(Vector3 center, float radius, float height, int segments = 24, Quaternion? rotation = null)
    {
        float half = height * 0.5f;
        var r = rotation ?? Quaternion.Identity;
        Span<ProfileRing> top = stackalloc ProfileRing[] { new(0f, half, 0f, 1f, 0f), new(radius, half, 0f, 1f, 1f) };
        Span<ProfileRing> tube = stackalloc ProfileRing[] { new(radius, half, 1f, 0f, 0f), new(radius, -half, 1f, 0f, 1f) };
        Span<ProfileRing> bottom = stackalloc ProfileRing[] { new(radius, -half, 0f, -1f, 0f), new(0f, -half, 0f, -1f, 1f) };
        AddRevolution(center, r, top, segments);
        AddRevolution(center, r, tube, segments);
        AddRevolution(center, r, bottom, segments);
    }

    /// <summary>A closed cone whose base is centred on <paramref name="baseCenter"/> and whose tip is <paramref name="height"/> up its y axis.</summary>
    public void AddCone(Vector3 baseCenter, float radius, float height, int segments = 24, Quaternion? rotation = null)
    {
        var r = rotation ?? Quaternion.Identity;
        // The side's normal leans up by the cone's slope.
        var slant = Vector2.Normalize(new Vector2(height, radius));
        Span<ProfileRing> side = stackalloc ProfileRing[] { new(0f, height, slant.X, slant.Y, 0f), new(radius, 0f, slant.X, slant.Y, 1f) };
        Span<ProfileRing> bottom = stackalloc ProfileRing[] { new(radius, 0f, 0f, -1f, 0f), new(0f, 0f, 0f, -1f, 1f) };
        AddRevolution(baseCenter, r, side, segments);
        AddRevolution(baseCenter, r, bottom, segments);
    }

    public void AddSphere(Vector3 center, float radius, int segments = 24, int rings = 16)
    {
        rings = Math.Max(rings, 2);
        Span<ProfileRing> profile = stackalloc ProfileRing[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float polar = MathF.PI * i / rings;
            var (sin, cos) = MathF.SinCos(polar);
            profile[i] = new ProfileRing(radius * sin, radius * cos, sin, cos, (float)i / rings);
        }
        AddRevolution(center, Quaternion.Identity, profile, segments);
    }

    /// <summary>
    /// A capsule standing on the y axis: two hemispheres of <paramref name="radius"/> joined by a tube, the whole
    /// <paramref name="height"/> tall (never less than a sphere).
    /// </summary>
    public void AddCapsule(Vector3 center, float radius, float height, int segments = 24, int capRings = 8,
        Quaternion? rotation = null)
    {
        capRings = Math.Max(capRings, 1);
        float straight = MathF.Max(0f, height - 2f * radius);
        float half = straight * 0.5f;
        float length = MathF.PI * radius + straight;
        Span<ProfileRing> profile = stackalloc ProfileRing[2 * capRings + 2];
        int n = 0;
        for (int i = 0; i <= capRings; i++) profile[n++] = CapRing(i, half, 0f);
        for (int i = capRings; i <= 2 * capRings; i++) profile[n++] = CapRing(i, -half, straight);
        AddRevolution(center, rotation ?? Quaternion.Identity, profile, segments);

        ProfileRing CapRing(int ring, float centreY, float travelledBefore)
        {
            float polar = MathF.PI * ring / (2f * capRings);
            var (sin, cos) = MathF.SinCos(polar);
            return new ProfileRing(radius * sin, centreY + radius * cos, sin, cos,
                (radius * polar + travelledBefore) / length);
        }
    }

    /// <summary>
    /// Reorders the triangles from index <paramref name="firstIndex"/> on so that those whose centres share a square
    /// of <paramref name="cellSize"/> metres on the ground (x, z) lie together, and adds each such run to
    /// <paramref name="runs"/> with the bounds of its corners. The triangles themselves are unchanged.
    /// </summary>
    public void GroupTriangles(int firstIndex, float cellSize, List<TriangleRun> runs)
    {
        int count = (_triangles.Count - firstIndex) / 3;
        if (count <= 0) return;
        var order = new (long Cell, int Triangle)[count];
        for (int t = 0; t < count; t++)
        {
            int at = firstIndex + 3 * t;
            var centre = (_vertices[_triangles[at]] + _vertices[_triangles[at + 1]] + _vertices[_triangles[at + 2]]) / 3f;
            long x = (long)MathF.Floor(centre.X / cellSize), z = (long)MathF.Floor(centre.Z / cellSize);
            order[t] = ((x << 32) ^ (z & 0xffffffff), t);
        }
        Array.Sort(order);

        var original = _triangles.GetRange(firstIndex, 3 * count);
        int write = firstIndex;
        for (int start = 0; start < count;)
        {
            int end = start;
            var bounds = new Bounds(_vertices[original[3 * order[start].Triangle]], Vector3.Zero);
            int runFirst = write;
            while (end < count && order[end].Cell == order[start].Cell)
            {
                for (int corner = 0; corner < 3; corner++)
                {
                    int vertex = original[3 * order[end].Triangle + corner];
                    _triangles[write++] = vertex;
                    bounds.Encapsulate(_vertices[vertex]);
                }
                end++;
            }
            runs.Add(new TriangleRun(runFirst, write - runFirst, bounds));
            start = end;
        }
    }

    /// <summary>The shapes added so far as a new mesh (left empty, with an error line, if it outgrows <see cref="Mesh.MaxVertices"/>).</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        WriteTo(mesh);
        return mesh;
    }

    /// <summary>Replaces <paramref name="mesh"/>'s data with the shapes added so far (its version grows).</summary>
    public bool WriteTo(Mesh mesh) =>
        mesh.SetData(CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_normals),
            CollectionsMarshal.AsSpan(_uv), CollectionsMarshal.AsSpan(_triangles),
            _anyColor ? CollectionsMarshal.AsSpan(_colors) : default);

    private void AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color32? color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        _colors.Add(color ?? new Color32(255, 255, 255));
        _anyColor |= color.HasValue;
    }

    private void AddTiledFace(Vector3 center, Vector3 halfRight, Vector3 halfUp, float tilesPerMetre)
    {
        var span = new Vector2(halfRight.Length(), halfUp.Length()) * (2f * tilesPerMetre);
        AddQuad(center, halfRight, halfUp, Vector2.Zero, span);
    }

    /// <summary>Adds a flat triangle, putting its corners in the order that faces <paramref name="normal"/>.</summary>
    private void AddFacingTriangle(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 normal, Vector2 uv0, Vector2 uv1, Vector2 uv2)
    {
        int a = AddVertex(p0, normal, uv0);
        int b = AddVertex(p1, normal, uv1);
        int c = AddVertex(p2, normal, uv2);
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), normal) >= 0f) AddTriangle(a, b, c);
        else AddTriangle(a, c, b);
    }

    /// <summary>
    /// Turns a profile (rings listed from the top of the surface down) around the y axis. The texture wraps
    /// once around, left to right as seen from outside; rings of radius 0 close the surface without slivers.
    /// </summary>
    private void AddRevolution(Vector3 center, Quaternion rotation, ReadOnlySpan<ProfileRing> rings, int segments)
    {
        segments = Math.Max(segments, 3);
        int columns = segments + 1;
        int first = _vertices.Count;
        foreach (var ring in rings)
        {
            for (int column = 0; column < columns; column++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * column / segments);
                var position = new Vector3(ring.Radius * sin, ring.Y, ring.Radius * cos);
                var normal = Vector3.Normalize(new Vector3(ring.NormalRadial * sin, ring.NormalY, ring.NormalRadial * cos));
                AddVertex(center + Vector3.Transform(position, rotation), Vector3.Transform(normal, rotation),
                    new Vector2(1f - (float)column / segments, ring.V));
            }
        }

        for (int row = 0; row < rings.Length - 1; row++)
        {
            bool upperClosed = rings[row].Radius <= 1e-7f;
            bool lowerClosed = rings[row + 1].Radius <= 1e-7f;
            for (int column = 0; column < segments; column++)
            {
                // Seen from outside, the next column lies to the left.
                int upperRight = first + row * columns + column;
                int upperLeft = upperRight + 1;
                int lowerRight = upperRight + columns;
                int lowerLeft = lowerRight + 1;
                if (!upperClosed) AddTriangle(upperLeft, upperRight, lowerRight);
                if (!lowerClosed) AddTriangle(upperLeft, lowerRight, lowerLeft);
            }
        }
    }

    private static Matrix4x4 NormalMatrix(in Matrix4x4 transform)
    {
        var linear = transform with { M41 = 0f, M42 = 0f, M43 = 0f };
        return Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : linear;
    }

    /// <summary>One ring of a surface of revolution: its radius and height, its normal in the profile plane, and its texture row.</summary>
    private readonly record struct ProfileRing(float Radius, float Y, float NormalRadial, float NormalY, float V);
}
