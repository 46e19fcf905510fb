using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Effects;

/// <summary>
/// The visible bullet: a small glowing slug stretched along its flight (its forward axis) with a fading
/// streak behind it. Whatever moves it decides how long it lives.
/// </summary>
internal static class TracerBuilder
{
    private static readonly WorldAsset<Mesh> Slug = new(BuildSlug);
    private static readonly WorldAsset<Material> Streak = new(() => new Material("Effect streak") { Unlit = true, Transparent = true });

    public static GameObject Create()
    {
        var root = new GameObject("BulletTracer");
        root.AddComponent<MeshFilter>().Mesh = Slug.Value;
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = EffectMaterials.Current.Glow;
        renderer.CastShadows = false;

        var trail = root.AddComponent<TrailRenderer>();
        trail.Time = 0.1f;
        trail.MinVertexDistance = 0.3f;
        trail.StartWidth = 0.03f;
        trail.EndWidth = 0.004f;
        trail.StartColor = new Color(1f, 0.88f, 0.58f, 0.85f);
        trail.EndColor = new Color(1f, 0.7f, 0.35f, 0f);
        trail.CastShadows = false;
        trail.SharedMaterial = Streak.Value;
        return root;
    }

    private static Mesh BuildSlug()
    {
        var builder = new MeshBuilder();
        // A capsule lying along z: thin, and long enough to read as motion.
        builder.AddCapsule(Vector3.Zero, 0.012f, 0.32f, 8, 3, Rotations.FromEuler(90f, 0f, 0f));
        return builder.ToMesh("Tracer slug");
    }
}
