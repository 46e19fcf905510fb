using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Audio;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Texture2D = Longshot.Engine.Rendering.Texture2D;

namespace Longshot.Desktop.Showcase;

/// <summary>
/// The showcase's 3D set: a grass field under a late-afternoon sun with crates, pillars, barrels, a brick
/// wall and a soldier-sized target in front of the camera, more of them fading into the fog further off, and
/// a turntable far away that a second camera films into a render texture.
/// </summary>
public static class ShowcaseStage
{
    public const string MainCameraName = "Main Camera";
    public const string SoldierName = "Soldier";
    public const string PreviewCameraName = "Preview Camera";

    /// <summary>Only the preview camera sees this layer, and it sees nothing else.</summary>
    public const int PreviewLayer = 8;

    public static readonly Vector3 CameraPosition = new(0f, 1.7f, -8f);
    public static readonly Vector3 CameraEuler = new(6f, 0f, 0f);
    public static readonly Vector3 SoldierPosition = new(0.9f, 0.9f, 3f);

    /// <summary>The soldier's paint: a red no lighting turns into the grass, sky or wood around it.</summary>
    public static readonly Color SoldierColor = new(0.86f, 0.18f, 0.14f);

    public static readonly Color PreviewBackground = new(0.07f, 0.09f, 0.12f);

    private static readonly Vector3 TurntablePlace = new(500f, 0f, 0f);

    public static void ApplyLook(RenderSettings look)
    {
        look.AmbientColor = new Color(0.40f, 0.43f, 0.50f);
        look.Fog = true;
        look.FogMode = FogMode.ExponentialSquared;
        look.FogDensity = 0.017f;
        look.FogColor = new Color(0.72f, 0.79f, 0.86f);
        look.SkyTopColor = new Color(0.22f, 0.45f, 0.80f);
        look.SkyHorizonColor = new Color(0.74f, 0.81f, 0.89f);
    }

    public static IEnumerable<ObjectBuilder> Parts(RenderTexture preview)
    {
        var grass = Textured("Grass", Textures.Grass(), new Vector2(30f, 30f));
        var wood = Textured("Wood", Textures.Wood(), Vector2.One);
        var concrete = Textured("Concrete", Textures.Concrete(), new Vector2(1f, 2f));
        var metal = Textured("Metal", Textures.Metal(), Vector2.One);
        var brick = Textured("Brick", Textures.Brick(), new Vector2(6f, 2f));
        var barrel = new Material("Barrel") { Color = new Color(0.35f, 0.42f, 0.30f), MainTexture = metal.MainTexture };
        var soldier = new Material("Soldier") { Color = SoldierColor };
        var sand = Textured("Sand", Textures.Sand(), new Vector2(1f, 16f));

        yield return Build.Object("Sun").Rotated(48f, -38f, 0f).With<Light>(light =>
        {
            light.Color = new Color(1f, 0.95f, 0.86f);
            light.Intensity = 1.1f;
        });

        yield return Build.Object(MainCameraName).Tag(Camera.MainCameraTag).At(CameraPosition).Rotated(CameraEuler.X, CameraEuler.Y, CameraEuler.Z)
            .With<Camera>(camera =>
            {
                camera.FieldOfView = 55f;
                camera.FarClipPlane = 400f;
                camera.CullingMask = Camera.EverythingMask & ~(1 << PreviewLayer);
            })
            .With<AudioListener>();

        yield return Prop("Ground", PrimitiveType.Plane, grass, new Vector3(0f, 0f, 40f), new Vector3(14f, 1f, 14f));
        yield return Prop("Path", PrimitiveType.Cube, sand, new Vector3(-2.4f, 0.01f, 10f), new Vector3(2.2f, 0.02f, 40f), yaw: 10f);
        yield return Prop(SoldierName, PrimitiveType.Capsule, soldier, SoldierPosition, new Vector3(0.5f, 0.9f, 0.5f), isStatic: false);

        // The near set, framed between the panels.
        yield return Prop("Crate A", PrimitiveType.Cube, wood, new Vector3(-2.6f, 0.5f, 5.5f), Vector3.One, yaw: 12f);
        yield return Prop("Crate B", PrimitiveType.Cube, wood, new Vector3(-1.4f, 0.4f, 5.1f), new Vector3(0.8f), yaw: -20f);
        yield return Prop("Crate C", PrimitiveType.Cube, wood, new Vector3(-2.2f, 1.4f, 5.7f), new Vector3(0.8f), yaw: 35f);
        yield return Prop("Pillar A", PrimitiveType.Cylinder, concrete, new Vector3(3.4f, 1.6f, 7f), new Vector3(0.9f, 1.6f, 0.9f));
        yield return Prop("Pillar B", PrimitiveType.Cylinder, concrete, new Vector3(-4.6f, 1.6f, 10f), new Vector3(0.9f, 1.6f, 0.9f));
        yield return Prop("Barrel A", PrimitiveType.Cylinder, barrel, new Vector3(2.2f, 0.45f, 4.6f), new Vector3(0.6f, 0.45f, 0.6f));
        yield return Prop("Barrel B", PrimitiveType.Cylinder, barrel, new Vector3(2.9f, 0.45f, 4.2f), new Vector3(0.6f, 0.45f, 0.6f));
        yield return Prop("Container", PrimitiveType.Cube, metal, new Vector3(6.5f, 1.3f, 14f), new Vector3(6f, 2.6f, 2.4f), yaw: -25f);
        yield return Prop("Wall", PrimitiveType.Cube, brick, new Vector3(-1.5f, 1.25f, 18f), new Vector3(12f, 2.5f, 0.5f));

        // Further off, fading into the fog.
        for (int i = 0; i < 8; i++)
        {
            float z = 28f + i * 9f;
            float x = (i % 2 == 0 ? -1f : 1f) * (5f + i * 1.5f);
            yield return Prop($"Far Pillar {i}", PrimitiveType.Cylinder, concrete, new Vector3(x, 2.5f, z), new Vector3(1.2f, 2.5f, 1.2f));
            yield return Prop($"Far Crate {i}", PrimitiveType.Cube, wood, new Vector3(-x * 0.6f, 0.75f, z + 3f), new Vector3(1.5f), yaw: i * 23f);
        }

        foreach (var effect in Effects()) yield return effect;

        yield return Turntable(wood, metal, soldier);
        yield return Build.Object(PreviewCameraName).At(TurntablePlace + new Vector3(0f, 1.2f, -3.2f)).Rotated(12f, 0f, 0f).With<Camera>(camera =>
        {
            camera.FieldOfView = 40f;
            camera.CullingMask = 1 << PreviewLayer;
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = PreviewBackground;
            camera.TargetTexture = preview;
        });
    }

