using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// Village houses: plastered walls in a dark timber frame (tagged "Wood", as a bullet strikes the frame and the
/// laths), a stone plinth, small windows with shutters, a plank door, a tiled gable roof and a chimney.
/// </summary>
internal static class TimberHouseBuilder
{
    private const float WindowSpacing = 2.8f;

    private static readonly Color32 Glass = Tint.Hex(0x2C3236);
    private static readonly Color32 Plinth = Tint.Hex(0x9A968C);
    private static readonly Color32 Brick = Tint.Hex(0x8A5040);

    /// <summary>
    /// Creates a house as seen from <paramref name="seenFrom"/>: walls that face away from all of it are left plain,
    /// and a house far from all of it gets only its larger details.
    /// </summary>
    public static GameObject Create(Transform parent, TimberHousePlan plan, Vector3 position, float yaw = 0f, Viewpoints? seenFrom = null)
    {
        var piece = new PieceBuilder(plan.Name);
        Add(piece, plan, seenFrom is null ? null : new BuildingView(seenFrom, position, yaw));
        return piece.Create(parent, position, yaw);
    }

    public static void Add(PieceBuilder piece, TimberHousePlan plan, BuildingView? view = null)
    {
        var p = MapPalette.Current;
        var viewpoints = view?.LocalViewpoints;
        bool distant = view?.Distant ?? false;
        var random = new Random(plan.Seed);
        float height = plan.WallHeight;

        piece.Box(p.Adobe, new Vector3(0f, height * 0.5f, 0f), new Vector3(plan.Width, height, plan.Depth), plan.WallTint, Solidity.Solid, SceneTags.Wood);
        piece.Box(p.Concrete, new Vector3(0f, 0.3f, 0f), new Vector3(plan.Width + 0.12f, 0.6f, plan.Depth + 0.12f), Plinth, Solidity.Decoration);

        var facades = Facade.Around(plan.Width, plan.Depth);
        for (int side = 0; side < facades.Length; side++)
        {
            var facade = facades[side];
            if (!Viewpoints.AnyFaces(viewpoints, facade.Point(0f, 0f, 0f), facade.Outward)) continue;
            if (plan.Timbered && !distant) AddFrame(piece, plan, facade);
            AddOpenings(piece, plan, facade, isFront: side == 0, distant, random);
        }

        float rise = plan.RoofRise;
        float length = plan.GableFront ? plan.Depth : plan.Width;
        float span = plan.GableFront ? plan.Width : plan.Depth;
        PitchedRoofBuilder.Add(piece, new Vector3(0f, height, 0f), length, span, rise, p.Concrete, plan.RoofTint, p.Adobe, plan.WallTint,
            ridgeYaw: plan.GableFront ? 90f : 0f, gableTag: SceneTags.Wood);

        if (plan.Chimney)
        {
            float along = (random.NextDouble() < 0.5 ? -1f : 1f) * length * 0.28f;
            var at = plan.GableFront ? new Vector3(span * 0.18f, 0f, along) : new Vector3(along, 0f, span * 0.18f);
            float bottom = height + rise * 0.3f, top = height + rise + 0.7f;
            piece.Box(p.Concrete, at + new Vector3(0f, (bottom + top) * 0.5f, 0f), new Vector3(0.6f, top - bottom, 0.6f), Brick, Solidity.Decoration);
            piece.Box(p.Concrete, at + new Vector3(0f, top + 0.06f, 0f), new Vector3(0.75f, 0.12f, 0.75f), Tint.Shade(Brick, 0.8f), Solidity.Decoration);
        }
    }

    /// <summary>Corner posts, the sill and floor beams and a brace at each end of one wall.</summary>
    private static void AddFrame(PieceBuilder piece, TimberHousePlan plan, Facade facade)
    {
        var wood = MapPalette.Current.Wood;
        var timber = plan.TimberTint;
        float height = plan.WallHeight;
        float half = facade.Length * 0.5f;
        for (int end = -1; end <= 1; end += 2)
        {
            piece.Box(wood, facade.Point(end * (half - 0.1f), height * 0.5f, 0.04f), facade.Size(0.22f, height, 0.1f), timber, Solidity.Decoration);
        }
        bool twoFloors = height >= 5f;
        float[] beams = twoFloors ? new[] { 0.7f, height * 0.5f, height - 0.12f } : new[] { 0.7f, height - 0.12f };
        foreach (float y in beams)
        {
            piece.Box(wood, facade.Point(0f, y, 0.05f), facade.Size(facade.Length, 0.2f, 0.1f), timber, Solidity.Decoration);
        }

        // A brace in each end bay of each floor, leaning in toward the middle.
        float bayTop = twoFloors ? height * 0.5f : height - 0.12f;
        for (int floor = 0; floor < (twoFloors ? 2 : 1); floor++)
        {
            float from = floor == 0 ? 0.7f : height * 0.5f;
            float to = floor == 0 ? bayTop : height - 0.12f;
            float rise = to - from, reach = MathF.Min(1.4f, half * 0.4f);
            float angle = MathF.Atan2(reach, rise) * 180f / MathF.PI;
            float length = MathF.Sqrt(rise * rise + reach * reach);
            for (int end = -1; end <= 1; end += 2)
            {
                var center = facade.Point(end * (half - 0.2f - reach * 0.5f), (from + to) * 0.5f, 0.05f);
                piece.Box(wood, center, new Vector3(0.16f, length, 0.08f), Leaning(facade, end * angle), timber, Solidity.Decoration);
            }
        }
    }

