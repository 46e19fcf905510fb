using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// Houses and blocks with flat roofs: a solid body, windows with lintels, sills and shutters on every storey,
/// a wooden front door or a shop front with a steel shutter and an awning, a roof parapet, and roof clutter.
/// </summary>
internal static class BuildingBuilder
{
    private const float WindowSpacing = 3.3f;
    private const float ParapetThickness = 0.25f;

    private static readonly Color32 WindowDark = Tint.Hex(0x2A2622);
    private static readonly Color32 GlassDark = Tint.Hex(0x34424A);
    private static readonly Color32 BeamWood = Tint.Hex(0x7A5A3C);
    private static readonly Color32 SteelGrey = Tint.Hex(0x8E9490);
    private static readonly Color32[] TankColors = { Tint.Hex(0x2E2E30), Tint.Hex(0xD9DCD8), Tint.Hex(0x3C6E9E), Tint.Hex(0xC9C2B0) };
    private static readonly Color32[] Laundry = { Tint.Hex(0xE8E4DA), Tint.Hex(0x3A5F8F), Tint.Hex(0xB0463A), Tint.Hex(0xD8B44A) };
    private static readonly Color32 DishWhite = Tint.Hex(0xE4E4DE);

    /// <summary>Beyond this distance from every viewpoint, windows lose their trim and walls their small details.</summary>
    public const float FarDetailDistance = 100f;

    /// <summary>
    /// Creates a building as seen from <paramref name="seenFrom"/>: walls that face away from all of it are left
    /// plain, and a building far from all of it gets only its larger details.
    /// </summary>
    public static GameObject Create(Transform parent, BuildingPlan plan, Vector3 position, float yaw = 0f, Viewpoints? seenFrom = null)
    {
        var piece = new PieceBuilder(plan.Name);
        Add(piece, plan, seenFrom is null ? null : new BuildingView(seenFrom, position, yaw));
        return piece.Create(parent, position, yaw);
    }

    /// <summary>Adds a building to <paramref name="piece"/>; without a <paramref name="view"/> every wall is detailed.</summary>
    public static void Add(PieceBuilder piece, BuildingPlan plan, BuildingView? view = null)
    {
        var viewpoints = view?.LocalViewpoints;
        bool distant = view?.Distant ?? false;
        var palette = MapPalette.Current;
        var wall = plan.Style == BuildingStyle.Adobe ? palette.Adobe : palette.Concrete;
        var random = new Random(plan.Seed);
        float height = plan.Height;

        piece.Box(wall, new Vector3(0f, height * 0.5f, 0f), new Vector3(plan.Width, height, plan.Depth), plan.WallTint);
        var facades = Facade.Around(plan.Width, plan.Depth);
        for (int side = 0; side < facades.Length; side++)
        {
            var facade = facades[side];
            if (!Viewpoints.AnyFaces(viewpoints, facade.Point(0f, 0f, 0f), facade.Outward)) continue;
            AddFacade(piece, plan, facade, isFront: side == 0, distant, random);
        }
        var seen = Array.FindAll(facades, f => Viewpoints.AnyFaces(viewpoints, f.Point(0f, 0f, 0f), f.Outward));
        bool frontSeen = Viewpoints.AnyFaces(viewpoints, facades[0].Point(0f, 0f, 0f), facades[0].Outward);
        AddBase(piece, plan, wall, seen);
        if (plan.Style == BuildingStyle.Concrete) AddStoreyBands(piece, plan, seen);
        else if (frontSeen && !distant) AddBeamEnds(piece, plan, facades[0]);
        AddRoof(piece, plan, wall);
        if (plan.Style == BuildingStyle.Adobe && plan.ParapetHeight > 0f && !distant && random.NextDouble() < 0.3) AddMerlons(piece, plan, wall, facades);
        if (plan.Style == BuildingStyle.Concrete && plan.Storeys >= 2 && frontSeen && !distant) AddBalconies(piece, plan, facades[0], random);
        if (plan.RoofClutter) AddRoofClutter(piece, plan, wall, distant ? 1 : 3, random);
    }

