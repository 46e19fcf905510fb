using System.Numerics;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// Builds round shapes by turning profiles around the y axis. Each strip is a run of rings joined by
/// triangles; separate strips meet with a hard edge (a cylinder's rim). The texture wraps once around,
/// running left to right as seen from outside.
/// </summary>
internal static class RevolvedMesh
{
    public static MeshData Build(IReadOnlyList<ProfilePoint[]> strips, int slices)
    {
        var columns = slices + 1;
        var vertexCount = strips.Sum(strip => strip.Length) * columns;
        var triangleCount = strips.Sum(strip => strip.Length - 1) * slices * 2;
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var texCoords = new Vector2[vertexCount];
        var indices = new ushort[triangleCount * 3];

        var vertex = 0;
        var next = 0;
        foreach (var strip in strips)
        {
            var first = vertex;
            foreach (var ring in strip)
            {
                for (var column = 0; column < columns; column++)
                {
                    var azimuth = 2f * MathF.PI * column / slices;
                    var (sin, cos) = MathF.SinCos(azimuth);
                    positions[vertex] = new Vector3(ring.Radius * sin, ring.Y, ring.Radius * cos);
                    normals[vertex] = Vector3.Normalize(new Vector3(ring.NormalRadial * sin, ring.NormalY, ring.NormalRadial * cos));
                    texCoords[vertex] = new Vector2(1f - (float)column / slices, ring.V);
                    vertex++;
                }
            }

            for (var row = 0; row < strip.Length - 1; row++)
            for (var column = 0; column < slices; column++)
            {
                var a = (ushort)(first + row * columns + column);
                var b = (ushort)(a + columns);
                var c = (ushort)(b + 1);
                var d = (ushort)(a + 1);
                indices[next++] = a;
                indices[next++] = b;
                indices[next++] = d;
                indices[next++] = d;
                indices[next++] = b;
                indices[next++] = c;
            }
        }

        return new MeshData(positions, normals, texCoords, indices);
    }

    /// <summary>A sphere, or a capsule when <paramref name="straightLength"/> is above 0: hemispheres joined by a tube.</summary>
    public static MeshData Capsule(float radius, float straightLength, int hemisphereRings, int slices)
    {
        var half = straightLength / 2f;
        var total = MathF.PI * radius + straightLength;
        var rings = new List<ProfilePoint>();
        for (var ring = 0; ring <= hemisphereRings; ring++) rings.Add(CapRing(ring, half, 0f));
        var firstLower = straightLength > 0f ? 0 : 1;
        for (var ring = hemisphereRings + firstLower; ring <= 2 * hemisphereRings; ring++) rings.Add(CapRing(ring, -half, straightLength));
        return Build(new[] { rings.ToArray() }, slices);

        ProfilePoint CapRing(int ring, float centreY, float travelledBefore)
        {
            var polar = MathF.PI * ring / (2f * hemisphereRings);
            var (sin, cos) = MathF.SinCos(polar);
            return new ProfilePoint(radius * sin, centreY + radius * cos, sin, cos, (radius * polar + travelledBefore) / total);
        }
    }

    /// <summary>A closed cylinder: the tube takes the texture around it, each cap takes it from rim to centre.</summary>
    public static MeshData Cylinder(float radius, float height, int slices)
    {
        var half = height / 2f;
        ProfilePoint[] top = { new(0f, half, 0f, 1f, 0f), new(radius, half, 0f, 1f, 1f) };
        ProfilePoint[] tube = { new(radius, half, 1f, 0f, 0f), new(radius, -half, 1f, 0f, 1f) };
        ProfilePoint[] bottom = { new(radius, -half, 0f, -1f, 0f), new(0f, -half, 0f, -1f, 1f) };
        return Build(new[] { top, tube, bottom }, slices);
    }
}