    /// <summary>
    /// The turn of a stick lying flat on <paramref name="facade"/> whose top leans <paramref name="degrees"/> toward the
    /// wall's left (its local x runs along the wall).
    /// </summary>
    public static Vector3 Leaning(Facade facade, float degrees)
    {
        bool alongX = MathF.Abs(facade.Outward.Z) > 0.5f;
        var localX = alongX ? Vector3.UnitX : -Vector3.UnitZ;
        return new Vector3(0f, alongX ? 0f : 90f, degrees * Vector3.Dot(facade.Right, localX));
    }

    /// <summary>The door in the middle of the front and windows in a row on each floor, with frames and shutters.</summary>
    private static void AddOpenings(PieceBuilder piece, TimberHousePlan plan, Facade facade, bool isFront, bool distant, Random random)
    {
        var p = MapPalette.Current;
        int slots = Math.Max(1, (int)((facade.Length - 1f) / WindowSpacing));
        float spacing = facade.Length / slots;
        int doorSlot = slots / 2;
        bool twoFloors = plan.WallHeight >= 5f;
        for (int floor = 0; floor < (twoFloors ? 2 : 1); floor++)
        {
            float sill = floor == 0 ? 1.1f : plan.WallHeight * 0.5f + 0.7f;
            for (int slot = 0; slot < slots; slot++)
            {
                float along = (slot - (slots - 1) * 0.5f) * spacing;
                if (floor == 0 && isFront && slot == doorSlot)
                {
                    piece.Box(p.Wood, facade.Point(along, 1.05f, 0.04f), facade.Size(1.1f, 2.1f, 0.1f), Tint.Shade(plan.TimberTint, 1.3f),
                        Solidity.Solid, SceneTags.Wood);
                    if (!distant) piece.Box(p.Wood, facade.Point(along, 2.2f, 0.08f), facade.Size(1.4f, 0.16f, 0.14f), plan.TimberTint, Solidity.Decoration);
                    continue;
                }
                if (floor == 0 && random.NextDouble() < 0.25) continue;
                AddWindow(piece, plan, facade, along, sill, distant, random);
            }
        }
    }

    private static void AddWindow(PieceBuilder piece, TimberHousePlan plan, Facade facade, float along, float sill, bool distant, Random random)
    {
        var p = MapPalette.Current;
        const float Width = 0.9f, Height = 1.1f;
        piece.Quad(p.Painted, facade.Point(along, sill + Height * 0.5f, 0.02f), facade.HalfRight(Width * 0.5f), new Vector3(0f, Height * 0.5f, 0f), Glass);
        if (distant) return;
        // A cross of glazing bars and a frame standing proud of the wall.
        piece.Box(p.Wood, facade.Point(along, sill - 0.05f, 0.07f), facade.Size(Width + 0.25f, 0.1f, 0.14f), plan.TimberTint, Solidity.Decoration);
        piece.Box(p.Wood, facade.Point(along, sill + Height + 0.05f, 0.06f), facade.Size(Width + 0.2f, 0.1f, 0.12f), plan.TimberTint, Solidity.Decoration);
        piece.Quad(p.Painted, facade.Point(along, sill + Height * 0.5f, 0.03f), facade.HalfRight(0.04f), new Vector3(0f, Height * 0.5f, 0f), plan.WallTint);
        if (random.NextDouble() < 0.6)
        {
            var paint = Tint.Vary(plan.ShutterTint, random.Next(100), 0.1f);
            for (int side = -1; side <= 1; side += 2)
            {
                piece.Quad(p.Wood, facade.Point(along + side * (Width * 0.75f + 0.04f), sill + Height * 0.5f, 0.025f), facade.HalfRight(Width * 0.25f),
                    new Vector3(0f, Height * 0.5f, 0f), paint);
            }
        }
    }
}
