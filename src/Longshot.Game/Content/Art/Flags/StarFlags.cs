using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Flags;

/// <summary>Flags whose charge is stars (and a crescent): the United States, China, Vietnam, Turkey, the Philippines.</summary>
internal static class StarFlags
{
    public static void UnitedStates(ArtCanvas c, float w, float h)
    {
        var red = ArtStyle.Hex("b22234");
        var white = ArtStyle.Hex("ffffff");
        var colors = new Color[13];
        for (int i = 0; i < colors.Length; i++) colors[i] = i % 2 == 0 ? red : white;
        FlagStripes.Draw(c, w, h, StripeDirection.Horizontal, colors);
        float cantonWidth = w * 0.4f, cantonHeight = h * 7f / 13f;
        c.FillRect(0, 0, cantonWidth, cantonHeight, ArtStyle.Hex("3c3b6e"));
        float radius = h * 0.0308f;
        // Fifty stars in nine rows: six, five, six, ...
        for (int row = 0; row < 9; row++)
        {
            bool six = row % 2 == 0;
            for (int column = six ? 0 : 1; column < 11; column += 2)
            {
                float x = cantonWidth * (column + 1) / 12f, y = cantonHeight * (row + 1) / 10f;
                c.FillPolygon(ArtShapes.FivePointStar(x, y, radius), white);
            }
        }
    }

    /// <summary>One large star and four small ones, each small star turned to point at the large one.</summary>
    public static void China(ArtCanvas c, float w, float h)
    {
        c.FillRect(0, 0, w, h, ArtStyle.Hex("ee1c25"));
        var yellow = ArtStyle.Hex("ffff00");
        float unitX = w / 30f, unitY = h / 20f;
        var big = new Vector2(5f * unitX, 5f * unitY);
        c.FillPolygon(ArtShapes.FivePointStar(big.X, big.Y, 3f * unitY), yellow);
        foreach (var (gx, gy) in new[] { (10f, 2f), (12f, 4f), (12f, 7f), (10f, 9f) })
        {
            var centre = new Vector2(gx * unitX, gy * unitY);
            var toBig = big - centre;
            float degrees = MathF.Atan2(toBig.Y, toBig.X) * 180f / MathF.PI + 90f;
            c.FillPolygon(ArtShapes.FivePointStar(centre.X, centre.Y, unitY, degrees), yellow);
        }
    }

    public static void Vietnam(ArtCanvas c, float w, float h)
    {
        c.FillRect(0, 0, w, h, ArtStyle.Hex("da251d"));
        c.FillPolygon(ArtShapes.FivePointStar(w / 2f, h / 2f + h * 0.02f, h * 0.32f), ArtStyle.Hex("ffff00"));
    }

    /// <summary>The crescent and star laid out by the flag's own rules, in units of its height.</summary>
    public static void Turkey(ArtCanvas c, float w, float h)
    {
        var red = ArtStyle.Hex("e30a17");
        var white = ArtStyle.Hex("ffffff");
        c.FillRect(0, 0, w, h, red);
        float g = h, hem = w / 45f, axis = h / 2f;
        c.FillRect(0, 0, hem, h, white);
        float outerX = hem + g / 2f, innerX = outerX + g / 16f;
        c.FillCircle(outerX, axis, g / 4f, white);
        c.FillCircle(innerX, axis, g * 0.2f, red);
        float starX = innerX - g * 0.2f + g / 3f + g / 8f;
        c.FillPolygon(ArtShapes.FivePointStar(starX, axis, g / 8f, -90f), white);
    }

    /// <summary>Blue over red with a white triangle at the hoist holding the sun and three stars.</summary>
    public static void Philippines(ArtCanvas c, float w, float h)
    {
        FlagStripes.Draw(c, w, h, StripeDirection.Horizontal, new[] { ArtStyle.Hex("0038a8"), ArtStyle.Hex("ce1126") });
        float depth = h * 0.866f;
        c.FillPolygon(new[] { new Vector2(0, 0), new Vector2(depth, h / 2f), new Vector2(0, h) }, ArtStyle.Hex("ffffff"));
        var gold = ArtStyle.Hex("fcd116");
        float sunX = depth * 0.36f, sunY = h / 2f, sun = h * 0.09f;
        var ray = new StrokeStyle(h * 0.035f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            c.DrawLine(sunX + MathF.Cos(a) * sun, sunY + MathF.Sin(a) * sun, sunX + MathF.Cos(a) * sun * 2f, sunY + MathF.Sin(a) * sun * 2f, gold, ray);
        }
        c.FillCircle(sunX, sunY, sun, gold);
        float star = h * 0.045f;
        c.FillPolygon(ArtShapes.FivePointStar(h * 0.09f, h * 0.1f, star), gold);
        c.FillPolygon(ArtShapes.FivePointStar(h * 0.09f, h * 0.9f, star), gold);
        c.FillPolygon(ArtShapes.FivePointStar(depth - h * 0.12f, h / 2f, star, 90f), gold);
    }
}
