using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Snow-laden pines: a short trunk under stacked cones of dark needles, each tier capped with snow.</summary>
internal static class PineBuilder
{
    private static readonly Color32 Bark = Tint.Hex(0x5A4634);
    private static readonly Color32 Needles = Tint.Hex(0x2F4A44);
    private static readonly Color32 SnowLoad = Tint.Hex(0xEEF4F8);

    /// <summary>
    /// A pine <paramref name="height"/> metres tall at <paramref name="foot"/>. Far from every viewpoint a pine needs
    /// only two tiers of coarse cones down to the ground (<paramref name="tiers"/>), and no trunk or collider: all of it
    /// is plain paint, so a whole forest draws in one batch per cell.
    /// </summary>
    public static void Add(PieceBuilder piece, Vector3 foot, float height, int seed, int tiers = 3)
    {
        var p = MapPalette.Current;
        var random = new Random(seed);
        bool near = tiers > 2;
        float trunk = near ? height * 0.18f : height * 0.04f;
        int segments = near ? 7 : 5;
        if (near)
        {
            piece.Cylinder(p.Wood, foot + new Vector3(0f, trunk * 0.5f, 0f), height * 0.035f, trunk, Tint.Vary(Bark, seed, 0.1f),
                Solidity.Solid, SceneTags.Wood, segments: 5);
        }

        var green = Tint.Vary(Needles, seed, 0.12f);
        float crown = height - trunk;
        float radius = height * (0.26f + (float)random.NextDouble() * 0.06f);
        for (int tier = 0; tier < tiers; tier++)
        {
            // Each tier starts a little below the top of the one under it and is narrower.
            float baseY = trunk + crown * tier / (tiers + 0.6f);
            float tierHeight = crown * (1f - tier / (tiers + 0.6f)) * (tier == tiers - 1 ? 1f : 0.62f);
            float tierRadius = radius * (1f - tier * 0.27f);
            var at = foot + new Vector3(0f, baseY, 0f);
            piece.Cone(p.Painted, at, tierRadius, tierHeight, Tint.Shade(green, 1f - tier * 0.05f), segments);
            // Snow lying on the upper slope of the tier: a paler cone just proud of the needles.
            piece.Cone(p.Painted, at + new Vector3(0f, tierHeight * 0.42f, 0f), tierRadius * 0.6f, tierHeight * 0.6f, SnowLoad, segments);
        }
    }

    /// <summary>Pines scattered over a ring between <paramref name="inner"/> and <paramref name="outer"/> metres round <paramref name="center"/>.</summary>
    public static void AddForest(PieceBuilder piece, Vector3 center, float inner, float outer, int count, int seed, int tiers = 2)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float angle = (float)random.NextDouble() * MathF.Tau;
            float distance = inner + (float)random.NextDouble() * (outer - inner);
            var foot = center + new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance);
            Add(piece, foot, 9f + (float)random.NextDouble() * 7f, seed * 131 + i, tiers);
        }
    }
}
