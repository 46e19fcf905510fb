using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Effects;

/// <summary>
/// A spent brass case, thrown out of the gun by whoever spawns it: a small body with a collider on the
/// debris layer (bullets and blasts ignore it), that lies where it falls for a few seconds.
/// </summary>
internal static class ShellCasingBuilder
{
    public const float Lifetime = 3f;
    public const float Length = 0.045f;
    public const float Radius = 0.0055f;

    private static readonly WorldAsset<Mesh> CasingMesh = new(BuildMesh);
    private static readonly WorldAsset<Material> Brass = new(() => new Material("Brass") { Color = new Color(0.86f, 0.66f, 0.28f) });

    public static GameObject Create()
    {
        var root = new GameObject("ShellCasing") { Layer = Layers.Debris };
        root.AddComponent<MeshFilter>().Mesh = CasingMesh.Value;
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = Brass.Value;
        renderer.CastShadows = false;
        root.AddComponent<BoxCollider>().Size = new Vector3(2f * Radius, 2f * Radius, Length);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 0.012f;
        root.AddComponent<EffectLifetime>().Lifetime = Lifetime;
        return root;
    }

    private static Mesh BuildMesh()
    {
        var builder = new MeshBuilder();
        var along = Rotations.FromEuler(90f, 0f, 0f);
        builder.AddCylinder(Vector3.Zero, Radius, Length, 10, along);
        // The darker rim and primer at the base.
        builder.VertexColor = new Color32(150, 120, 80);
        builder.AddCylinder(new Vector3(0f, 0f, -Length * 0.5f), Radius * 1.1f, 0.004f, 10, along);
        return builder.ToMesh("Shell casing");
    }
}
