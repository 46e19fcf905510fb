using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Vehicles of steel, tagged "Iron": a canvas-covered cargo truck and a burnt-out car. Their front faces +z.</summary>
internal static class VehicleBuilder
{
    private static readonly Color32 Tyre = Tint.Hex(0x242424);
    private static readonly Color32 Rim = Tint.Hex(0x6E6E68);
    private static readonly Color32 Glass = Tint.Hex(0x2F3A40);
    private static readonly Color32 Chrome = Tint.Hex(0x9A9C98);
    private static readonly Color32 Lamp = Tint.Hex(0xF2E6B0);
    private static readonly Color32 Soot = Tint.Hex(0x2B2623);

    /// <summary>A cargo truck: cab, bonnet, flatbed with slatted sides under a canvas, six wheels.</summary>
    public static GameObject CreateTruck(Transform parent, string name, Vector3 position, float yaw, Color32 paint)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        const string Iron = SceneTags.Iron;

        // Chassis and the space under it: one solid block so bullets do not slip between the wheels.
        piece.Box(p.Metal, new Vector3(0f, 0.85f, 0f), new Vector3(1.9f, 0.3f, 7f), Tint.Hex(0x3A3A38), Solidity.Solid, Iron);
        piece.Collider(p.Metal, new Vector3(0f, 0.5f, 0f), new Vector3(2.3f, 1f, 6.6f), tag: Iron);

        // Cab and bonnet.
        piece.Box(p.Metal, new Vector3(0f, 1.95f, 2.1f), new Vector3(2.3f, 1.9f, 1.7f), paint, Solidity.Solid, Iron);
        piece.Box(p.Metal, new Vector3(0f, 1.45f, 3.3f), new Vector3(2.1f, 0.9f, 0.8f), paint, Solidity.Solid, Iron);
        piece.Box(p.Metal, new Vector3(0f, 1.9f, 2.1f), new Vector3(2.36f, 0.08f, 1.76f), Tint.Shade(paint, 0.8f), Solidity.Decoration, Iron);
        piece.Quad(p.Painted, new Vector3(0f, 2.35f, 2.96f), new Vector3(-0.95f, 0f, 0f), new Vector3(0f, 0.42f, -0.02f), Glass);
        for (int side = -1; side <= 1; side += 2)
        {
            piece.Quad(p.Painted, new Vector3(side * 1.16f, 2.35f, 2.25f), new Vector3(0f, 0f, side * 0.6f), new Vector3(0f, 0.4f, 0f), Glass);
            piece.Box(p.Painted, new Vector3(side * 0.8f, 1.55f, 3.72f), new Vector3(0.3f, 0.2f, 0.04f), Lamp, Solidity.Decoration);
            piece.Box(p.Metal, new Vector3(side * 1.3f, 2.6f, 2.8f), new Vector3(0.06f, 0.3f, 0.2f), Chrome, Solidity.Decoration);
        }
        piece.Box(p.Metal, new Vector3(0f, 1.3f, 3.72f), new Vector3(1.3f, 0.35f, 0.04f), Tint.Hex(0x1E1E1E), Solidity.Decoration);
        piece.Box(p.Metal, new Vector3(0f, 0.85f, 3.78f), new Vector3(2.4f, 0.25f, 0.18f), Chrome, Solidity.Solid, Iron);

        // Flatbed with slatted wooden sides under a sagging canvas.
        piece.Box(p.Metal, new Vector3(0f, 1.1f, -1.2f), new Vector3(2.4f, 0.2f, 4.6f), Tint.Shade(paint, 0.7f), Solidity.Solid, Iron);
        var slats = Tint.Hex(0x8A6A48);
        for (int side = -1; side <= 1; side += 2)
        {
            piece.Box(p.Wood, new Vector3(side * 1.17f, 1.55f, -1.2f), new Vector3(0.06f, 0.7f, 4.6f), slats, Solidity.Decoration);
        }
        piece.Box(p.Wood, new Vector3(0f, 1.55f, -3.47f), new Vector3(2.4f, 0.7f, 0.06f), slats, Solidity.Decoration);
        var canvas = Tint.Hex(0x6F6B4A);
        piece.Box(p.Painted, new Vector3(0f, 2.35f, -1.2f), new Vector3(2.44f, 1.0f, 4.5f), canvas, Solidity.Solid, Iron);
        piece.Box(p.Painted, new Vector3(0f, 2.9f, -1.2f), new Vector3(2.2f, 0.12f, 4.5f), Tint.Shade(canvas, 0.92f), Solidity.Decoration);