    private static void AddFacade(PieceBuilder piece, BuildingPlan plan, Facade facade, bool isFront, bool distant, Random random)
    {
        int slots = Math.Max(1, (int)((facade.Length - 1.2f) / WindowSpacing));
        float spacing = facade.Length / slots;
        int doorSlot = slots / 2;
        for (int storey = 0; storey < plan.Storeys; storey++)
        {
            float floor = storey * plan.StoreyHeight;
            for (int slot = 0; slot < slots; slot++)
            {
                float along = (slot - (slots - 1) * 0.5f) * spacing;
                if (storey == 0 && isFront && slot == doorSlot)
                {
                    if (plan.Shop) AddShopFront(piece, plan, facade, along, MathF.Min(spacing - 0.4f, 3f));
                    else AddDoor(piece, plan, facade, along);
                }
                else if (storey == 0)
                {
                    // Ground-floor windows are small and high, as in houses that keep the street out.
                    if (random.NextDouble() < 0.6) AddWindow(piece, plan, facade, along, floor + 1.3f, 0.7f, 0.8f, distant, random);
                }
                else
                {
                    AddWindow(piece, plan, facade, along, floor + 0.9f, 1f, 1.35f, distant, random);
                }
            }
        }
    }

    private static void AddWindow(PieceBuilder piece, BuildingPlan plan, Facade facade, float along, float sill,
        float width, float height, bool distant, Random random)
    {
        var palette = MapPalette.Current;
        var glass = plan.Style == BuildingStyle.Concrete ? GlassDark : WindowDark;
        piece.Quad(palette.Painted, facade.Point(along, sill + height * 0.5f, 0.015f), facade.HalfRight(width * 0.5f),
            new Vector3(0f, height * 0.5f, 0f), glass);
        if (distant) return;
        piece.Box(palette.Concrete, facade.Point(along, sill + height + 0.07f, 0.06f), facade.Size(width + 0.3f, 0.14f, 0.12f),
            plan.TrimTint, Solidity.Decoration);
        piece.Box(palette.Concrete, facade.Point(along, sill - 0.035f, 0.09f), facade.Size(width + 0.2f, 0.07f, 0.18f),
            plan.TrimTint, Solidity.Decoration);

        double roll = random.NextDouble();
        if (roll < 0.45)
        {
            // Shutters folded back against the wall on both sides.
            float leaf = width * 0.5f;
            var paint = Tint.Vary(plan.PaintTint, random.Next(100), 0.12f);
            for (int sideOf = -1; sideOf <= 1; sideOf += 2)
            {
                // Flat against the wall, so only their faces are drawn.
                piece.Quad(palette.Wood, facade.Point(along + sideOf * (width * 0.5f + leaf * 0.5f + 0.04f), sill + height * 0.5f, 0.02f),
                    facade.HalfRight(leaf * 0.5f), new Vector3(0f, height * 0.5f, 0f), paint);
            }
        }
        else if (roll < 0.6 && plan.Style == BuildingStyle.Concrete && sill > 2f)
        {
            // A cooling unit hung under the sill.
            piece.Box(palette.Metal, facade.Point(along, sill - 0.4f, 0.25f), facade.Size(0.75f, 0.5f, 0.45f), SteelGrey,
                Solidity.Decoration);
        }
    }

    private static void AddDoor(PieceBuilder piece, BuildingPlan plan, Facade facade, float along)
    {
        var palette = MapPalette.Current;
        piece.Box(palette.Wood, facade.Point(along, 1.1f, 0.04f), facade.Size(1.15f, 2.2f, 0.08f), plan.PaintTint,
            Solidity.Solid, SceneTags.Wood);
        piece.Box(palette.Concrete, facade.Point(along, 2.32f, 0.07f), facade.Size(1.6f, 0.22f, 0.14f), plan.TrimTint,
            Solidity.Decoration);
        piece.Box(palette.Concrete, facade.Point(along, 0.08f, 0.3f), facade.Size(1.7f, 0.16f, 0.6f), Tint.Shade(plan.TrimTint, 0.8f),
            Solidity.Decoration);
    }

