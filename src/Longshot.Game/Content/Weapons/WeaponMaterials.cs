using Longshot.Engine.Core;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Weapons;

/// <summary>
/// The three weapon materials with their fine textures: steel brushed along the barrel, wood with a long
/// grain, and plain polymer. Pale, so each part's vertex colour sets its hue. Made once per world.
/// </summary>
internal sealed class WeaponMaterials
{
    private const int Size = 64;

    public WeaponMaterials()
    {
        Steel = new Material("Weapon steel") { MainTexture = Texture("Weapon steel", BrushedSteel) };
        Wood = new Material("Weapon wood") { MainTexture = Texture("Weapon wood", WoodGrain) };
        Polymer = new Material("Weapon polymer");
    }

    /// <summary>The current world's set, made on first use.</summary>
    public static WeaponMaterials Current => World.Current.Services.Get<WeaponMaterials>();

    public Material Steel { get; }

    public Material Wood { get; }

    public Material Polymer { get; }

    public Material For(WeaponFinish finish) => finish switch
    {
        WeaponFinish.Steel => Steel,
        WeaponFinish.Wood => Wood,
        _ => Polymer,
    };

    /// <summary>How many times each finish's texture repeats per metre of surface.</summary>
    public static float TilesPerMetre(WeaponFinish finish) => finish switch
    {
        WeaponFinish.Steel => 8f,
        WeaponFinish.Wood => 5f,
        _ => 1f,
    };

    private static Texture2D Texture(string name, Func<Noise, int, int, Color> shade)
    {
        var noise = new Noise(name.Length * 31);
        var pixels = new Color32[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++) pixels[y * Size + x] = (Color32)shade(noise, x, y).WithAlpha(1f);
        }
        var texture = new Texture2D(Size, Size, TextureFormat.Rgba32, name);
        texture.SetPixels(pixels);
        return texture;
    }

    // Streaks run along u, which lies along the length of a part.
    private static Color BrushedSteel(Noise noise, int x, int y)
    {
        float streak = noise.Fractal(x / (float)Size * 2f, y / (float)Size * 24f, 3, new NoiseTiling(2, 24));
        float speck = noise.Hash01(x, y, Size);
        float value = 0.82f + (streak - 0.5f) * 0.22f + (speck - 0.5f) * 0.05f;
        return new Color(value, value, value * 1.01f);
    }

    private static Color WoodGrain(Noise noise, int x, int y)
    {
        float u = x / (float)Size, v = y / (float)Size;
        float warp = noise.Fractal(u * 2f, v * 2f, 3, 2);
        float rings = MathF.Sin((v * 9f + warp * 2.5f) * MathF.Tau) * 0.5f + 0.5f;
        float fleck = noise.Hash01(x, y, Size);
        float value = 0.78f + rings * 0.16f + (fleck - 0.5f) * 0.05f;
        return new Color(value, value * 0.96f, value * 0.92f);
    }
}