        foreach (float z in new[] { 2.6f, -1.8f, -2.9f })
        {
            for (int side = -1; side <= 1; side += 2) AddWheel(piece, new Vector3(side * 1.0f, 0.52f, z), 0.52f, 0.4f);
        }
        return piece.Create(parent, position, yaw);
    }

    /// <summary>A burnt-out saloon car: blackened and rusted, glass gone, two wheels off, lying askew.</summary>
    public static GameObject CreateCarWreck(Transform parent, string name, Vector3 position, float yaw)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        const string Iron = SceneTags.Iron;
        var rust = Tint.Hex(0x6A4A36);

        piece.Box(p.Metal, new Vector3(0f, 0.62f, 0f), new Vector3(1.75f, 0.62f, 4.4f), rust, Solidity.Solid, Iron);
        piece.Box(p.Metal, new Vector3(0f, 1.18f, -0.25f), new Vector3(1.55f, 0.5f, 2.1f), Tint.Shade(rust, 0.8f), Solidity.Solid, Iron);
        piece.Box(p.Metal, new Vector3(0f, 1.44f, -0.25f), new Vector3(1.45f, 0.04f, 1.9f), Soot, Solidity.Decoration, Iron);
        for (int side = -1; side <= 1; side += 2)
        {
            // Empty window frames, black from the fire.
            piece.Quad(p.Painted, new Vector3(side * 0.785f, 1.2f, -0.25f), new Vector3(0f, 0f, side * 0.95f), new Vector3(0f, 0.2f, 0f), Soot);
            piece.Box(p.Metal, new Vector3(side * 0.7f, 0.9f, 2.22f), new Vector3(0.25f, 0.14f, 0.05f), Soot, Solidity.Decoration);
        }
        piece.Quad(p.Painted, new Vector3(0f, 1.2f, 0.83f), new Vector3(-0.7f, 0f, 0f), new Vector3(0f, 0.22f, -0.05f), Soot);
        piece.Quad(p.Painted, new Vector3(0f, 1.2f, -1.33f), new Vector3(0.7f, 0f, 0f), new Vector3(0f, 0.22f, 0.05f), Soot);
        piece.Box(p.Metal, new Vector3(0f, 0.96f, 1.55f), new Vector3(1.6f, 0.06f, 1.2f), Soot, Solidity.Decoration, Iron);
        AddWheel(piece, new Vector3(0.82f, 0.33f, 1.35f), 0.33f, 0.22f, tyre: false);
        AddWheel(piece, new Vector3(0.82f, 0.33f, -1.35f), 0.33f, 0.22f, tyre: false);
        return piece.Create(parent, position, new Vector3(0f, yaw, -5f));
    }

    /// <summary>How tall a container stands, for stacking them.</summary>
    public const float ContainerHeight = 2.6f;

    /// <summary>A shipping container with ribbed sides and locking bars on its doors at the -z end.</summary>
    public static GameObject CreateContainer(Transform parent, string name, Vector3 position, float yaw, Color32 paint)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        const float Length = 6.1f, Width = 2.44f, Height = ContainerHeight;
        piece.Box(p.Metal, new Vector3(0f, Height * 0.5f, 0f), new Vector3(Width, Height, Length), paint, Solidity.Solid, SceneTags.Iron);
        var rib = Tint.Shade(paint, 0.82f);
        for (int i = 0; i < 9; i++)
        {
            float z = -Length * 0.5f + 0.3f + i * (Length - 0.6f) / 8f;
            for (int side = -1; side <= 1; side += 2)
            {
                piece.Box(p.Metal, new Vector3(side * (Width * 0.5f + 0.02f), Height * 0.5f, z), new Vector3(0.04f, Height - 0.2f, 0.12f),
                    rib, Solidity.Decoration, SceneTags.Iron);
            }
        }
        for (int bar = -2; bar <= 2; bar++)
        {
            if (bar == 0) continue;
            piece.Cylinder(p.Metal, new Vector3(bar * 0.5f, Height * 0.5f, -Length * 0.5f - 0.04f), 0.03f, Height - 0.2f,
                Chrome, Solidity.Decoration, SceneTags.Iron, segments: 6);
        }
        piece.Box(p.Metal, new Vector3(0f, Height * 0.5f, -Length * 0.5f - 0.01f), new Vector3(0.03f, Height - 0.1f, 0.03f), rib,
            Solidity.Decoration, SceneTags.Iron);
        return piece.Create(parent, position, yaw);
    }

    private static void AddWheel(PieceBuilder piece, Vector3 center, float radius, float width, bool tyre = true)
    {
        var p = MapPalette.Current;
        var axle = new Vector3(0f, 0f, 90f);
        if (tyre) piece.Cylinder(p.Painted, center, radius, width, Tyre, Solidity.Decoration, segments: 14, euler: axle);
        float side = MathF.Sign(center.X);
        piece.Cylinder(p.Metal, center + new Vector3(side * (width * 0.5f + 0.01f), 0f, 0f), radius * 0.55f, 0.04f,
            tyre ? Rim : Tint.Hex(0x4A3A30), Solidity.Decoration, segments: 10, euler: axle);
    }
}
