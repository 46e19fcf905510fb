using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// A soldier's one texture: the camouflage cloth, reprinted in the variant's inks, over most of its width, and
/// a plain white strip at the right edge that gear (skin, boots, vest, gun) samples so its vertex colours show
/// unchanged. One texture and one material per variant keep a soldier to one draw per bone.
/// </summary>
public static class UniformTexture
{
    public const int Size = 256;
    public const int SolidStripWidth = 24;

    /// <summary>The share of the texture's width the cloth covers.</summary>
    public const float ClothWidthU = (Size - SolidStripWidth - 2f) / Size;

    /// <summary>The horizontal texture coordinate at the middle of the white strip.</summary>
    public const float SolidStripCenterU = (Size - SolidStripWidth * 0.5f) / Size;

    /// <summary>The uniform's cloth, painted once and then read from the content cache.</summary>
    public static PixelImage Make(CamouflagePalette palette, int seed) =>
        CachedPictures.Get($"{nameof(UniformTexture)} {palette} seed {seed}", Size, Size, () => Paint(palette, seed));

    private static PixelImage Paint(CamouflagePalette palette, int seed)
    {
        var image = Textures.Camouflage(Size, seed);
        if (palette != CamouflagePalette.Woodland) Reprint(image, palette);
        var white = new Color32(255, 255, 255);
        for (int y = 0; y < Size; y++)
        {
            for (int x = Size - SolidStripWidth; x < Size; x++) image.SetPixel(x, y, white);
        }
        return image;
    }

    public static Texture2D MakeTexture(CamouflagePalette palette, int seed, string name)
    {
        var texture = Texture2D.FromImage(Make(palette, seed), name);
        texture.WrapMode = TextureWrapMode.Clamp;
        texture.UploadOnly = true;
        return texture;
    }

    /// <summary>Each pixel takes the new ink of the woodland ink it is nearest to, keeping its weave shading.</summary>
    private static void Reprint(PixelImage image, CamouflagePalette palette)
    {
        var from = CamouflagePalette.Woodland;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                Color pixel = image.GetPixel(x, y);
                int ink = NearestInk(from, pixel);
                float shade = Brightness(pixel) / MathF.Max(0.02f, Brightness(from[ink]));
                var printed = palette[ink] * Math.Clamp(shade, 0.6f, 1.4f);
                image.SetPixel(x, y, (Color32)printed.WithAlpha(1f));
            }
        }
    }

    private static int NearestInk(CamouflagePalette palette, Color pixel)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < 4; i++)
        {
            var ink = palette[i];
            float distance = Square(ink.R - pixel.R) + Square(ink.G - pixel.G) + Square(ink.B - pixel.B);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return best;
    }

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    private static float Square(float v) => v * v;
}
