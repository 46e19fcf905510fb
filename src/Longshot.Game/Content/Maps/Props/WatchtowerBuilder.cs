using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// A timber watchtower: four braced legs, a plank platform walled to chest height, a snow-covered roof on corner
/// posts and a ladder up the back. Its front faces +z.
/// </summary>
internal static class WatchtowerBuilder
{
    /// <summary>Height of the platform's wall above its floor: a standing shooter sees over it, a crouching one hides.</summary>
    public const float WallHeight = 1.25f;

    private const float RoofHeight = 2.7f;

    private static readonly Color32 Timber = Tint.Hex(0x6E5238);
    private static readonly Color32 Planks = Tint.Hex(0x8A6A4A);
    private static readonly Color32 RoofSnow = Tint.Hex(0xF2F6FA);

    /// <summary>
    /// Creates a tower whose platform, <paramref name="size"/> metres square, stands <paramref name="platformHeight"/> up.
    /// With <paramref name="detailed"/> false (a tower seen only from afar) the ladder and bracing are left out.
    /// </summary>
    public static GameObject Create(Transform parent, string name, Vector3 position, float yaw, float platformHeight, float size = 5f,
        bool detailed = true)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        const string Wood = SceneTags.Wood;
        float half = size * 0.5f;
        float leg = half - 0.3f;

        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                var foot = new Vector3(sx * leg, 0f, sz * leg);
                piece.Box(p.Wood, foot + new Vector3(0f, platformHeight * 0.5f, 0f), new Vector3(0.3f, platformHeight, 0.3f), Timber, Solidity.Solid, Wood);
                piece.Box(p.Wood, foot + new Vector3(0f, platformHeight + RoofHeight * 0.5f + WallHeight * 0.5f, 0f),
                    new Vector3(0.16f, RoofHeight + WallHeight, 0.16f), Timber, Solidity.Decoration, Wood);
                piece.Box(p.Concrete, foot + new Vector3(0f, 0.25f, 0f), new Vector3(0.6f, 0.5f, 0.6f), Tint.Hex(0xA8AAA6));
            }
        }
        if (detailed) AddBracing(piece, platformHeight, leg);

        // Floor and the chest-high plank walls round it.
        piece.Box(p.Wood, new Vector3(0f, platformHeight - 0.1f, 0f), new Vector3(size, 0.2f, size), Planks, Solidity.Solid, Wood);
        foreach (var facade in Facade.Around(size, size))
        {
            piece.Box(p.Wood, facade.Point(0f, platformHeight + WallHeight * 0.5f, -0.06f), facade.Size(size, WallHeight, 0.12f),
                Tint.Vary(Planks, (int)(facade.Outward.X * 3f + facade.Outward.Z * 7f), 0.06f), Solidity.Solid, Wood);
            piece.Box(p.Wood, facade.Point(0f, platformHeight + WallHeight + 0.04f, -0.06f), facade.Size(size + 0.1f, 0.08f, 0.2f),
                Timber, Solidity.Decoration, Wood);
        }

        // The roof, a low pyramid of snow on a plank deck.
        float roofY = platformHeight + WallHeight + RoofHeight;
        piece.Box(p.Wood, new Vector3(0f, roofY, 0f), new Vector3(size + 0.8f, 0.16f, size + 0.8f), Timber, Solidity.Decoration, Wood);
        piece.Cone(p.Snow, new Vector3(0f, roofY + 0.08f, 0f), (size + 0.8f) * 0.72f, 1.3f, RoofSnow, segments: 4);

        if (detailed)
        {
            // A ladder up the back, from the ground to the platform's edge.
            for (int rail = -1; rail <= 1; rail += 2)
            {
                piece.Box(p.Wood, new Vector3(rail * 0.25f, platformHeight * 0.5f, -half - 0.3f), new Vector3(0.07f, platformHeight, 0.07f),
                    Timber, Solidity.Decoration);
            }
            for (float y = 0.4f; y < platformHeight; y += 0.45f)
            {
                piece.Box(p.Wood, new Vector3(0f, y, -half - 0.3f), new Vector3(0.5f, 0.05f, 0.05f), Timber, Solidity.Decoration);
            }
        }
        return piece.Create(parent, position, yaw);
    }

    private static void AddBracing(PieceBuilder piece, float height, float leg)
    {
        var p = MapPalette.Current;
        float span = 2f * leg;
        float bay = height / 2f;
        float diagonal = MathF.Sqrt(span * span + bay * bay);
        float angle = MathF.Atan2(bay, span) * 180f / MathF.PI;
        for (int level = 0; level < 2; level++)
        {
            float y = bay * (level + 0.5f);
            for (int side = -1; side <= 1; side += 2)
            {
                float sign = level % 2 == 0 ? 1f : -1f;
                piece.Box(p.Wood, new Vector3(0f, y, side * leg), new Vector3(diagonal, 0.1f, 0.1f), new Vector3(0f, 0f, sign * angle), Timber,
                    Solidity.Decoration);
                piece.Box(p.Wood, new Vector3(side * leg, y, 0f), new Vector3(0.1f, 0.1f, diagonal), new Vector3(sign * angle, 0f, 0f), Timber,
                    Solidity.Decoration);
            }
        }
    }
}