    private static void AddShopFront(PieceBuilder piece, BuildingPlan plan, Facade facade, float along, float width)
    {
        var palette = MapPalette.Current;
        piece.Box(palette.Metal, facade.Point(along, 1.3f, 0.03f), facade.Size(width, 2.6f, 0.06f), Tint.Hex(0x7F8C83),
            Solidity.Solid, SceneTags.Iron);
        piece.Box(palette.Metal, facade.Point(along, 2.78f, 0.16f), facade.Size(width + 0.2f, 0.36f, 0.32f), Tint.Hex(0x6B736D),
            Solidity.Decoration);

        // A striped cloth awning on two thin poles, with a valance hanging from its front edge.
        float awningWide = width + 1.2f;
        const float Reach = 1.8f;
        const int Stripes = 6;
        float stripe = awningWide / Stripes;
        var light = Tint.Hex(0xEFE6D2);
        for (int i = 0; i < Stripes; i++)
        {
            var color = i % 2 == 0 ? plan.AwningTint : light;
            float at = along - awningWide * 0.5f + stripe * (i + 0.5f);
            piece.Panel(palette.Painted, facade.Point(at, 3.1f, Reach * 0.5f), new Vector2(stripe, Reach), new Vector3(0f, FacadeYaw(facade), 0f), color);
            piece.Panel(palette.Painted, facade.Point(at, 2.92f, Reach), new Vector2(stripe, 0.36f), new Vector3(90f, FacadeYaw(facade), 0f), color);
        }
        for (int sideOf = -1; sideOf <= 1; sideOf += 2)
        {
            piece.Cylinder(palette.Metal, facade.Point(along + sideOf * (awningWide * 0.5f - 0.1f), 1.55f, Reach - 0.05f),
                0.04f, 3.1f, SteelGrey, Solidity.Decoration, segments: 6);
        }

        // The shop's sign board over the awning.
        piece.Box(palette.Painted, facade.Point(along, 3.7f, 0.05f), facade.Size(width, 0.6f, 0.08f),
            Tint.Shade(plan.AwningTint, 0.75f), Solidity.Decoration);
        piece.Box(palette.Painted, facade.Point(along, 3.7f, 0.095f), facade.Size(width * 0.7f, 0.22f, 0.01f), light,
            Solidity.Decoration);
    }

    /// <summary>The turn that takes a shape's +z to a wall's outward direction.</summary>
    private static float FacadeYaw(Facade facade) => MathF.Atan2(facade.Outward.X, facade.Outward.Z) * 180f / MathF.PI;

    private static void AddBase(PieceBuilder piece, BuildingPlan plan, Surface wall, Facade[] facades)
    {
        var tint = Tint.Shade(plan.WallTint, 0.78f);
        foreach (var facade in facades)
        {
            piece.Box(wall, facade.Point(0f, 0.3f, 0.03f), facade.Size(facade.Length + 0.06f, 0.6f, 0.06f), tint,
                Solidity.Decoration);
        }
    }

    private static void AddStoreyBands(PieceBuilder piece, BuildingPlan plan, Facade[] facades)
    {
        var palette = MapPalette.Current;
        for (int storey = 1; storey < plan.Storeys; storey++)
        {
            float y = storey * plan.StoreyHeight;
            foreach (var facade in facades)
            {
                piece.Box(palette.Concrete, facade.Point(0f, y, 0.06f), facade.Size(facade.Length + 0.12f, 0.2f, 0.12f),
                    plan.TrimTint, Solidity.Decoration);
            }
        }
    }

    /// <summary>The ends of the roof beams, poking out in a row under the parapet of a mud house.</summary>
    private static void AddBeamEnds(PieceBuilder piece, BuildingPlan plan, params Facade[] facades)
    {
        var palette = MapPalette.Current;
        float y = plan.Height - 0.4f;
        foreach (var facade in facades)
        {
            int count = (int)(facade.Length / 1.3f);
            float step = facade.Length / count;
            for (int i = 0; i < count; i++)
            {
                float along = (i - (count - 1) * 0.5f) * step;
                piece.Box(palette.Wood, facade.Point(along, y, 0.18f), facade.Size(0.16f, 0.16f, 0.36f), BeamWood,
                    Solidity.Decoration);
            }
        }
    }

