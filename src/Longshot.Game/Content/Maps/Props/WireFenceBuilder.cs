using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>A perimeter fence: steel posts, three strained wires and a strand of barbed wire on angled arms. Bullets pass it.</summary>
internal static class WireFenceBuilder
{
    private const float PostSpacing = 3.5f;
    private const float Height = 2.4f;

    private static readonly Color32 Post = Tint.Hex(0x545C62);
    private static readonly Color32 Wire = Tint.Hex(0x3A3E42);

    /// <summary>A straight run of fence from <paramref name="from"/> to <paramref name="to"/> (their y is ignored).</summary>
    public static void Add(PieceBuilder piece, Vector3 from, Vector3 to)
    {
        var p = MapPalette.Current;
        var run = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        float length = run.Length();
        if (length < 0.5f) return;
        var along = run / length;
        float yaw = MathF.Atan2(run.X, run.Z) * 180f / MathF.PI;
        int posts = Math.Max(1, (int)MathF.Round(length / PostSpacing));
        for (int i = 0; i <= posts; i++)
        {
            var foot = from + along * (length * i / posts);
            piece.Cylinder(p.Metal, foot + new Vector3(0f, Height * 0.5f, 0f), 0.05f, Height, Post, Solidity.Decoration, segments: 4);
            piece.Box(p.Metal, foot + new Vector3(0f, Height + 0.2f, 0.15f), new Vector3(0.04f, 0.45f, 0.04f), new Vector3(-35f, yaw, 0f), Post,
                Solidity.Decoration);
        }
        var middle = (from + to) * 0.5f;
        var euler = new Vector3(0f, yaw, 0f);
        foreach (float y in new[] { 0.3f, 1.2f, 2.3f })
        {
            piece.Box(p.Painted, middle + new Vector3(0f, y, 0f), new Vector3(0.03f, 0.03f, length), euler, Wire, Solidity.Decoration);
        }
        var outward = Vector3.Transform(new Vector3(0.3f, 0f, 0f), Rotations.FromEuler(euler));
        piece.Box(p.Painted, middle + outward + new Vector3(0f, Height + 0.35f, 0f), new Vector3(0.05f, 0.05f, length), euler, Wire,
            Solidity.Decoration);
    }
}
