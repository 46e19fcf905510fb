using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Free-standing walls: mud-brick compound walls with a coping, and their gate piers.</summary>
internal static class WallBuilder
{
    /// <summary>A straight wall along the ground from <paramref name="from"/> to <paramref name="to"/> (their y is ignored).</summary>
    public static void Add(PieceBuilder piece, Vector3 from, Vector3 to, float height, Color32 tint, float thickness = 0.4f)
    {
        var p = MapPalette.Current;
        var run = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        float length = run.Length();
        if (length < 0.01f) return;
        float yaw = MathF.Atan2(run.X, run.Z) * 180f / MathF.PI;
        var middle = new Vector3((from.X + to.X) * 0.5f, 0f, (from.Z + to.Z) * 0.5f);
        var euler = new Vector3(0f, yaw, 0f);
        piece.Box(p.Adobe, middle + new Vector3(0f, height * 0.5f, 0f), new Vector3(thickness, height, length), euler, tint);
        piece.Box(p.Adobe, middle + new Vector3(0f, height + 0.05f, 0f), new Vector3(thickness + 0.1f, 0.1f, length + 0.1f), euler,
            Tint.Shade(tint, 1.06f), Solidity.Decoration);
        piece.Box(p.Adobe, middle + new Vector3(0f, 0.25f, 0f), new Vector3(thickness + 0.06f, 0.5f, length), euler,
            Tint.Shade(tint, 0.8f), Solidity.Decoration);
    }

    /// <summary>A square pier with a stepped cap of plaster: the posts of a gateway.</summary>
    public static void AddPier(PieceBuilder piece, Vector3 foot, float height, Color32 tint)
    {
        var p = MapPalette.Current;
        piece.Box(p.Adobe, foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.7f, height, 0.7f), tint);
        piece.Box(p.Adobe, foot + new Vector3(0f, height + 0.08f, 0f), new Vector3(0.85f, 0.16f, 0.85f), Tint.Shade(tint, 1.05f), Solidity.Decoration);
        piece.Box(p.Adobe, foot + new Vector3(0f, height + 0.28f, 0f), new Vector3(0.5f, 0.24f, 0.5f), tint, Solidity.Decoration);
    }
}
