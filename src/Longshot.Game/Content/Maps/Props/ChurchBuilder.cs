using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// A village church: a whitewashed nave under a slate roof, tall dark windows, and a square tower at its front
/// with an open belfry (a floor a shooter can stand on, a bell of iron), a clock, and an eight-sided spire with a cross.
/// </summary>
internal static class ChurchBuilder
{
    private const float NaveWidth = 9f;
    private const float NaveLength = 18f;
    private const float NaveWalls = 7f;
    private const float TowerSide = 5f;
    private const float BelfryHeight = 3.2f;
    private const float PostSide = 0.7f;
    private const float BreastHeight = 1.25f;

    /// <summary>How high the belfry's floor is above the ground.</summary>
    public const float BelfryFloor = 12.5f;

    private static readonly Color32 Whitewash = Tint.Hex(0xE9E1D2);
    private static readonly Color32 Slate = Tint.Hex(0x4A5A6A);
    private static readonly Color32 Stone = Tint.Hex(0xB8B2A6);
    private static readonly Color32 Gilt = Tint.Hex(0xC9A04A);
    private static readonly Color32 Dark = Tint.Hex(0x2A2C30);
    private static readonly Color32 Bronze = Tint.Hex(0x6E5A36);

    /// <summary>The middle of the tower's foot, in the church's frame.</summary>
    public static Vector3 TowerFoot => new(0f, 0f, -NaveLength * 0.5f - TowerSide * 0.5f + 0.2f);

    /// <summary>Where a shooter stands in the belfry: close behind its front wall, which shields the body.</summary>
    public static Vector3 Lookout => TowerFoot + new Vector3(0f, BelfryFloor, -TowerSide * 0.5f + 1.15f);

    /// <summary>The back corners of the belfry floor, behind the shooter.</summary>
    public static Vector3[] BelfryBackCorners => new[]
    {
        TowerFoot + new Vector3(-1.4f, BelfryFloor, 1.4f), TowerFoot + new Vector3(1.4f, BelfryFloor, 1.4f),
    };

    public static GameObject Create(Transform parent, Vector3 position, float yaw)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder("Church");

        // The nave, its buttressed long walls pierced by tall windows.
        piece.Box(p.Adobe, new Vector3(0f, NaveWalls * 0.5f, 0f), new Vector3(NaveWidth, NaveWalls, NaveLength), Whitewash);
        piece.Box(p.Concrete, new Vector3(0f, 0.35f, 0f), new Vector3(NaveWidth + 0.2f, 0.7f, NaveLength + 0.2f), Stone, Solidity.Decoration);
        foreach (var facade in Facade.Around(NaveWidth, NaveLength).Skip(2))
        {
            for (int i = 0; i < 4; i++)
            {
                float along = (i - 1.5f) * NaveLength / 4f;
                piece.Quad(p.Painted, facade.Point(along, 4f, 0.02f), facade.HalfRight(0.55f), new Vector3(0f, 1.5f, 0f), Dark);
                piece.Box(p.Concrete, facade.Point(along + NaveLength / 8f, 1.6f, 0.25f), facade.Size(0.6f, 3.2f, 0.5f), Stone, Solidity.Decoration);
            }
        }
        float rise = PitchedRoofBuilder.RiseFor(NaveWidth, 45f);
        PitchedRoofBuilder.Add(piece, new Vector3(0f, NaveWalls, 0f), NaveLength, NaveWidth, rise, p.Concrete, Slate, p.Adobe, Whitewash,
            ridgeYaw: 90f, overhang: 0.4f);

