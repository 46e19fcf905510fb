using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// Builds one mesh per bone that draws with one material: cloth shapes take their texture coordinates from
/// the cloth part of the soldier's texture (<see cref="UniformTexture"/>), gear shapes from its plain white
/// strip, so their vertex colours show as they are. Round shapes are split as finely as the detail asks, and small
/// parts are left out where it drops them.
/// </summary>
internal sealed class AtlasMeshBuilder
{
    // Cloth texture coordinates stay left of the white strip; boxes tile at this rate so they fit.
    private const float ClothTilesPerMetre = 2f;
    private static readonly Vector2 SolidUv = new(UniformTexture.SolidStripCenterU, 0.5f);

    private readonly MeshBuilder _mesh = new();
    private readonly MeshBuilder _scratch = new();
    private readonly MeshBuilder _unitSphere = new();
    private readonly SoldierDetail _detail;

    public AtlasMeshBuilder(SoldierDetail detail) => _detail = detail;

    /// <summary>Whether the small parts are built at this detail.</summary>
    public bool SmallParts => _detail.SmallParts;

    public void ClothBox(Vector3 center, Vector3 size, Color tint, Quaternion? rotation = null)
    {
        _scratch.AddBox(center, size, rotation, ClothTilesPerMetre);
        Take(cloth: true, tint);
    }

    public void ClothCapsule(Vector3 center, float radius, float height, Color tint, Quaternion? rotation = null)
    {
        _scratch.AddCapsule(center, radius, height, _detail.CapsuleSegments, _detail.CapsuleRings, rotation);
        Take(cloth: true, tint);
    }

    public void Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        _scratch.AddBox(center, size, rotation);
        Take(cloth: false, color);
    }

    public void Cylinder(Vector3 center, float radius, float height, Color color, Quaternion? rotation = null)
    {
        _scratch.AddCylinder(center, radius, height, _detail.CylinderSegments, rotation);
        Take(cloth: false, color);
    }

    /// <summary>A small ball (an ear, a knob): split half as finely as the large round shapes.</summary>
    public void Sphere(Vector3 center, float radius, Color color) =>
        AddEllipsoid(center, new Vector3(radius), color, null, Math.Max(_detail.SphereSegments / 2, 6), Math.Max(_detail.SphereRings / 2, 4));

    /// <summary>A squashed or stretched sphere with these radii, turned by <paramref name="rotation"/>.</summary>
    public void Ellipsoid(Vector3 center, Vector3 radii, Color color, Quaternion? rotation = null) =>
        AddEllipsoid(center, radii, color, rotation, _detail.SphereSegments, _detail.SphereRings);

    private void AddEllipsoid(Vector3 center, Vector3 radii, Color color, Quaternion? rotation, int segments, int rings)
    {
        var shape = Matrix4x4.CreateScale(radii) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity)
            * Matrix4x4.CreateTranslation(center);
        _unitSphere.Clear();
        _unitSphere.AddSphere(Vector3.Zero, 1f, segments, rings);
        _scratch.AddMesh(_unitSphere.ToMesh(), shape);
        Take(cloth: false, color);
    }

    public Mesh ToMesh(string name) => _mesh.ToMesh(name);

    /// <summary>Copies the scratch shape into the mesh with atlas texture coordinates and a vertex colour.</summary>
    private void Take(bool cloth, Color color)
    {
        var shape = _scratch.ToMesh();
        _scratch.Clear();
        _mesh.VertexColor = (Color32)color;
        var vertices = shape.Vertices;
        var normals = shape.Normals;
        var uv = shape.UV;
        int first = _mesh.VertexCount;
        for (int i = 0; i < vertices.Length; i++)
        {
            var coordinate = cloth ? new Vector2(uv[i].X * UniformTexture.ClothWidthU, uv[i].Y) : SolidUv;
            _mesh.AddVertex(vertices[i], normals[i], coordinate);
        }
        var triangles = shape.Triangles;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            _mesh.AddTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
        }
    }
}
