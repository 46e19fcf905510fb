using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>A tall radio mast of steel lattice, tapering to a red warning light.</summary>
internal static class LatticeMastBuilder
{
    private const float Bay = 3f;

    private static readonly Color32 Steel = Tint.Hex(0x5A6673);
    private static readonly Color32 Warning = Tint.Hex(0xFF4A3A);

    public static void Add(PieceBuilder piece, Vector3 foot, float height)
    {
        var p = MapPalette.Current;
        const float BaseHalf = 1.4f, TopHalf = 0.35f;
        float lean = MathF.Atan2(BaseHalf - TopHalf, height) * 180f / MathF.PI;
        float legLength = MathF.Sqrt(height * height + (BaseHalf - TopHalf) * (BaseHalf - TopHalf) * 2f);
        float mid = (BaseHalf + TopHalf) * 0.5f;
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                piece.Box(p.Metal, foot + new Vector3(sx * mid, height * 0.5f, sz * mid), new Vector3(0.12f, legLength, 0.12f),
                    new Vector3(-sz * lean, 0f, sx * lean), Steel, Solidity.Decoration, SceneTags.Iron);
            }
        }
        piece.Collider(p.Metal, foot + new Vector3(0f, 1f, 0f), new Vector3(2f * BaseHalf, 2f, 2f * BaseHalf), tag: SceneTags.Iron);
        for (float y = Bay; y < height; y += Bay)
        {
            float half = BaseHalf + (TopHalf - BaseHalf) * (y / height);
            var at = foot + new Vector3(0f, y, 0f);
            for (int side = -1; side <= 1; side += 2)
            {
                piece.Box(p.Metal, at + new Vector3(0f, 0f, side * half), new Vector3(2f * half, 0.07f, 0.07f), new Vector3(0f, 0f, side * 30f), Steel,
                    Solidity.Decoration);
                piece.Box(p.Metal, at + new Vector3(side * half, 0f, 0f), new Vector3(0.07f, 0.07f, 2f * half), new Vector3(side * 30f, 0f, 0f), Steel,
                    Solidity.Decoration);
            }
        }
        piece.Ellipsoid(p.Painted, foot + new Vector3(0f, height + 0.3f, 0f), new Vector3(0.35f), Warning);
    }
}