    private static void AddRoof(PieceBuilder piece, BuildingPlan plan, Surface wall)
    {
        var palette = MapPalette.Current;
        float top = plan.Height;
        float p = plan.ParapetHeight;
        float w = plan.Width, d = plan.Depth;
        if (p > 0f)
        {
            float y = top + p * 0.5f;
            float t = ParapetThickness;
            piece.Box(wall, new Vector3(0f, y, -d * 0.5f + t * 0.5f), new Vector3(w, p, t), plan.WallTint);
            piece.Box(wall, new Vector3(0f, y, d * 0.5f - t * 0.5f), new Vector3(w, p, t), plan.WallTint);
            piece.Box(wall, new Vector3(-w * 0.5f + t * 0.5f, y, 0f), new Vector3(t, p, d - 2f * t), plan.WallTint);
            piece.Box(wall, new Vector3(w * 0.5f - t * 0.5f, y, 0f), new Vector3(t, p, d - 2f * t), plan.WallTint);
            var coping = Tint.Shade(plan.TrimTint, 0.95f);
            float cy = top + p + 0.03f;
            piece.Box(palette.Concrete, new Vector3(0f, cy, -d * 0.5f + t * 0.5f), new Vector3(w + 0.08f, 0.06f, t + 0.08f), coping, Solidity.Decoration);
            piece.Box(palette.Concrete, new Vector3(0f, cy, d * 0.5f - t * 0.5f), new Vector3(w + 0.08f, 0.06f, t + 0.08f), coping, Solidity.Decoration);
            piece.Box(palette.Concrete, new Vector3(-w * 0.5f + t * 0.5f, cy, 0f), new Vector3(t + 0.08f, 0.06f, d - 2f * t), coping, Solidity.Decoration);
            piece.Box(palette.Concrete, new Vector3(w * 0.5f - t * 0.5f, cy, 0f), new Vector3(t + 0.08f, 0.06f, d - 2f * t), coping, Solidity.Decoration);
        }
        // A screed over the roof, darker than the walls and weathered.
        piece.Box(palette.Concrete, new Vector3(0f, top + 0.015f, 0f), new Vector3(w - 0.5f, 0.03f, d - 0.5f),
            Tint.Shade(plan.WallTint, 0.82f), Solidity.Decoration);
    }

    /// <summary>Stepped merlons along the top of the parapet, as old mud houses have.</summary>
    private static void AddMerlons(PieceBuilder piece, BuildingPlan plan, Surface wall, Facade[] facades)
    {
        float y = plan.Height + plan.ParapetHeight + 0.2f;
        foreach (var facade in facades)
        {
            int count = (int)(facade.Length / 1.6f);
            float step = facade.Length / count;
            for (int i = 0; i < count; i++)
            {
                float along = (i - (count - 1) * 0.5f) * step;
                piece.Box(wall, facade.Point(along, y, -ParapetThickness * 0.5f), facade.Size(0.45f, 0.4f, ParapetThickness),
                    plan.WallTint, Solidity.Decoration);
            }
        }
    }

    /// <summary>Concrete balconies with steel railings in front of some upper windows.</summary>
    private static void AddBalconies(PieceBuilder piece, BuildingPlan plan, Facade front, Random random)
    {
        var palette = MapPalette.Current;
        int slots = Math.Max(1, (int)((front.Length - 1.2f) / WindowSpacing));
        float spacing = front.Length / slots;
        var rail = Tint.Hex(0x4A4E4C);
        for (int storey = 1; storey < plan.Storeys; storey++)
        {
            for (int slot = 0; slot < slots; slot++)
            {
                if (random.NextDouble() > 0.35) continue;
                float along = (slot - (slots - 1) * 0.5f) * spacing;
                float floor = storey * plan.StoreyHeight;
                const float Reach = 1f;
                float wide = MathF.Min(spacing - 0.3f, 2.4f);
                piece.Box(palette.Concrete, front.Point(along, floor - 0.08f, Reach * 0.5f), front.Size(wide, 0.16f, Reach), plan.TrimTint, Solidity.Decoration);
                piece.Box(palette.Metal, front.Point(along, floor + 0.95f, Reach - 0.03f), front.Size(wide, 0.05f, 0.05f), rail, Solidity.Decoration);
                piece.Box(palette.Metal, front.Point(along, floor + 0.45f, Reach - 0.03f), front.Size(wide, 0.9f, 0.01f), Tint.Shade(rail, 1.1f), Solidity.Decoration);
                for (int end = -1; end <= 1; end += 2)
                {
                    piece.Box(palette.Metal, front.Point(along + end * (wide * 0.5f - 0.03f), floor + 0.5f, Reach * 0.5f), front.Size(0.05f, 1f, Reach),
                        rail, Solidity.Decoration);
                }
            }
        }
    }

