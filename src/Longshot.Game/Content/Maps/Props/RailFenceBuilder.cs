using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Wooden post-and-rail fences round fields and yards (tagged "Wood"): low cover a soldier crouches behind.</summary>
internal static class RailFenceBuilder
{
    private const float Height = 1.15f;
    private const float PostSpacing = 2.4f;

    public static readonly Color32 Weathered = Tint.Hex(0x8A623A);

    /// <summary>A fence from <paramref name="from"/> to <paramref name="to"/>, posts at both ends.</summary>
    public static void Add(PieceBuilder piece, Vector3 from, Vector3 to, int seed, Color32? tint = null)
    {
        var wood = MapPalette.Current.Wood;
        var run = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        float length = run.Length();
        if (length < 0.5f) return;
        var along = run / length;
        float yaw = MathF.Atan2(run.X, run.Z) * 180f / MathF.PI;
        var euler = new Vector3(0f, yaw, 0f);
        var color = tint ?? Weathered;
        int posts = Math.Max(1, (int)MathF.Round(length / PostSpacing));
        for (int i = 0; i <= posts; i++)
        {
            var foot = from + along * (length * i / posts);
            piece.Box(wood, foot + new Vector3(0f, Height * 0.5f, 0f), new Vector3(0.14f, Height, 0.14f), euler, Tint.Vary(color, seed + i, 0.12f),
                Solidity.Decoration);
        }
        var middle = (from + to) * 0.5f;
        foreach (float y in new[] { 0.45f, 0.95f })
        {
            piece.Box(wood, middle + new Vector3(0f, y, 0f), new Vector3(0.06f, 0.14f, length), euler, Tint.Shade(color, 1.08f), Solidity.Decoration);
        }
        // Rails and posts stop bullets and walkers alike.
        piece.Collider(wood, middle + new Vector3(0f, Height * 0.5f, 0f), new Vector3(0.2f, Height, length), euler, SceneTags.Wood);
    }
}
