using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Effects;

/// <summary>
/// Builds the effect a bullet leaves where it strikes: bursts of particles in the surface's colours flying
/// back out of it, a hole on the surface, and the surface's impact sound, heard from where it happened. The
/// effect's forward axis points into the surface; it ends itself after <see cref="Lifetime"/> seconds.
/// </summary>
internal static class HitEffectBuilder
{
    public const float Lifetime = 2f;
    private const float HoleSize = 0.09f;

    public static GameObject Create(HitEffect effect)
    {
        var style = HitEffectStyle.For(effect);
        var root = new GameObject(effect.ToString());
        root.AddComponent<EffectLifetime>().Lifetime = Lifetime;

        var audio = root.AddComponent<AudioSource>();
        audio.Clip = EffectSounds.Impact(EffectSounds.SurfaceOf(effect));
        audio.PlayOnAwake = true;
        audio.SpatialBlend = 1f;
        audio.MinDistance = 2f;
        audio.MaxDistance = 150f;
        audio.Volume = 0.7f;

        foreach (var burst in style.Bursts) AddBurst(root.Transform, burst);
        if (style.LeavesHole) AddHole(root.Transform);
        return root;
    }

    /// <summary>A one-shot particle emitter for <paramref name="burst"/> under <paramref name="parent"/>.</summary>
    public static ParticleEmitter AddBurst(Transform parent, ParticleBurst burst)
    {
        var obj = new GameObject(burst.Name, parent);
        if (burst.Backward) obj.Transform.LocalRotation = Rotations.FromEuler(0f, 180f, 0f);
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.SharedMaterial = EffectMaterials.Current.Soft;
        emitter.MaxParticles = burst.Count;
        emitter.BurstCount = burst.Count;
        emitter.Duration = 0.1f;
        emitter.Shape = EmitterShape.Cone;
        emitter.ShapeRadius = 0.02f;
        emitter.SpreadAngle = burst.Spread;
        emitter.MinSpeed = burst.MinSpeed;
        emitter.MaxSpeed = burst.MaxSpeed;
        emitter.MinLifetime = burst.MinLifetime;
        emitter.MaxLifetime = burst.MaxLifetime;
        emitter.StartSize = burst.StartSize;
        emitter.EndSize = burst.EndSize;
        emitter.StartColor = burst.StartColor;
        emitter.EndColor = burst.EndColor;
        emitter.GravityModifier = burst.Gravity;
        emitter.SimulationSpace = SimulationSpace.World;
        emitter.CastShadows = false;
        return emitter;
    }

    private static void AddHole(Transform parent)
    {
        // The quad faces -z, back out of the surface toward whoever shot it, a hair in front of it.
        var hole = new GameObject("Hole", parent);
        hole.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        hole.Transform.LocalScale = new Vector3(HoleSize);
        hole.AddComponent<MeshFilter>().Mesh = PrimitiveMeshes.Shared(PrimitiveType.Quad);
        var renderer = hole.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = EffectMaterials.Current.Hole;
        renderer.CastShadows = false;
    }
}
