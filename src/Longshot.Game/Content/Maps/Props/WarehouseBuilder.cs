using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// A dockside shed clad in <see cref="WarehousePlan.Cladding"/>: a tall body on a concrete plinth, roller doors
/// along its front (-z), a strip of high windows under the eaves, and a low gabled roof or a flat roof with a
/// parapet someone can stand behind.
/// </summary>
internal static class WarehouseBuilder
{
    private const float ParapetHeight = 1f;
    private static readonly Color32 Glass = Tint.Hex(0x3A4852);

    public static GameObject Create(Transform parent, WarehousePlan plan, Vector3 position, float yaw)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(plan.Name);
        float w = plan.Width, d = plan.Depth, h = plan.Height;
        piece.Box(plan.Cladding, new Vector3(0f, h * 0.5f, 0f), new Vector3(w, h, d), plan.WallTint, Solidity.Solid, plan.Tag);
        piece.Box(p.Concrete, new Vector3(0f, 0.5f, 0f), new Vector3(w + 0.1f, 1f, d + 0.1f), Tint.Hex(0x9A9C98), Solidity.Decoration);

        // Roller doors across the front, each under a steel lintel.
        float doorWidth = 4.2f, doorHeight = MathF.Min(5f, h - 2f);
        float spacing = w / plan.Doors;
        for (int i = 0; i < plan.Doors; i++)
        {
            float x = -w * 0.5f + spacing * (i + 0.5f);
            piece.Box(p.Metal, new Vector3(x, doorHeight * 0.5f, -d * 0.5f - 0.05f), new Vector3(doorWidth, doorHeight, 0.1f), plan.DoorTint,
                Solidity.Decoration, SceneTags.Iron);
            piece.Box(p.Metal, new Vector3(x, doorHeight + 0.15f, -d * 0.5f - 0.1f), new Vector3(doorWidth + 0.4f, 0.3f, 0.2f),
                Tint.Shade(plan.DoorTint, 0.7f), Solidity.Decoration);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            piece.Box(p.Painted, new Vector3(0f, h - 1.2f, side * (d * 0.5f + 0.02f)), new Vector3(w - 2f, 0.8f, 0.03f), Glass, Solidity.Decoration);
        }

        if (plan.FlatRoof)
        {
            var trim = Tint.Shade(plan.WallTint, 0.85f);
            piece.Box(p.Concrete, new Vector3(0f, h - 0.05f, 0f), new Vector3(w - 0.2f, 0.1f, d - 0.2f), Tint.Hex(0x8C8E8C), Solidity.Decoration);
            for (int side = -1; side <= 1; side += 2)
            {
                piece.Box(p.Concrete, new Vector3(0f, h + ParapetHeight * 0.5f, side * (d * 0.5f - 0.15f)), new Vector3(w, ParapetHeight, 0.3f), trim);
                piece.Box(p.Concrete, new Vector3(side * (w * 0.5f - 0.15f), h + ParapetHeight * 0.5f, 0f), new Vector3(0.3f, ParapetHeight, d - 0.6f), trim);
            }
        }
        else
        {
            // Two ramps meeting at the ridge along x make the low gable.
            float rise = d * 0.5f * MathF.Tan(12f * MathUtil.Deg2Rad);
            var builder = new MeshBuilder();
            builder.AddWedge(new Vector3(0f, h + rise * 0.5f, -d * 0.25f), new Vector3(w + 0.6f, rise, d * 0.5f + 0.3f), null, p.Metal.TilesPerMetre);
            builder.AddWedge(new Vector3(0f, h + rise * 0.5f, d * 0.25f), new Vector3(w + 0.6f, rise, d * 0.5f + 0.3f),
                Rotations.FromEuler(0f, 180f, 0f), p.Metal.TilesPerMetre);
            piece.Shape(plan.Cladding, builder.ToMesh($"{plan.Name} roof"), Matrix4x4.Identity, plan.RoofTint);
        }
        return piece.Create(parent, position, yaw);
    }
}
