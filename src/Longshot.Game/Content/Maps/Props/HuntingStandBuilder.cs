using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// A hunter's high seat (tagged "Wood"): four splayed legs, a ladder, a railed platform a shooter stands on and a
/// plank roof over it. Its open front faces the piece's -z.
/// </summary>
internal static class HuntingStandBuilder
{
    private const float Side = 3.2f;
    private const float BreastHeight = 1.25f;

    private static readonly Color32 Timber = Tint.Hex(0x6E5236);
    private static readonly Color32 Boards = Tint.Hex(0x8A6A44);

    /// <summary>Where a shooter stands on a stand whose platform is <paramref name="height"/> up: behind the front rail.</summary>
    public static Vector3 Lookout(float height) => new(0f, height, -Side * 0.5f + 0.9f);

    public static GameObject Create(Transform parent, string name, Vector3 position, float yaw, float height)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        const string Wood = SceneTags.Wood;
        float half = Side * 0.5f;

        // Legs lean in from a wider foot to the platform's corners.
        const float Splay = 0.9f;
        float legLength = MathF.Sqrt(height * height + Splay * Splay * 2f);
        float lean = MathF.Atan2(Splay, height) * 180f / MathF.PI;
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                var middle = new Vector3(sx * (half - 0.15f + Splay * 0.5f), height * 0.5f, sz * (half - 0.15f + Splay * 0.5f));
                piece.Cylinder(p.Wood, middle, 0.14f, legLength, Timber, Solidity.Solid, Wood, segments: 6, euler: new Vector3(-sz * lean, 0f, sx * lean));
            }
        }
        // Cross braces halfway up on the sides and the back.
        foreach (var facade in Facade.Around(Side + Splay, Side + Splay).Skip(1))
        {
            piece.Box(p.Wood, facade.Point(0f, height * 0.45f, 0f), facade.Size(facade.Length, 0.14f, 0.1f), Timber, Solidity.Decoration);
        }

        piece.Box(p.Wood, new Vector3(0f, height - 0.12f, 0f), new Vector3(Side, 0.24f, Side), Boards, Solidity.Solid, Wood);
        foreach (var facade in Facade.Around(Side, Side))
        {
            bool front = facade.Outward.Z < -0.5f;
            piece.Box(p.Wood, facade.Point(0f, height + BreastHeight * 0.5f, -0.05f), facade.Size(Side, BreastHeight, 0.1f), Tint.Shade(Boards, front ? 0.95f : 0.85f),
                Solidity.Solid, Wood);
        }
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                piece.Box(p.Wood, new Vector3(sx * (half - 0.08f), height + 1.15f, sz * (half - 0.08f)), new Vector3(0.12f, 2.3f, 0.12f), Timber,
                    Solidity.Decoration);
            }
        }
        PitchedRoofBuilder.Add(piece, new Vector3(0f, height + 2.3f, 0f), Side, Side, 0.8f, p.Wood, Tint.Shade(Boards, 0.75f), p.Wood, Boards,
            overhang: 0.3f, roofTag: Wood, gableTag: Wood);

        // The ladder up the back.
        float ladderLean = MathF.Atan2(1.6f, height) * 180f / MathF.PI;
        for (int side = -1; side <= 1; side += 2)
        {
            piece.Box(p.Wood, new Vector3(side * 0.35f, height * 0.5f, half + 0.8f), new Vector3(0.1f, height * 1.03f, 0.1f), new Vector3(-ladderLean, 0f, 0f),
                Timber, Solidity.Decoration);
        }
        for (float y = 0.4f; y < height; y += 0.45f)
        {
            float z = half + 1.6f * (1f - y / height);
            piece.Box(p.Wood, new Vector3(0f, y, z), new Vector3(0.7f, 0.06f, 0.08f), Timber, Solidity.Decoration);
        }
        return piece.Create(parent, position, yaw);
    }
}
