using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// Ships moored in a harbour, tagged "Iron", their bow toward +z and their waterline at the piece's y = 0: a
/// container freighter with its bridge aft and boxes stacked on deck, and a harbour tug.
/// </summary>
internal static class ShipBuilder
{
    private static readonly Color32 BootTop = Tint.Hex(0x8A2E26);
    private static readonly Color32 Paintwork = Tint.Hex(0xE6E6E0);
    private static readonly Color32 Windows = Tint.Hex(0x26313A);

    /// <summary>A container freighter <paramref name="length"/> long with <paramref name="bays"/> bays of boxes on deck.</summary>
    public static GameObject CreateFreighter(Transform parent, string name, Vector3 waterline, float yaw, float length, Color32 hull,
        Surface skin, IReadOnlyList<Color32> cargo, int bays, int seed)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        const float Beam = 16f, Freeboard = 7f;
        Hull(piece, length, Beam, Freeboard, hull);

        // The bridge house aft, with its wings and the funnel behind it.
        float aft = -length * 0.5f + 9f;
        piece.Box(p.Metal, new Vector3(0f, Freeboard + 7f, aft), new Vector3(Beam - 2f, 14f, 9f), Paintwork, Solidity.Solid, SceneTags.Iron);
        for (int deck = 0; deck < 4; deck++)
        {
            piece.Box(p.Painted, new Vector3(0f, Freeboard + 2.2f + deck * 3.3f, aft + 4.52f), new Vector3(Beam - 3f, 0.9f, 0.04f), Windows, Solidity.Decoration);
        }
        piece.Box(p.Metal, new Vector3(0f, Freeboard + 13.2f, aft + 1f), new Vector3(Beam + 3f, 1.6f, 4f), Paintwork, Solidity.Decoration, SceneTags.Iron);
        piece.Box(p.Painted, new Vector3(0f, Freeboard + 13.2f, aft + 3.02f), new Vector3(Beam + 2.6f, 0.9f, 0.04f), Windows, Solidity.Decoration);
        piece.Box(p.Metal, new Vector3(0f, Freeboard + 17f, aft - 4f), new Vector3(3.2f, 6f, 3.6f), Tint.Hex(0x2B2F45), Solidity.Decoration, SceneTags.Iron);
        piece.Box(p.Painted, new Vector3(0f, Freeboard + 18.5f, aft - 4f), new Vector3(3.3f, 1f, 3.7f), BootTop, Solidity.Decoration);

        // Boxes on deck, two to four high, a few bays short of a full load.
        var random = new Random(seed);
        float bayStart = aft + 6.5f;
        for (int bay = 0; bay < bays; bay++)
        {
            float z = bayStart + bay * (ContainerStackBuilder.LongLength + 0.6f) + ContainerStackBuilder.LongLength * 0.5f;
            int high = 2 + random.Next(3);
            for (int row = -2; row <= 2; row++)
            {
                int stack = Math.Max(1, high - (Math.Abs(row) == 2 ? random.Next(2) : 0));
                for (int level = 0; level < stack; level++)
                {
                    var bottom = new Vector3(row * (ContainerStackBuilder.Width + 0.3f), Freeboard + level * ContainerStackBuilder.Height, z);
                    piece.Box(skin, bottom + new Vector3(0f, ContainerStackBuilder.Height * 0.5f, 0f),
                        new Vector3(ContainerStackBuilder.Width, ContainerStackBuilder.Height, ContainerStackBuilder.LongLength),
                        Tint.Vary(cargo[random.Next(cargo.Count)], bay * 31 + row * 7 + level, 0.1f), Solidity.Solid, SceneTags.Iron);
                }
            }
        }
        piece.Cylinder(p.Metal, new Vector3(0f, Freeboard + 8f, length * 0.5f - 10f), 0.25f, 16f, Tint.Hex(0xD8D8D2), Solidity.Decoration, segments: 6);
        return piece.Create(parent, waterline, yaw);
    }

    /// <summary>A harbour tug: a stout hull with fenders, the wheelhouse forward and a tall funnel.</summary>
    public static GameObject CreateTug(Transform parent, string name, Vector3 waterline, float yaw, Color32 hull)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        Hull(piece, 24f, 8f, 2.4f, hull);
        piece.Box(p.Metal, new Vector3(0f, 3.6f, 2f), new Vector3(5.6f, 2.4f, 7f), Paintwork, Solidity.Solid, SceneTags.Iron);
        piece.Box(p.Metal, new Vector3(0f, 5.8f, 3.5f), new Vector3(4.6f, 2f, 3.6f), Paintwork, Solidity.Solid, SceneTags.Iron);
        piece.Box(p.Painted, new Vector3(0f, 6f, 5.32f), new Vector3(4.2f, 0.8f, 0.04f), Windows, Solidity.Decoration);
        piece.Box(p.Metal, new Vector3(0f, 7.4f, -0.5f), new Vector3(1.4f, 4f, 1.6f), Tint.Hex(0xC9A227), Solidity.Decoration, SceneTags.Iron);
        piece.Box(p.Painted, new Vector3(0f, 9f, -0.5f), new Vector3(1.45f, 0.8f, 1.65f), Tint.Hex(0x1E1E1E), Solidity.Decoration);
        for (int side = -1; side <= 1; side += 2)
        {
            piece.Box(p.Painted, new Vector3(side * 4.05f, 1.6f, 0f), new Vector3(0.4f, 0.5f, 16f), Tint.Hex(0x222222), Solidity.Decoration);
        }
        return piece.Create(parent, waterline, yaw);
    }

    /// <summary>The hull: a box with a pointed bow (a box turned 45°), a red boot-top at the waterline and a deck.</summary>
    private static void Hull(PieceBuilder piece, float length, float beam, float freeboard, Color32 hull)
    {
        var p = MapPalette.Current;
        const float Draught = 3f;
        float height = freeboard + Draught;
        float body = length - beam * 0.5f;
        float middle = -beam * 0.25f;
        piece.Box(p.Metal, new Vector3(0f, freeboard - height * 0.5f, middle), new Vector3(beam, height, body), hull, Solidity.Solid, SceneTags.Iron);
        float side = beam / MathF.Sqrt(2f);
        var bow = new Vector3(0f, freeboard - height * 0.5f, middle + body * 0.5f);
        piece.Box(p.Metal, bow, new Vector3(side, height, side), new Vector3(0f, 45f, 0f), hull, Solidity.Solid, SceneTags.Iron);
        piece.Box(p.Metal, new Vector3(0f, 0.4f, middle), new Vector3(beam + 0.04f, 0.8f, body), BootTop, Solidity.Decoration, SceneTags.Iron);
        piece.Box(p.Metal, bow + new Vector3(0f, 0.4f - (freeboard - height * 0.5f), 0f), new Vector3(side + 0.03f, 0.8f, side + 0.03f),
            new Vector3(0f, 45f, 0f), BootTop, Solidity.Decoration, SceneTags.Iron);
        piece.Box(p.Metal, new Vector3(0f, freeboard + 0.05f, middle), new Vector3(beam - 0.6f, 0.1f, body), Tint.Hex(0x6A5A4A), Solidity.Decoration, SceneTags.Iron);
    }
}
