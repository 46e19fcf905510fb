using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Content.Effects;

/// <summary>
/// The look of the one muzzle flash, the player's weapons' and the enemies' guns' alike: a bright star across
/// the barrel, two flames seen from the side and a few sparks. Its forward axis is the barrel's. The kit's
/// <see cref="MuzzleFlash"/> keeps it dark until a shot lights it for a few hundredths of a second.
/// </summary>
internal static class MuzzleFlashBuilder
{
    public const float Lifetime = 0.06f;

    private static readonly WorldAsset<Mesh> StarMesh = new(BuildMesh);

    public static GameObject Create()
    {
        var root = new GameObject("MuzzleFlash");
        root.AddComponent<MuzzleFlash>().Duration = Lifetime;

        var flash = new GameObject("Flash", root.Transform);
        flash.AddComponent<MeshFilter>().Mesh = StarMesh.Value;
        var renderer = flash.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = EffectMaterials.Current.Flash;
        renderer.CastShadows = false;

        HitEffectBuilder.AddBurst(root.Transform, new ParticleBurst
        {
            Name = "Sparks", Count = 6, MinSpeed = 6f, MaxSpeed = 12f, MinLifetime = 0.04f, MaxLifetime = 0.1f,
            StartSize = 0.025f, EndSize = 0.008f, StartColor = new Color(1f, 0.9f, 0.6f), EndColor = new Color(1f, 0.5f, 0.15f, 0f),
            Spread = 12f, Backward = false,
        });
        return root;
    }

    /// <summary>A star across the barrel and two long flames along it, each drawn from both sides.</summary>
    private static Mesh BuildMesh()
    {
        var builder = new MeshBuilder();
        const float Star = 0.09f;
        const float Flame = 0.16f;
        DoubleQuad(builder, Vector3.Zero, new Vector3(Star, 0f, 0f), new Vector3(0f, Star, 0f));
        DoubleQuad(builder, new Vector3(0f, 0f, Flame * 0.8f), new Vector3(0f, 0f, Flame), new Vector3(0f, Star * 0.7f, 0f));
        DoubleQuad(builder, new Vector3(0f, 0f, Flame * 0.8f), new Vector3(0f, 0f, Flame), new Vector3(Star * 0.7f, 0f, 0f));
        return builder.ToMesh("Muzzle flash");
    }

    private static void DoubleQuad(MeshBuilder builder, Vector3 center, Vector3 halfRight, Vector3 halfUp)
    {
        builder.AddQuad(center, halfRight, halfUp, Vector2.Zero, Vector2.One);
        builder.AddQuad(center, -halfRight, halfUp, Vector2.Zero, Vector2.One);
    }
}
