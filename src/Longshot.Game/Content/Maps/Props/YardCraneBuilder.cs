using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// A rubber-tyred gantry crane that straddles a row of containers, tagged "Iron": two leg frames on tyres at
/// its ends (±x), two girders across the top, the trolley with its hoist, and the driver's cab under the back
/// girder. A walkway with a low rail runs along the top of the front (+z) girder: a shooter can stand on it.
/// </summary>
internal static class YardCraneBuilder
{
    public const float Span = 16f;
    public const float Length = 8f;

    /// <summary>The walkway's floor above the ground.</summary>
    public const float DeckHeight = 15f;

    /// <summary>Where the walkway's middle is in the crane's frame, a little in front of the front girder.</summary>
    public static readonly Vector3 Deck = new(0f, DeckHeight, Length * 0.5f + 0.5f);

    private static readonly Color32 Tyre = Tint.Hex(0x232323);

    public static GameObject Create(Transform parent, string name, Vector3 position, float yaw, Color32 paint)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        const string Iron = SceneTags.Iron;
        var dark = Tint.Shade(paint, 0.72f);
        const float GirderTop = DeckHeight - 0.1f;

        for (int sx = -1; sx <= 1; sx += 2)
        {
            float x = sx * Span * 0.5f;
            for (int sz = -1; sz <= 1; sz += 2)
            {
                float z = sz * (Length * 0.5f - 0.4f);
                piece.Box(p.Metal, new Vector3(x, (GirderTop + 1.4f) * 0.5f, z), new Vector3(0.9f, GirderTop - 1.4f, 0.9f), paint, Solidity.Solid, Iron);
                piece.Cylinder(p.Painted, new Vector3(x, 0.55f, z), 0.55f, 0.5f, Tyre, Solidity.Decoration, segments: 10, euler: new Vector3(0f, 0f, 90f));
            }
            // The sill beam over the tyres and the cross-tie halfway up.
            piece.Box(p.Metal, new Vector3(x, 1.4f, 0f), new Vector3(1f, 1f, Length + 0.6f), dark, Solidity.Solid, Iron);
            piece.Box(p.Metal, new Vector3(x, 9f, 0f), new Vector3(0.5f, 0.6f, Length - 0.8f), paint, Solidity.Decoration, Iron);
        }
        for (int sz = -1; sz <= 1; sz += 2)
        {
            piece.Box(p.Metal, new Vector3(0f, GirderTop - 0.7f, sz * Length * 0.5f), new Vector3(Span + 1.2f, 1.4f, 1.1f), paint, Solidity.Solid, Iron);
        }

        // The walkway on the front girder: chequer plate, a steel screen at hip height along its front (the shooter
        // aims over it and crouches behind it) and a rail round its other sides, so no one steps off.
        var walkway = new Vector3(0f, GirderTop + 0.05f, Deck.Z - 0.3f);
        var walkwaySize = new Vector3(Span + 1.2f, 0.1f, 2.2f);
        piece.Box(p.Metal, walkway, walkwaySize, Tint.Hex(0x7C8084), Solidity.Solid, Iron);
        var rail = Tint.Hex(0xE0B12F);
        float front = walkway.Z + walkwaySize.Z * 0.5f - 0.05f, back = walkway.Z - walkwaySize.Z * 0.5f + 0.05f, end = walkwaySize.X * 0.5f - 0.05f;
        piece.Box(p.Metal, new Vector3(0f, DeckHeight + 0.5f, front), new Vector3(walkwaySize.X, 1f, 0.06f), paint, Solidity.Solid, Iron);
        piece.Box(p.Metal, new Vector3(0f, DeckHeight + 1.02f, front), new Vector3(walkwaySize.X, 0.06f, 0.1f), rail, Solidity.Decoration);
        piece.Box(p.Metal, new Vector3(0f, DeckHeight + 1f, back), new Vector3(walkwaySize.X, 0.06f, 0.06f), rail, Solidity.Decoration);
        piece.Collider(p.Metal, new Vector3(0f, DeckHeight + 0.55f, back), new Vector3(walkwaySize.X, 1.1f, 0.06f), tag: Iron);
        for (int side = -1; side <= 1; side += 2)
        {
            piece.Box(p.Metal, new Vector3(side * end, DeckHeight + 0.55f, walkway.Z), new Vector3(0.06f, 1.1f, walkwaySize.Z), rail, Solidity.Solid, Iron);
        }
        for (float x = -Span * 0.5f; x <= Span * 0.5f + 0.01f; x += 2f)
        {
            piece.Box(p.Metal, new Vector3(x, DeckHeight + 0.5f, back), new Vector3(0.06f, 1f, 0.06f), rail, Solidity.Decoration);
        }

        // The trolley to one side, and the driver's cab hanging under the back girder.
        piece.Box(p.Metal, new Vector3(Span * 0.3f, GirderTop + 0.7f, 0f), new Vector3(3f, 1.4f, Length - 1.6f), Tint.Hex(0xD8DAD6), Solidity.Solid, Iron);
        piece.Box(p.Painted, new Vector3(Span * 0.3f, GirderTop - 4f, 0f), new Vector3(0.06f, 8f, 0.06f), Tyre, Solidity.Decoration);
        piece.Box(p.Metal, new Vector3(Span * 0.3f, GirderTop - 8.2f, 0f), new Vector3(2.4f, 0.5f, 5.8f), Tint.Hex(0xD9A520), Solidity.Decoration, Iron);
        var cab = new Vector3(-Span * 0.25f, GirderTop - 2.6f, -Length * 0.5f - 0.2f);
        piece.Box(p.Metal, cab, new Vector3(2.4f, 2.4f, 2f), Tint.Hex(0xD8DAD6), Solidity.Solid, Iron);
        piece.Box(p.Painted, cab + new Vector3(0f, 0.2f, 1.01f), new Vector3(2f, 1.2f, 0.02f), Tint.Hex(0x2C3A44), Solidity.Decoration);
        // A ladder up the west leg to the walkway.
        piece.Box(p.Metal, new Vector3(-Span * 0.5f - 0.8f, GirderTop * 0.5f, Length * 0.5f - 0.4f), new Vector3(0.5f, GirderTop, 0.08f), rail, Solidity.Decoration);
        return piece.Create(parent, position, yaw);
    }
}
