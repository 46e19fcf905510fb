using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Art.Weapons;

namespace Longshot.Game.Content.Art;

/// <summary>
/// The pictures of what the player is given: coin piles, a sack and a chest of coins, grenades, a medical
/// bag and a weapon crate. Daily sign-in and the lucky draw both show these.
/// </summary>
public static class RewardArt
{
    public const int DefaultSize = 128;

    /// <summary>Coins in stacks, <paramref name="stacks"/> of them (1 to 3), with one coin standing in front.</summary>
    public static PixelImage CoinPile(int stacks = 3, int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float s = size, r = s * 0.2f, floor = s * 0.8f;
        var layout = stacks switch
        {
            <= 1 => new[] { (0.42f, 4) },
            2 => new[] { (0.34f, 5), (0.6f, 3) },
            _ => new[] { (0.28f, 4), (0.52f, 6), (0.74f, 3) },
        };
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(s * 0.8f);
            c.FillEllipse(s * 0.5f, floor + r * 0.2f, s * 0.42f, r * 0.35f, ArtStyle.Ink.WithAlpha(0.01f));
        }
        foreach (var (x, count) in layout)
            for (int i = 0; i < count; i++)
                CoinArt.DrawLying(c, s * x, floor - i * r * 0.26f - r * 0.2f, r);
        CoinArt.Draw(c, s * 0.66f, s * 0.66f, r * 1.05f);
    });

    /// <summary>A cloth sack tied at the neck, a coin badge on its front and coins spilling at its foot.</summary>
    public static PixelImage CoinSack(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float s = size, cx = s * 0.48f;
        var cloth = ArtStyle.Hex("b98a55");
        using var sack = new ArtPath().MoveTo(cx - s * 0.12f, s * 0.3f).CubicTo(cx - s * 0.42f, s * 0.4f, cx - s * 0.42f, s * 0.88f, cx, s * 0.88f)
            .CubicTo(cx + s * 0.42f, s * 0.88f, cx + s * 0.42f, s * 0.4f, cx + s * 0.12f, s * 0.3f).Close();
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(s);
            c.Fill(sack, Brush.LinearGradient(new Vector2(cx - s * 0.3f, 0), new Vector2(cx + s * 0.3f, 0), ArtStyle.Shade(cloth, 0.2f), ArtStyle.Shade(cloth, -0.3f)));
        }
        c.FillPolygon(new[] { new Vector2(cx - s * 0.14f, s * 0.3f), new Vector2(cx - s * 0.2f, s * 0.14f), new Vector2(cx, s * 0.22f), new Vector2(cx + s * 0.2f, s * 0.14f), new Vector2(cx + s * 0.14f, s * 0.3f) }, ArtStyle.Shade(cloth, 0.05f));
        c.FillRoundRect(cx - s * 0.15f, s * 0.27f, s * 0.3f, s * 0.06f, s * 0.03f, ArtStyle.Hex("7a3a22"));
        CoinArt.Draw(c, cx, s * 0.6f, s * 0.15f, shadow: false);
        CoinArt.DrawLying(c, s * 0.8f, s * 0.84f, s * 0.1f);
        CoinArt.DrawLying(c, s * 0.16f, s * 0.86f, s * 0.09f);
    });

    /// <summary>An open chest brimming with coins: the big prize.</summary>
    public static PixelImage CoinChest(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float s = size, left = s * 0.12f, width = s * 0.76f, top = s * 0.5f, height = s * 0.34f;
        var wood = ArtStyle.Hex("8a5230");
        var band = ArtStyle.GoldDark;
        using (var lid = new ArtPath().MoveTo(left + s * 0.02f, top - s * 0.02f).LineTo(left + s * 0.06f, s * 0.2f)
            .QuadTo(s * 0.5f, s * 0.1f, left + width - s * 0.06f, s * 0.2f).LineTo(left + width - s * 0.02f, top - s * 0.02f).Close())
            c.Fill(lid, Brush.LinearGradient(new Vector2(0, s * 0.14f), new Vector2(0, top), ArtStyle.Shade(wood, -0.35f), ArtStyle.Shade(wood, -0.55f)));
        c.FillEllipse(s * 0.5f, top, width * 0.48f, s * 0.09f, ArtStyle.GoldDark);
        foreach (var (x, y) in new[] { (0.3f, 0.47f), (0.44f, 0.44f), (0.58f, 0.45f), (0.7f, 0.48f), (0.37f, 0.5f), (0.52f, 0.49f), (0.64f, 0.51f) })
            CoinArt.DrawLying(c, s * x, s * y, s * 0.08f);
        CoinArt.Draw(c, s * 0.5f, s * 0.4f, s * 0.09f, shadow: false);
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(s);
            c.FillRoundRect(left, top, width, height, s * 0.04f, Brush.LinearGradient(new Vector2(0, top), new Vector2(0, top + height), ArtStyle.Shade(wood, 0.15f), ArtStyle.Shade(wood, -0.25f)));
        }
        for (float y = top + height * 0.33f; y < top + height; y += height * 0.33f)
            c.DrawLine(left + 2f, y, left + width - 2f, y, ArtStyle.Shade(wood, -0.35f), new StrokeStyle(Math.Max(1f, s * 0.01f)));
        c.FillRect(left, top, s * 0.07f, height, band);
        c.FillRect(left + width - s * 0.07f, top, s * 0.07f, height, band);
        c.FillRoundRect(s * 0.44f, top + s * 0.05f, s * 0.12f, s * 0.13f, s * 0.02f, ArtStyle.Gold);
        c.FillCircle(s * 0.5f, top + s * 0.1f, s * 0.02f, ArtStyle.Ink);
        c.FillPolygon(ArtShapes.Star(s * 0.78f, s * 0.3f, s * 0.07f, s * 0.015f, 4), Color.White.WithAlpha(0.9f));
        c.FillPolygon(ArtShapes.Star(s * 0.26f, s * 0.34f, s * 0.045f, s * 0.01f, 4), Color.White.WithAlpha(0.8f));
    });

    /// <summary>Two grenades leaning together.</summary>
    public static PixelImage Grenades(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float s = size;
        var grenade = WeaponSilhouette.Typical(WeaponShape.Grenade);
        using (c.Save())
        {
            c.Rotate(-14f, s * 0.36f, s * 0.56f);
            WeaponArt.Draw(c, grenade, s * 0.06f, s * 0.2f, s * 0.6f, s * 0.7f);
        }
        using (c.Save())
        {
            c.Rotate(12f, s * 0.64f, s * 0.6f);
            WeaponArt.Draw(c, grenade, s * 0.36f, s * 0.26f, s * 0.6f, s * 0.7f);
        }
    });

    /// <summary>A red medical bag with a white cross.</summary>
    public static PixelImage MedicalBag(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float s = size, left = s * 0.12f, top = s * 0.34f, width = s * 0.76f, height = s * 0.52f;
        c.StrokeRoundRect(s * 0.36f, s * 0.18f, s * 0.28f, s * 0.24f, s * 0.08f, ArtStyle.Slate800, new StrokeStyle(s * 0.06f));
        Plate.Draw(c, left, top, width, height, s * 0.1f, ArtStyle.DangerPlate, ArtStyle.Unit(s));
        c.FillRect(left, top + height * 0.18f, width, s * 0.025f, ArtStyle.RedDark.WithAlpha(0.6f));
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(s * 0.5f);
            LobbyGlyphs.MedicalCross(c, s * 0.5f, top + height * 0.58f, s * 0.34f, ArtStyle.TextLight);
        }
    });

    /// <summary>An olive weapon crate with a rifle lying across its lid.</summary>
    public static PixelImage WeaponCrate(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float s = size, left = s * 0.1f, top = s * 0.48f, width = s * 0.8f, height = s * 0.38f;
        var olive = ArtStyle.Hex("5f6b3e");
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(s);
            c.FillRoundRect(left, top, width, height, s * 0.04f, Brush.LinearGradient(new Vector2(0, top), new Vector2(0, top + height), ArtStyle.Shade(olive, 0.15f), ArtStyle.Shade(olive, -0.3f)));
        }
        c.FillRect(left, top, width, s * 0.06f, ArtStyle.Shade(olive, 0.25f));
        var edge = new StrokeStyle(Math.Max(1f, s * 0.012f));
        c.StrokeRoundRect(left + s * 0.04f, top + s * 0.09f, width - s * 0.08f, height - s * 0.13f, s * 0.02f, ArtStyle.Shade(olive, -0.4f), edge);
        c.FillRect(left + s * 0.12f, top + s * 0.06f, s * 0.06f, height - s * 0.06f, ArtStyle.Slate500);
        c.FillRect(left + width - s * 0.18f, top + s * 0.06f, s * 0.06f, height - s * 0.06f, ArtStyle.Slate500);
        var stencil = ArtStyle.BoldFont(s * 0.09f);
        c.DrawText("ARMS", s * 0.5f, top + height * 0.6f, stencil, ArtStyle.Hex("e9dfb5").WithAlpha(0.85f), TextAlign.Center, TextBaseline.Middle);
        var rifle = WeaponPresets.All.First(p => p.Name == "M4").Silhouette;
        WeaponArt.Draw(c, rifle, s * 0.02f, s * 0.14f, s * 0.96f, s * 0.36f);
    });
}
