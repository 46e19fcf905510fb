using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Sounds;

namespace Longshot.Game.Content.Effects;

/// <summary>
/// The look and sound of an explosion: a fireball that swells and darkens, smoke rolling up after it, debris and
/// sparks thrown out and falling back, a scorch mark on the ground below, and the blast heard from where it
/// happened, fainter with distance. A few hundred particles at most; it ends itself after <see cref="Lifetime"/>.
/// </summary>
internal static class BlastEffectBuilder
{
    public const float Lifetime = 8f;

    private static readonly ParticleBurst[] Bursts =
    {
        new()
        {
            Name = "Fireball", Count = 14, MinSpeed = 1.5f, MaxSpeed = 5f, MinLifetime = 0.35f, MaxLifetime = 0.7f,
            StartSize = 2.2f, EndSize = 4.5f, StartColor = new Color(1f, 0.85f, 0.45f, 1f), EndColor = new Color(0.75f, 0.18f, 0.04f, 0f),
            Spread = 180f, Backward = false,
        },
        new()
        {
            Name = "Smoke", Count = 16, MinSpeed = 0.8f, MaxSpeed = 2.5f, MinLifetime = 2.5f, MaxLifetime = 4.5f,
            StartSize = 2f, EndSize = 6.5f, StartColor = new Color(0.22f, 0.2f, 0.18f, 0.85f), EndColor = new Color(0.45f, 0.43f, 0.4f, 0f),
            Gravity = -0.06f, Spread = 60f, Backward = false,
        },
        new()
        {
            Name = "Debris", Count = 22, MinSpeed = 7f, MaxSpeed = 16f, MinLifetime = 1f, MaxLifetime = 1.8f,
            StartSize = 0.16f, EndSize = 0.12f, StartColor = new Color(0.16f, 0.13f, 0.1f, 1f), EndColor = new Color(0.2f, 0.17f, 0.13f, 0.6f),
            Gravity = 1.4f, Spread = 65f, Backward = false,
        },
        new()
        {
            Name = "Sparks", Count = 26, MinSpeed = 9f, MaxSpeed = 20f, MinLifetime = 0.3f, MaxLifetime = 0.7f,
            StartSize = 0.12f, EndSize = 0.03f, StartColor = new Color(1f, 0.9f, 0.55f, 1f), EndColor = new Color(1f, 0.45f, 0.1f, 0f),
            Gravity = 1f, Spread = 80f, Backward = false,
        },
    };

    public static GameObject Create()
    {
        var root = new GameObject("Blast");
        root.AddComponent<EffectLifetime>().Lifetime = Lifetime;

        var audio = root.AddComponent<AudioSource>();
        audio.Clip = SoundBank.Explosion();
        audio.PlayOnAwake = true;
        audio.SpatialBlend = 1f;
        audio.MinDistance = 10f;
        audio.MaxDistance = 400f;

        // The bursts leave upward whichever way the explosive was turned.
        var bursts = new GameObject("Bursts", root.Transform);
        bursts.AddComponent<KeepUpright>();
        foreach (var burst in Bursts) HitEffectBuilder.AddBurst(bursts.Transform, burst).Shape = burst.Name == "Fireball" ? EmitterShape.Sphere : EmitterShape.Cone;
        AddScorch(root.Transform);
        return root;
    }

    private static void AddScorch(Transform parent)
    {
        var scorch = new GameObject("Scorch", parent);
        scorch.AddComponent<MeshFilter>().Mesh = PrimitiveMeshes.Shared(PrimitiveType.Quad);
        var renderer = scorch.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = EffectMaterials.Current.Scorch;
        renderer.CastShadows = false;
        scorch.AddComponent<ScorchMark>();
    }
}
