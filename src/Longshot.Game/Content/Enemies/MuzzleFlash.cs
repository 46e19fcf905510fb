using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// The flash at an enemy's muzzle: a bright star facing forward, where the player sees it from, and two blades
/// along the barrel for the side view. Glows on its own and lives only as long as the gun keeps it.
/// </summary>
public static class MuzzleFlash
{
    private const int ImageSize = 64;

    public static Template CreateTemplate()
    {
        var material = new Material("MuzzleFlash")
        {
            MainTexture = Texture2D.FromImage(StarImage(), "MuzzleFlash"),
            Unlit = true,
            Transparent = true,
            Color = new Color(1f, 0.86f, 0.55f),
        };
        var mesh = StarMesh();
        return Build.Object("MuzzleFlash")
            .With<MeshFilter>(f => f.Mesh = mesh)
            .With<MeshRenderer>(r => r.SharedMaterial = material)
            .AsTemplate();
    }

    private static Mesh StarMesh()
    {
        var b = new MeshBuilder();
        var uvMin = Vector2.Zero;
        var uvMax = Vector2.One;
        // Forward star (seen from the muzzle's front) and its back, then two crossed blades along +Z.
        b.AddQuad(new Vector3(0f, 0f, 0.02f), new Vector3(-0.11f, 0f, 0f), new Vector3(0f, 0.11f, 0f), uvMin, uvMax);
        b.AddQuad(new Vector3(0f, 0f, 0.02f), new Vector3(0.11f, 0f, 0f), new Vector3(0f, 0.11f, 0f), uvMin, uvMax);
        foreach (var side in new[] { Vector3.UnitX, Vector3.UnitY })
        {
            var across = Vector3.Cross(side, Vector3.UnitZ);
            b.AddQuad(new Vector3(0f, 0f, 0.14f), new Vector3(0f, 0f, 0.14f), across * 0.06f, uvMin, uvMax);
            b.AddQuad(new Vector3(0f, 0f, 0.14f), new Vector3(0f, 0f, -0.14f), across * 0.06f, uvMin, uvMax);
        }
        return b.ToMesh("MuzzleFlash");
    }

    /// <summary>A white-hot core fading out through yellow, with four soft spikes.</summary>
    private static PixelImage StarImage()
    {
        var image = new PixelImage(ImageSize, ImageSize);
        float half = ImageSize / 2f;
        for (int y = 0; y < ImageSize; y++)
        {
            for (int x = 0; x < ImageSize; x++)
            {
                float dx = (x + 0.5f - half) / half;
                float dy = (y + 0.5f - half) / half;
                float radius = MathF.Sqrt(dx * dx + dy * dy);
                float spikes = MathF.Max(MathF.Exp(-MathF.Abs(dx) * 14f), MathF.Exp(-MathF.Abs(dy) * 14f)) * (1f - radius);
                float glow = MathF.Max(0f, 1f - radius * 1.6f);
                float alpha = Math.Clamp(glow * glow + spikes * 0.9f, 0f, 1f);
                var color = Color.Lerp(new Color(1f, 0.55f, 0.1f), Color.White, MathF.Max(0f, 1f - radius * 3f));
                image.SetPixel(x, y, (Color32)color.WithAlpha(alpha));
            }
        }
        return image;
    }
}
