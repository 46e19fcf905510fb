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
/// happened, fainter with distance. Some sixty particles; it ends itself after <see cref="Lifetime"/>.
/// </summary>
internal static class BlastEffectBuilder
{
    public const float Lifetime = 8f;

    // Each particle is a soft dot that is solid only near its middle, so the sizes are about twice what shows.
    // Sized to read from a rooftop 50 m off: a flash, a fireball some 6 m across, a smoke column rising and
    // spreading for seconds, and chunks big enough to see fly. 60-odd particles in five emitters; the fire
    // is drawn over the smoke while both are there.
    private static readonly ParticleBurst[] Bursts =
    {
        new()
        {
            Name = "Smoke", Count = 14, MinSpeed = 1f, MaxSpeed = 3.5f, MinLifetime = 3f, MaxLifetime = 5.5f,
            StartSize = 3f, EndSize = 10f, StartColor = new Color(0.1f, 0.09f, 0.08f, 0.95f), EndColor = new Color(0.36f, 0.34f, 0.31f, 0f),
            Gravity = -0.15f, Spread = 45f, Backward = false,
        },
        new()
        {
            Name = "Flash", Count = 2, MinSpeed = 0f, MaxSpeed = 0.5f, MinLifetime = 0.12f, MaxLifetime = 0.2f,
            StartSize = 9f, EndSize = 13f, StartColor = new Color(1f, 0.97f, 0.8f, 1f), EndColor = new Color(1f, 0.7f, 0.3f, 0f),
            Spread = 180f, Backward = false, Glows = true,
        },
        new()
        {
            Name = "Fireball", Count = 10, MinSpeed = 2f, MaxSpeed = 6f, MinLifetime = 0.5f, MaxLifetime = 0.9f,
            StartSize = 4.5f, EndSize = 8f, StartColor = new Color(1f, 0.9f, 0.55f, 1f), EndColor = new Color(0.85f, 0.25f, 0.05f, 0.3f),
            Spread = 180f, Backward = false, Glows = true,
        },
        new()
        {
            Name = "Debris", Count = 18, MinSpeed = 8f, MaxSpeed = 18f, MinLifetime = 1.2f, MaxLifetime = 2f,
            StartSize = 0.35f, EndSize = 0.3f, StartColor = new Color(0.12f, 0.1f, 0.08f, 1f), EndColor = new Color(0.18f, 0.15f, 0.12f, 0.7f),
            Gravity = 1.5f, Spread = 65f, Backward = false,
        },
        new()
        {
            Name = "Sparks", Count = 18, MinSpeed = 10f, MaxSpeed = 22f, MinLifetime = 0.3f, MaxLifetime = 0.8f,
            StartSize = 0.3f, EndSize = 0.06f, StartColor = new Color(1f, 0.92f, 0.6f, 1f), EndColor = new Color(1f, 0.45f, 0.1f, 0f),
            Gravity = 1f, Spread = 80f, Backward = false, Glows = true,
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
        foreach (var burst in Bursts)
        {
            var emitter = HitEffectBuilder.AddBurst(bursts.Transform, burst);
            emitter.Shape = burst.Spread >= 180f ? EmitterShape.Sphere : EmitterShape.Cone;
            if (burst.Glows) emitter.SharedMaterial = EffectMaterials.Current.Fire;
        }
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
