using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>The radar station: a white dome on a concrete tower, and a steerable dish on a steel pedestal.</summary>
internal static class RadarBuilder
{
    private static readonly Color32 Dome = Tint.Hex(0xECF0F2);
    private static readonly Color32 Tower = Tint.Hex(0xB4B8B4);
    private static readonly Color32 Steel = Tint.Hex(0x6B7784);
    private static readonly Color32 Dish = Tint.Hex(0xE4E8EA);

    /// <summary>A radome on a square tower <paramref name="towerHeight"/> tall; the door faces -z.</summary>
    public static GameObject CreateRadome(Transform parent, string name, Vector3 position, float yaw, float towerHeight = 7f)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        const float Side = 7f;
        const float DomeRadius = 4.4f;
        piece.Box(p.Concrete, new Vector3(0f, towerHeight * 0.5f, 0f), new Vector3(Side, towerHeight, Side), Tower);
        piece.Box(p.Concrete, new Vector3(0f, towerHeight + 0.15f, 0f), new Vector3(Side + 0.6f, 0.3f, Side + 0.6f), Tint.Shade(Tower, 0.8f),
            Solidity.Decoration);
        piece.Box(p.Metal, new Vector3(0f, 1.1f, -Side * 0.5f - 0.05f), new Vector3(1.4f, 2.2f, 0.1f), Steel, Solidity.Solid, SceneTags.Iron);
        piece.Ellipsoid(p.Painted, new Vector3(0f, towerHeight + 0.3f + DomeRadius * 0.6f, 0f), new Vector3(DomeRadius), Dome, smooth: true);
        piece.Collider(p.Painted, new Vector3(0f, towerHeight + 0.3f + DomeRadius * 0.6f, 0f), new Vector3(DomeRadius * 1.6f));
        return piece.Create(parent, position, yaw);
    }

    /// <summary>A dish about 6 m across on a pedestal, tipped back toward the sky over <paramref name="yaw"/>.</summary>
    public static GameObject CreateDish(Transform parent, string name, Vector3 position, float yaw)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        const string Iron = SceneTags.Iron;
        piece.Box(p.Concrete, new Vector3(0f, 0.4f, 0f), new Vector3(3f, 0.8f, 3f), Tower);
        piece.Cylinder(p.Metal, new Vector3(0f, 2.6f, 0f), 0.5f, 3.6f, Steel, Solidity.Solid, Iron, segments: 10);
        piece.Box(p.Metal, new Vector3(0f, 4.6f, 0f), new Vector3(2.2f, 0.5f, 1f), Steel, Solidity.Decoration, Iron);
        var tilt = new Vector3(-50f, 0f, 0f);
        var face = new Vector3(0f, 5.6f, 0.4f);
        piece.Cylinder(p.Painted, face, 3.1f, 0.25f, Dish, Solidity.Decoration, segments: 16, euler: tilt);
        piece.Cylinder(p.Metal, face - Vector3.Transform(new Vector3(0f, 0.3f, 0f), Rotations.FromEuler(tilt)), 1.2f, 0.4f, Tint.Shade(Steel, 0.9f),
            Solidity.Decoration, segments: 10, euler: tilt);
        // The feed on its arm, out in front of the dish.
        var arm = Vector3.Transform(new Vector3(0f, 1.6f, 0f), Rotations.FromEuler(tilt));
        piece.Cylinder(p.Metal, face + arm * 0.5f, 0.06f, 3.2f, Steel, Solidity.Decoration, segments: 5, euler: tilt);
        piece.Cylinder(p.Metal, face + arm, 0.25f, 0.5f, Steel, Solidity.Decoration, segments: 8, euler: tilt);
        return piece.Create(parent, position, yaw);
    }
}