    /// <summary>A washing line between two poles on the roof, with laundry drying on it.</summary>
    private static void AddLaundry(PieceBuilder piece, Vector3 at, Random random)
    {
        var palette = MapPalette.Current;
        var pole = Tint.Hex(0x6E6A62);
        const float Span = 2.6f;
        for (int end = -1; end <= 1; end += 2)
        {
            piece.Cylinder(palette.Metal, at + new Vector3(end * Span * 0.5f, 0.9f, 0f), 0.025f, 1.8f, pole, Solidity.Decoration, segments: 5);
        }
        piece.Box(palette.Painted, at + new Vector3(0f, 1.75f, 0f), new Vector3(Span, 0.015f, 0.015f), Tint.Hex(0x303030), Solidity.Decoration);
        for (int i = 0; i < 3; i++)
        {
            float x = -0.8f + i * 0.8f + (float)random.NextDouble() * 0.2f;
            float drop = 0.5f + (float)random.NextDouble() * 0.4f;
            piece.Panel(palette.Painted, at + new Vector3(x, 1.74f - drop * 0.5f, 0f), new Vector2(0.55f, drop), new Vector3(90f, 0f, 0f),
                Laundry[random.Next(Laundry.Length)]);
        }
    }

    private static void AddRoofClutter(PieceBuilder piece, BuildingPlan plan, Surface wall, int most, Random random)
    {
        var palette = MapPalette.Current;
        float top = plan.Height;
        var cells = RoofCells(plan, random);
        if (plan.Storeys >= 2 && plan.Width >= 7f && plan.Depth >= 7f)
        {
            // The hut over the stairs, at a back corner, with its own door.
            float hx = plan.Width * 0.5f - 1.6f, hz = plan.Depth * 0.5f - 1.6f;
            var center = new Vector3(random.Next(2) == 0 ? -hx : hx, top + 1.15f, hz);
            piece.Box(wall, center, new Vector3(2.4f, 2.3f, 2.4f), Tint.Vary(plan.WallTint, plan.Seed));
            piece.Box(palette.Concrete, center + new Vector3(0f, 1.2f, 0f), new Vector3(2.6f, 0.1f, 2.6f), plan.TrimTint, Solidity.Decoration);
            piece.Box(palette.Wood, center + new Vector3(0f, -0.15f, -1.24f), new Vector3(0.9f, 2f, 0.08f), plan.PaintTint,
                Solidity.Solid, SceneTags.Wood);
            cells.RemoveAll(c => Vector2.Distance(c, new Vector2(center.X, center.Z)) < 2.6f);
        }

        for (int used = 0; used < cells.Count && used < most; used++)
        {
            var cell = cells[used];
            var at = new Vector3(cell.X, top, cell.Y);
            switch (random.Next(4))
            {
                case 3:
                    AddLaundry(piece, at, random);
                    break;
                case 0:
                    // Black water tank on a small steel stand.
                    piece.Box(palette.Metal, at + new Vector3(0f, 0.25f, 0f), new Vector3(1.1f, 0.5f, 1.1f), SteelGrey, Solidity.Decoration);
                    piece.Cylinder(palette.Painted, at + new Vector3(0f, 1.05f, 0f), 0.55f, 1.1f, TankColors[random.Next(TankColors.Length)], segments: 10);
                    break;
                case 1:
                    piece.Box(palette.Metal, at + new Vector3(0f, 0.35f, 0f), new Vector3(1f, 0.7f, 0.75f), Tint.Hex(0xC9CCC8));
                    piece.Cylinder(palette.Painted, at + new Vector3(0f, 0.5f, -0.38f), 0.27f, 0.02f, Tint.Hex(0x3A3D3D),
                        Solidity.Decoration, segments: 8, euler: new Vector3(90f, 0f, 0f));
                    break;
                default:
                    // A satellite dish on a short mast, looking up at the southern sky.
                    piece.Cylinder(palette.Metal, at + new Vector3(0f, 0.5f, 0f), 0.04f, 1f, SteelGrey, Solidity.Decoration, segments: 6);
                    piece.Cylinder(palette.Painted, at + new Vector3(0f, 1.05f, -0.05f), 0.45f, 0.06f, DishWhite,
                        Solidity.Decoration, segments: 10, euler: new Vector3(-55f, 0f, 0f));
                    break;
            }
        }
    }

    /// <summary>Free spots on the roof, away from the parapet, in random order.</summary>
    private static List<Vector2> RoofCells(BuildingPlan plan, Random random)
    {
        var cells = new List<Vector2>();
        const float Cell = 2.2f;
        int columns = (int)((plan.Width - 1.6f) / Cell);
        int rows = (int)((plan.Depth - 1.6f) / Cell);
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                cells.Add(new Vector2((column - (columns - 1) * 0.5f) * Cell, (row - (rows - 1) * 0.5f) * Cell));
            }
        }
        for (int i = cells.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (cells[i], cells[j]) = (cells[j], cells[i]);
        }
        return cells;
    }
}
