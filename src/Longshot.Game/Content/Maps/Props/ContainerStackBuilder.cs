using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// Shipping containers stacked in a yard, tagged "Iron": plain boxes of ribbed steel (the ribs are in the
/// surface's texture, so a whole row costs a dozen triangles a box), a dark door end with its locking bars,
/// and the paint varied from box to box. Their length runs along the piece's z.
/// </summary>
internal static class ContainerStackBuilder
{
    public const float Width = 2.44f;
    public const float Height = 2.6f;
    public const float ShortLength = 6.1f;
    public const float LongLength = 12.2f;

    private const float Gap = 0.3f;

    /// <summary>One container whose bottom centre is <paramref name="bottom"/>; its doors face -z.</summary>
    public static void Add(PieceBuilder piece, Surface skin, Vector3 bottom, float length, Color32 paint)
    {
        var p = MapPalette.Current;
        var center = bottom + new Vector3(0f, Height * 0.5f, 0f);
        piece.Box(skin, center, new Vector3(Width, Height, length), paint, Solidity.Solid, SceneTags.Iron);
        var door = center - new Vector3(0f, 0f, length * 0.5f + 0.02f);
        piece.Box(p.Metal, door, new Vector3(Width - 0.1f, Height - 0.1f, 0.04f), Tint.Shade(paint, 0.78f), Solidity.Decoration, SceneTags.Iron);
        for (int bar = -1; bar <= 1; bar += 2)
        {
            piece.Box(p.Metal, door + new Vector3(bar * 0.45f, 0f, -0.03f), new Vector3(0.05f, Height - 0.25f, 0.04f), Tint.Hex(0xA8ABA6),
                Solidity.Decoration, SceneTags.Iron);
        }
    }

    /// <summary>
    /// A row of stacks along +z from <paramref name="start"/>: each character of <paramref name="heights"/> is how
    /// many containers stand in that slot ('0' leaves a gap a soldier can walk through).
    /// </summary>
    public static void AddRow(PieceBuilder piece, Surface skin, Vector3 start, string heights, float length, IReadOnlyList<Color32> paints, int seed)
    {
        var random = new Random(seed);
        for (int slot = 0; slot < heights.Length; slot++)
        {
            int high = heights[slot] - '0';
            var foot = start + new Vector3(0f, 0f, slot * (length + Gap) + length * 0.5f);
            for (int level = 0; level < high; level++)
            {
                // Upper boxes sit a little askew on the twist-locks, as they do after a crane has set them down.
                var shift = new Vector3(((float)random.NextDouble() - 0.5f) * 0.16f, level * Height, ((float)random.NextDouble() - 0.5f) * 0.3f);
                Add(piece, skin, foot + shift, length, Tint.Vary(paints[random.Next(paints.Count)], seed * 13 + slot * 5 + level, 0.1f));
            }
        }
    }

    /// <summary>How long a row of <paramref name="slots"/> containers of <paramref name="length"/> is.</summary>
    public static float RowLength(int slots, float length) => slots * length + (slots - 1) * Gap;
}
