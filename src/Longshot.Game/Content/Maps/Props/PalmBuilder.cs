using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Date palms: a ringed trunk that leans and bends a little, a crown of drooping fronds and hanging dates.</summary>
internal static class PalmBuilder
{
    private static readonly Color32 Bark = Tint.Hex(0x8A6E4E);
    private static readonly Color32 Frond = Tint.Hex(0x56692C);
    private static readonly Color32 Dates = Tint.Hex(0x9A5420);

    /// <summary>Adds a palm standing at <paramref name="foot"/> in the piece's frame.</summary>
    public static void Add(PieceBuilder piece, Vector3 foot, float height, int seed)
    {
        var p = MapPalette.Current;
        var random = new Random(seed);
        const int Segments = 3;
        float segment = height / Segments;
        float leanYaw = (float)random.NextDouble() * 360f;
        float lean = 4f + (float)random.NextDouble() * 8f;

        // Each segment leans a little more than the one below, so the trunk curves.
        var at = foot;
        for (int i = 0; i < Segments; i++)
        {
            float tilt = lean * (0.5f + i * 0.5f);
            var axis = Vector3.Transform(Vector3.UnitY, Rotations.FromEuler(tilt, leanYaw, 0f));
            float radius = 0.24f - i * 0.03f;
            var center = at + axis * (segment * 0.5f);
            piece.Cylinder(p.Wood, center, radius, segment + 0.05f, Tint.Vary(Bark, seed + i, 0.1f), Solidity.Solid, SceneTags.Wood,
                segments: 5, euler: new Vector3(tilt, leanYaw, 0f));
            at += axis * segment;
        }

        // The crown: long fronds that arch out and droop, a few younger ones standing up. Each frond is two
        // lengths, the outer drooping more.
        int fronds = 11 + random.Next(3);
        for (int i = 0; i < fronds; i++)
        {
            float around = i * 360f / fronds + (float)random.NextDouble() * 14f;
            bool young = i % 4 == 0;
            float droop = young ? -40f : 5f + (float)random.NextDouble() * 25f;
            float length = young ? 1.8f : 2.6f + (float)random.NextDouble() * 0.9f;
            var color = Tint.Vary(Frond, seed * 13 + i, 0.15f);
            var start = at;
            for (int part = 0; part < 2; part++)
            {
                float pitch = droop + part * (young ? 15f : 32f);
                float half = length * 0.25f;
                float width = part == 0 ? 0.46f : 0.3f;
                var direction = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(pitch, around, 0f));
                var center = start + direction * half;
                // A shallow roll gives the leaflets some depth against the sky.
                piece.Panel(p.Painted, center, new Vector2(width, half * 2f), new Vector3(pitch, around, (i % 2 == 0 ? 1f : -1f) * 12f),
                    Tint.Shade(color, part == 0 ? 1f : 0.88f));
                start += direction * half * 2f;
            }
        }
        for (int i = 0; i < 2; i++)
        {
            var hang = Vector3.Transform(new Vector3(0.3f, -0.45f, 0f), Rotations.FromEuler(0f, i * 180f + 40f, 0f));
            piece.Ellipsoid(p.Painted, at + hang, new Vector3(0.16f, 0.3f, 0.16f), Dates);
        }
    }
}
