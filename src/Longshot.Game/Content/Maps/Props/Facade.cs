using System.Numerics;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// One outer wall of an upright box-shaped building, as a frame to place things on: <c>along</c> runs left to
/// right as seen from outside, <c>up</c> from the ground, <c>out</c> away from the wall. All four walls of a
/// building are axis-aligned in its own frame, so sizes stay axis-aligned boxes.
/// </summary>
internal readonly struct Facade
{
    private Facade(Vector3 outward, Vector3 right, float length, float distance)
    {
        Outward = outward;
        Right = right;
        Length = length;
        Distance = distance;
    }

    /// <summary>The wall's outward normal in the building's frame.</summary>
    public Vector3 Outward { get; }

    /// <summary>Left to right as seen from outside.</summary>
    public Vector3 Right { get; }

    public float Length { get; }

    /// <summary>How far the wall's face lies from the building's centre line.</summary>
    public float Distance { get; }

    /// <summary>The four walls of a building of <paramref name="width"/> by <paramref name="depth"/>: front (-z) first, then back, left, right.</summary>
    public static Facade[] Around(float width, float depth) => new[]
    {
        new Facade(-Vector3.UnitZ, Vector3.UnitX, width, depth * 0.5f),
        new Facade(Vector3.UnitZ, -Vector3.UnitX, width, depth * 0.5f),
        new Facade(-Vector3.UnitX, -Vector3.UnitZ, depth, width * 0.5f),
        new Facade(Vector3.UnitX, Vector3.UnitZ, depth, width * 0.5f),
    };

    /// <summary>A point <paramref name="along"/> the wall from its middle, <paramref name="up"/> from the ground and <paramref name="out"/> in front of it.</summary>
    public Vector3 Point(float along, float up, float @out) =>
        Right * along + Vector3.UnitY * up + Outward * (Distance + @out);

    /// <summary>A box <paramref name="wide"/> along the wall, <paramref name="high"/> and <paramref name="thick"/> out from it, in the building's axes.</summary>
    public Vector3 Size(float wide, float high, float thick) =>
        Vector3.Abs(Right * wide) + new Vector3(0f, high, 0f) + Vector3.Abs(Outward * thick);

    public Vector3 HalfRight(float halfWide) => Right * halfWide;
}
