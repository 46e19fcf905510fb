using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>The town's mosque: a whitewashed hall under a dome on a drum, and a tall minaret with a balcony.</summary>
internal static class MosqueBuilder
{
    private static readonly Color32 Whitewash = Tint.Hex(0xEEE8DA);
    private static readonly Color32 DomeGreen = Tint.Hex(0x5E8C7A);
    private static readonly Color32 Brass = Tint.Hex(0xC9A44A);

    public static GameObject Create(Transform parent, Vector3 position, float yaw, Viewpoints? seenFrom = null)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder("Mosque");
        var hall = new BuildingPlan
        {
            Name = "Mosque",
            Width = 14f,
            Depth = 14f,
            StoreyHeight = 6.5f,
            WallTint = Whitewash,
            TrimTint = Tint.Hex(0xD8CDB5),
            PaintTint = Tint.Hex(0x3F6E5E),
            ParapetHeight = 0.6f,
            RoofClutter = false,
            Seed = 71,
        };
        BuildingBuilder.Add(piece, hall, seenFrom is null ? null : new BuildingView(seenFrom, position, yaw));

        float top = hall.Height;
        piece.Cylinder(p.Adobe, new Vector3(0f, top + 0.6f, 0f), 4.4f, 1.2f, Whitewash, segments: 24);
        piece.Ellipsoid(p.Painted, new Vector3(0f, top + 1.2f, 0f), new Vector3(4.3f, 3.8f, 4.3f), DomeGreen, smooth: true);
        piece.Collider(p.Painted, new Vector3(0f, top + 2.6f, 0f), new Vector3(6.4f, 2.8f, 6.4f));
        piece.Cylinder(p.Metal, new Vector3(0f, top + 5.3f, 0f), 0.06f, 1.2f, Brass, Solidity.Decoration, segments: 6);
        piece.Ellipsoid(p.Painted, new Vector3(0f, top + 5.3f, 0f), new Vector3(0.22f), Brass);

        // The minaret rises from the front right corner.
        var foot = new Vector3(hall.Width * 0.5f + 1.2f, 0f, -hall.Depth * 0.5f + 1.2f);
        piece.Box(p.Adobe, foot + new Vector3(0f, 4f, 0f), new Vector3(3f, 8f, 3f), Whitewash);
        piece.Box(p.Concrete, foot + new Vector3(0f, 8.05f, 0f), new Vector3(3.2f, 0.1f, 3.2f), hall.TrimTint, Solidity.Decoration);
        piece.Cylinder(p.Adobe, foot + new Vector3(0f, 13f, 0f), 1.15f, 10f, Whitewash, segments: 16);
        piece.Cylinder(p.Concrete, foot + new Vector3(0f, 18.2f, 0f), 1.75f, 0.4f, hall.TrimTint, segments: 16);
        piece.Cylinder(p.Adobe, foot + new Vector3(0f, 18.75f, 0f), 1.65f, 0.7f, Whitewash, segments: 16);
        piece.Cylinder(p.Adobe, foot + new Vector3(0f, 20.6f, 0f), 0.85f, 3f, Whitewash, segments: 16);
        piece.Ellipsoid(p.Painted, foot + new Vector3(0f, 22.1f, 0f), new Vector3(0.95f, 1.1f, 0.95f), DomeGreen, smooth: true);
        piece.Cone(p.Metal, foot + new Vector3(0f, 23.1f, 0f), 0.1f, 1.4f, Brass, segments: 6);
        for (int i = 0; i < 4; i++)
        {
            // Slit windows lighting the stair inside.
            var outward = Vector3.Transform(-Vector3.UnitZ, Rotations.FromEuler(0f, i * 90f, 0f));
            var right = Vector3.Cross(outward, Vector3.UnitY);
            piece.Quad(p.Painted, foot + new Vector3(0f, 14f, 0f) + outward * 1.16f, right * 0.12f, new Vector3(0f, 0.5f, 0f), Tint.Hex(0x2A2622));
            piece.Quad(p.Painted, foot + new Vector3(0f, 5.5f, 0f) + outward * 1.51f, right * 0.15f, new Vector3(0f, 0.6f, 0f), Tint.Hex(0x2A2622));
        }
        return piece.Create(parent, position, yaw);
    }
}
