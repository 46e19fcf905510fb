using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Effects;

/// <summary>
/// The unlit, see-through materials effects are drawn with, and their small procedural pictures. Made once
/// per world and shared; renderers that need a change take their own copy.
/// </summary>
internal sealed class EffectMaterials
{
    private const int Size = 64;

    public EffectMaterials()
    {
        Soft = Effect("Effect soft", Picture("Soft dot", SoftDot));
        Fire = new Material(Soft) { Name = "Effect fire", RenderQueue = Material.TransparentQueue + 1 };
        Flash = Effect("Effect flash", Picture("Flash star", FlashStar));
        Hole = Effect("Effect hole", Picture("Bullet hole", BulletHole));
        Scorch = Effect("Effect scorch", Picture("Scorch", ScorchPatch));
        Glow = new Material("Effect glow") { Unlit = true, Color = new Color(1f, 0.86f, 0.5f), EmissionColor = new Color(1f, 0.8f, 0.4f) };
    }

    /// <summary>The current world's set, made on first use.</summary>
    public static EffectMaterials Current => World.Current.Services.Get<EffectMaterials>();

    /// <summary>A round, soft-edged blob: dust, smoke, mist, sparks and chips.</summary>
    public Material Soft { get; }

    /// <summary>The soft dot drawn after every other see-through thing, so that flames show through smoke.</summary>
    public Material Fire { get; }

    /// <summary>A bright star with four long spikes: the muzzle flash.</summary>
    public Material Flash { get; }

    /// <summary>A dark pit with a scorched rim, laid on a struck surface.</summary>
    public Material Hole { get; }

    /// <summary>A ragged black patch of soot fading out at its edge, laid under a blast.</summary>
    public Material Scorch { get; }

    /// <summary>Solid, self-lit warm yellow: the tracer's core.</summary>
    public Material Glow { get; }

    private static Material Effect(string name, Texture2D texture) =>
        new(name) { Unlit = true, Transparent = true, MainTexture = texture };

    private static Texture2D Picture(string name, Func<float, float, Color32> shade)
    {
        var pixels = new Color32[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Centred coordinates from -1 to 1.
                float u = (x + 0.5f) / Size * 2f - 1f;
                float v = (y + 0.5f) / Size * 2f - 1f;
                pixels[y * Size + x] = shade(u, v);
            }
        }
        var texture = new Texture2D(Size, Size, TextureFormat.Rgba32, name) { WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels(pixels);
        return texture;
    }

    private static Color32 SoftDot(float u, float v)
    {
        float falloff = MathUtil.Clamp01(1f - MathF.Sqrt(u * u + v * v));
        return (Color32)new Color(1f, 1f, 1f, falloff * falloff);
    }

    private static Color32 FlashStar(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        float core = MathUtil.Clamp01(1f - r * 2.2f);
        // Spikes along the axes and fainter ones on the diagonals.
        float spikes = MathF.Max(Spike(u, v), Spike(v, u));
        float diagonal = 0.5f * MathF.Max(Spike((u + v) * 0.707f, (u - v) * 0.707f), Spike((u - v) * 0.707f, (u + v) * 0.707f));
        float alpha = MathUtil.Clamp01(core + MathF.Max(spikes, diagonal));
        var hot = Color.Lerp(new Color(1f, 0.55f, 0.15f), new Color(1f, 0.97f, 0.8f), core);
        return (Color32)hot.WithAlpha(alpha);
    }

    /// <summary>A thin wedge along <paramref name="along"/>, fading toward its tip.</summary>
    private static float Spike(float along, float across)
    {
        float length = 1f - MathF.Abs(along);
        float width = 0.16f * length;
        return length <= 0f ? 0f : MathUtil.Clamp01(1f - MathF.Abs(across) / MathF.Max(width, 1e-4f)) * length;
    }

    private static Color32 ScorchPatch(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        // A rim that wanders with the angle, so the patch is not a clean disc.
        float angle = MathF.Atan2(v, u);
        float rim = 0.78f + 0.1f * MathF.Sin(angle * 5f) + 0.06f * MathF.Sin(angle * 11f + 1.3f);
        float soot = MathUtil.Clamp01((rim - r) / 0.35f);
        var color = Color.Lerp(new Color(0.1f, 0.08f, 0.07f), new Color(0.03f, 0.03f, 0.03f), soot);
        return (Color32)color.WithAlpha(soot * 0.9f);
    }

    private static Color32 BulletHole(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 1f) return new Color32(0, 0, 0, 0);
        float pit = MathUtil.Clamp01((0.38f - r) * 12f);
        float scorch = MathUtil.Clamp01(1f - r) * 0.55f;
        var color = Color.Lerp(new Color(0.16f, 0.13f, 0.11f), new Color(0.04f, 0.03f, 0.03f), pit);
        return (Color32)color.WithAlpha(MathF.Max(pit, scorch * scorch * 1.8f));
    }
}