        AddTower(piece);
        return piece.Create(parent, position, yaw);
    }

    private static void AddTower(PieceBuilder piece)
    {
        var p = MapPalette.Current;
        var foot = TowerFoot;
        float half = TowerSide * 0.5f;
        piece.Box(p.Adobe, foot + new Vector3(0f, BelfryFloor * 0.5f, 0f), new Vector3(TowerSide, BelfryFloor, TowerSide), Whitewash);
        piece.Box(p.Concrete, foot + new Vector3(0f, 0.5f, 0f), new Vector3(TowerSide + 0.3f, 1f, TowerSide + 0.3f), Stone, Solidity.Decoration);
        piece.Box(p.Concrete, foot + new Vector3(0f, BelfryFloor - 0.1f, 0f), new Vector3(TowerSide + 0.25f, 0.2f, TowerSide + 0.25f), Stone, Solidity.Decoration);

        // The door and the clock on the tower's front.
        piece.Box(p.Wood, foot + new Vector3(0f, 1.4f, -half - 0.05f), new Vector3(1.6f, 2.8f, 0.1f), Tint.Hex(0x5A3E28), Solidity.Solid, SceneTags.Wood);
        piece.Cylinder(p.Painted, foot + new Vector3(0f, BelfryFloor - 2f, -half - 0.04f), 0.9f, 0.08f, Tint.Hex(0xF2EEE4), Solidity.Decoration,
            segments: 16, euler: new Vector3(90f, 0f, 0f));
        piece.Box(p.Painted, foot + new Vector3(0f, BelfryFloor - 1.75f, -half - 0.1f), new Vector3(0.08f, 0.6f, 0.03f), Dark, Solidity.Decoration);
        piece.Box(p.Painted, foot + new Vector3(0.2f, BelfryFloor - 2f, -half - 0.1f), new Vector3(0.45f, 0.07f, 0.03f), Dark, Solidity.Decoration);

        // The belfry: corner posts, breast-high walls between them, and a bell.
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                var post = foot + new Vector3(sx * (half - PostSide * 0.5f), BelfryFloor + BelfryHeight * 0.5f, sz * (half - PostSide * 0.5f));
                piece.Box(p.Adobe, post, new Vector3(PostSide, BelfryHeight, PostSide), Whitewash);
            }
        }
        foreach (var facade in Facade.Around(TowerSide, TowerSide))
        {
            piece.Box(p.Adobe, foot + facade.Point(0f, BelfryFloor + BreastHeight * 0.5f, -0.15f), facade.Size(TowerSide - 2f * PostSide, BreastHeight, 0.3f), Whitewash);
        }
        var bell = foot + new Vector3(0f, BelfryFloor + BelfryHeight - 0.9f, 0.3f);
        piece.Cone(p.Metal, bell + new Vector3(0f, -0.5f, 0f), 0.55f, 0.9f, Bronze, segments: 10, tag: SceneTags.Iron);
        piece.Collider(p.Metal, bell, new Vector3(0.8f, 0.9f, 0.8f), tag: SceneTags.Iron);
        piece.Box(p.Wood, bell + new Vector3(0f, 0.55f, 0f), new Vector3(TowerSide - 1f, 0.25f, 0.25f), Tint.Hex(0x5A3E28), Solidity.Decoration);

        // The belfry's ceiling, then the spire and its cross.
        float top = BelfryFloor + BelfryHeight;
        piece.Box(p.Concrete, foot + new Vector3(0f, top + 0.15f, 0f), new Vector3(TowerSide + 0.4f, 0.3f, TowerSide + 0.4f), Stone);
        piece.Cone(p.Concrete, foot + new Vector3(0f, top + 0.3f, 0f), half * 1.05f, 8.5f, Slate, segments: 8);
        piece.Collider(p.Concrete, foot + new Vector3(0f, top + 2.5f, 0f), new Vector3(2.6f, 4.2f, 2.6f));
        float spireTop = top + 8.8f;
        piece.Box(p.Metal, foot + new Vector3(0f, spireTop + 0.6f, 0f), new Vector3(0.12f, 1.4f, 0.12f), Gilt, Solidity.Decoration);
        piece.Box(p.Metal, foot + new Vector3(0f, spireTop + 0.85f, 0f), new Vector3(0.7f, 0.12f, 0.12f), Gilt, Solidity.Decoration);
    }
}