    /// <summary>Smoke from a barrel, a tape strung between the pillars, a glass pane and a glowing beacon.</summary>
    private static IEnumerable<ObjectBuilder> Effects()
    {
        var puff = new Material("Smoke") { MainTexture = Texture2D.FromImage(SoftPuff(), "Smoke puff"), Unlit = true, Transparent = true };
        yield return Build.Object("Smoke").At(new Vector3(2.9f, 0.95f, 4.2f)).Rotated(-90f, 0f, 0f).With<ParticleEmitter>(smoke =>
        {
            smoke.SharedMaterial = puff;
            smoke.MaxParticles = 128;
            smoke.Looping = true;
            smoke.BurstCount = 0;
            smoke.RateOverTime = 14f;
            smoke.MinSpeed = 0.5f;
            smoke.MaxSpeed = 0.9f;
            smoke.MinLifetime = 2.5f;
            smoke.MaxLifetime = 3.5f;
            smoke.StartSize = 0.25f;
            smoke.EndSize = 1.2f;
            smoke.StartColor = new Color(0.5f, 0.5f, 0.52f, 0.6f);
            smoke.EndColor = new Color(0.75f, 0.77f, 0.8f, 0f);
            smoke.SpreadAngle = 12f;
            smoke.ShapeRadius = 0.2f;
            smoke.SimulationSpace = SimulationSpace.World;
            smoke.Seed = 7;
        });

        yield return Build.Object("Tape").With<LineRenderer>(tape =>
        {
            tape.SetPositions(new[] { new Vector3(-4.6f, 1.2f, 10f), new Vector3(-0.6f, 1.05f, 8.6f), new Vector3(3.4f, 1.2f, 7f) });
            tape.StartWidth = tape.EndWidth = 0.05f;
            tape.StartColor = tape.EndColor = new Color(0.98f, 0.82f, 0.12f);
        });

        yield return Prop("Glass", PrimitiveType.Cube, new Material("Glass") { Color = new Color(0.6f, 0.8f, 1f, 0.28f), Transparent = true },
            new Vector3(-0.9f, 1.1f, 9.5f), new Vector3(1.6f, 2.2f, 0.04f), isStatic: false);

        yield return Prop("Beacon", PrimitiveType.Sphere, new Material("Beacon") { Color = new Color(0.4f, 0.05f, 0.02f), EmissionColor = new Color(1f, 0.35f, 0.08f) },
            new Vector3(6.5f, 2.85f, 14f), new Vector3(0.5f));
    }

    /// <summary>A soft white disc fading to its rim, for smoke.</summary>
    private static PixelImage SoftPuff()
    {
        using var canvas = new ArtCanvas(64, 64);
        canvas.FillCircle(32, 32, 31, Brush.RadialGradient(new Vector2(32, 32), 31, Color.White, Color.White.WithAlpha(0f)));
        return canvas.ToImage();
    }

    private static ObjectBuilder Turntable(Material wood, Material metal, Material soldier) =>
        Build.Object("Turntable").At(TurntablePlace).Layer(PreviewLayer).With<Turntable>().Children(
            Prop("Turntable Crate", PrimitiveType.Cube, wood, new Vector3(0f, 0.4f, 0f), new Vector3(0.8f), isStatic: false).Layer(PreviewLayer),
            Prop("Turntable Drum", PrimitiveType.Cylinder, metal, new Vector3(0f, 1.05f, 0f), new Vector3(0.5f, 0.25f, 0.5f), isStatic: false).Layer(PreviewLayer),
            Prop("Turntable Ball", PrimitiveType.Sphere, soldier, new Vector3(0.55f, 0.2f, -0.5f), new Vector3(0.4f), isStatic: false).Layer(PreviewLayer)
                .With<TrailRenderer>(trail =>
                {
                    trail.Time = 0.8f;
                    trail.StartWidth = 0.18f;
                    trail.EndWidth = 0f;
                    trail.StartColor = new Color(1f, 0.75f, 0.3f, 0.9f);
                    trail.EndColor = new Color(1f, 0.5f, 0.1f, 0f);
                }));

    private static ObjectBuilder Prop(string name, PrimitiveType shape, Material material, Vector3 position, Vector3 scale, float yaw = 0f, bool isStatic = true)
    {
        var builder = Build.Object(name).At(position).Rotated(0f, yaw, 0f).Scaled(scale)
            .With<MeshFilter>(filter => filter.Mesh = PrimitiveMeshes.Shared(shape))
            .With<MeshRenderer>(renderer => renderer.SharedMaterial = material);
        return isStatic ? builder.Static() : builder;
    }

    private static Material Textured(string name, PixelImage picture, Vector2 tiling) =>
        new(name) { MainTexture = Texture2D.FromImage(picture, name), TextureScale = tiling };
}
