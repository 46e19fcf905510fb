using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Weapons;

/// <summary>
/// Puts a weapon model together from boxes, cylinders and ellipsoids, one merged mesh per finish. The model's
/// frame: origin at the grip where the hand holds it, +z out of the muzzle, +y up, +x to the right.
/// </summary>
internal sealed class ModelBuilder
{
    private static readonly Quaternion AlongZ = Rotations.FromEuler(90f, 0f, 0f);

    private static readonly WorldAsset<Mesh> Sphere = new(UnitSphere);

    private readonly Dictionary<WeaponFinish, MeshBuilder> _meshes = new();

    public ModelBuilder Box(WeaponFinish finish, Vector3 center, Vector3 size, Color32 tint, Vector3 euler = default)
    {
        var mesh = MeshFor(finish, tint);
        mesh.AddBox(center, size, Rotations.FromEuler(euler), WeaponMaterials.TilesPerMetre(finish));
        return this;
    }

    /// <summary>A cylinder lying along z from <paramref name="z0"/> to <paramref name="z1"/>, its axis at x = <paramref name="x"/>, y = <paramref name="y"/>.</summary>
    public ModelBuilder Tube(WeaponFinish finish, float x, float y, float z0, float z1, float radius, Color32 tint, int segments = 12)
    {
        var mesh = MeshFor(finish, tint);
        mesh.AddCylinder(new Vector3(x, y, (z0 + z1) * 0.5f), radius, MathF.Abs(z1 - z0), segments, AlongZ);
        return this;
    }

    /// <summary>A cylinder along its own y axis turned by <paramref name="euler"/> degrees.</summary>
    public ModelBuilder Cylinder(WeaponFinish finish, Vector3 center, float radius, float height, Color32 tint, Vector3 euler = default,
        int segments = 12)
    {
        var mesh = MeshFor(finish, tint);
        mesh.AddCylinder(center, radius, height, segments, Rotations.FromEuler(euler));
        return this;
    }

    public ModelBuilder Ellipsoid(WeaponFinish finish, Vector3 center, Vector3 radii, Color32 tint)
    {
        MeshFor(finish, tint).AddMesh(Sphere.Value, Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(center));
        return this;
    }

    /// <summary>
    /// Creates the model on <paramref name="layer"/>, with the children "MuzzlePoint" (forward along the bore) and
    /// "ShellPoint" (forward out of the ejection port, to the right).
    /// </summary>
    public GameObject Create(string name, Vector3 muzzle, Vector3 shellPort, int layer)
    {
        var root = new GameObject(name) { Layer = layer };
        var materials = WeaponMaterials.Current;
        foreach (var (finish, mesh) in _meshes)
        {
            var part = new GameObject(finish.ToString(), root.Transform) { Layer = layer };
            part.AddComponent<MeshFilter>().Mesh = mesh.ToMesh($"{name} {finish}");
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = materials.For(finish);
            renderer.CastShadows = false;
        }
        var muzzlePoint = new GameObject(WeaponModels.MuzzlePointName, root.Transform) { Layer = layer };
        muzzlePoint.Transform.LocalPosition = muzzle;
        var shellPoint = new GameObject(WeaponModels.ShellPointName, root.Transform) { Layer = layer };
        shellPoint.Transform.LocalPosition = shellPort;
        shellPoint.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
        return root;
    }

    private static Mesh UnitSphere()
    {
        var sphere = new MeshBuilder();
        sphere.AddSphere(Vector3.Zero, 1f, 14, 7);
        return sphere.ToMesh("Weapon sphere");
    }

    private MeshBuilder MeshFor(WeaponFinish finish, Color32 tint)
    {
        if (!_meshes.TryGetValue(finish, out var mesh))
        {
            mesh = new MeshBuilder();
            _meshes[finish] = mesh;
        }
        mesh.VertexColor = tint;
        return mesh;
    }
}
