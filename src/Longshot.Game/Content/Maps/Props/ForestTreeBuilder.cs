using Longshot.Engine.Core;
using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// Trees for woodland maps, cheap enough to plant by the hundred: spruces of stacked cones on a trunk, round-topped
/// broadleaves, and for the far forest a single cone with no trunk, which at that distance reads the same.
/// </summary>
internal static class ForestTreeBuilder
{
    private static readonly WorldAsset<Mesh> Tier = new(() => OpenCone(7));
    private static readonly WorldAsset<Mesh> FarCone = new(() => OpenCone(5));

    private static readonly Color32 Bark = Tint.Hex(0x5A4430);
    private static readonly Color32[] Needles = { Tint.Hex(0x2F5A3A), Tint.Hex(0x24452C), Tint.Hex(0x35603C), Tint.Hex(0x2A4E34) };
    private static readonly Color32[] Leaves = { Tint.Hex(0x4F7F3A), Tint.Hex(0x5E8C40), Tint.Hex(0x46723A), Tint.Hex(0x6A9446) };

    /// <summary>A spruce <paramref name="height"/> tall: a solid trunk (tagged "Wood") under three tiers of needles.</summary>
    public static void AddSpruce(PieceBuilder piece, Vector3 foot, float height, int seed)
    {
        var p = MapPalette.Current;
        var needles = Tint.Vary(Needles[(seed & int.MaxValue) % Needles.Length], seed, 0.1f);
        float trunk = height * 0.3f;
        piece.Cylinder(p.Wood, foot + new Vector3(0f, trunk * 0.5f, 0f), 0.2f + height * 0.01f, trunk + 0.2f, Bark, Solidity.Solid, SceneTags.Wood, segments: 5);
        float radius = height * 0.3f;
        for (int tier = 0; tier < 3; tier++)
        {
            float bottom = trunk - 0.3f + tier * height * 0.22f;
            float tierRadius = radius * (1f - tier * 0.27f);
            Cone(piece, Tier.Value, foot + new Vector3(0f, bottom, 0f), tierRadius, height - bottom - (2 - tier) * height * 0.08f,
                Tint.Shade(needles, 1f + tier * 0.06f));
        }
    }

    /// <summary>A broadleaf tree: a trunk (tagged "Wood") and a crown of two overlapping clumps.</summary>
    public static void AddBroadleaf(PieceBuilder piece, Vector3 foot, float height, int seed)
    {
        var p = MapPalette.Current;
        var random = new Random(seed);
        var leaves = Tint.Vary(Leaves[(seed & int.MaxValue) % Leaves.Length], seed, 0.1f);
        float trunk = height * 0.45f;
        piece.Cylinder(p.Wood, foot + new Vector3(0f, trunk * 0.5f, 0f), 0.22f + height * 0.012f, trunk, Bark, Solidity.Solid, SceneTags.Wood, segments: 5);
        float crown = height * 0.32f;
        piece.Ellipsoid(p.Painted, foot + new Vector3(0f, height - crown, 0f), new Vector3(crown, crown * 0.85f, crown), leaves);
        var offset = new Vector3((float)random.NextDouble() - 0.5f, 0f, (float)random.NextDouble() - 0.5f) * crown;
        piece.Ellipsoid(p.Painted, foot + offset + new Vector3(0f, height - crown * 1.5f, 0f), new Vector3(crown * 0.75f, crown * 0.6f, crown * 0.75f),
            Tint.Shade(leaves, 0.9f));
    }

    /// <summary>A far spruce: one dark cone, no trunk and no collider, for the forest beyond rifle range.</summary>
    public static void AddDistantSpruce(PieceBuilder piece, Vector3 foot, float height, int seed)
    {
        var needles = Tint.Vary(Needles[(seed & int.MaxValue) % Needles.Length], seed, 0.12f);
        Cone(piece, FarCone.Value, foot + new Vector3(0f, height * 0.12f, 0f), height * 0.26f, height * 0.88f, needles);
    }

    private static void Cone(PieceBuilder piece, Mesh cone, Vector3 baseCenter, float radius, float height, Color32 tint) =>
        piece.Shape(MapPalette.Current.Painted, cone, Matrix4x4.CreateScale(radius, height, radius) * Matrix4x4.CreateTranslation(baseCenter), tint);

    /// <summary>A cone of radius and height 1 without a base, which is never seen from above: half the triangles of a closed one.</summary>
    private static Mesh OpenCone(int segments)
    {
        var builder = new MeshBuilder();
        for (int i = 0; i < segments; i++)
        {
            float from = i * MathF.Tau / segments, to = (i + 1) * MathF.Tau / segments, middle = (from + to) * 0.5f;
            int a = builder.AddVertex(new Vector3(MathF.Sin(from), 0f, MathF.Cos(from)), Slant(from), new Vector2(i / (float)segments, 1f));
            int b = builder.AddVertex(new Vector3(MathF.Sin(to), 0f, MathF.Cos(to)), Slant(to), new Vector2((i + 1) / (float)segments, 1f));
            int tip = builder.AddVertex(Vector3.UnitY, Slant(middle), new Vector2((i + 0.5f) / segments, 0f));
            // Going round with the angle, (b - a) x (tip - a) points out of the side.
            builder.AddTriangle(a, b, tip);
        }
        return builder.ToMesh($"Open cone {segments}");

        static Vector3 Slant(float angle) => Vector3.Normalize(new Vector3(MathF.Sin(angle), 1f, MathF.Cos(angle)));
    }
}
