using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Low cover soldiers hide behind: sandbag walls and concrete road barriers.</summary>
internal static class CoverBuilder
{
    private static readonly Color32 Burlap = Tint.Hex(0xB49A6C);
    private static readonly Color32 Cement = Tint.Hex(0xC2BCAE);

    /// <summary>A wall of sandbags laid like bricks, <paramref name="layers"/> high, from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void AddSandbags(PieceBuilder piece, Vector3 from, Vector3 to, int layers, int seed)
    {
        var p = MapPalette.Current;
        var run = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        float length = run.Length();
        if (length < 0.3f) return;
        var along = run / length;
        float yaw = MathF.Atan2(run.X, run.Z) * 180f / MathF.PI;
        var turn = Rotations.FromEuler(0f, yaw, 0f);
        const float BagLength = 0.62f, BagHeight = 0.24f, BagDepth = 0.4f;
        int perLayer = Math.Max(1, (int)(length / BagLength));
        for (int layer = 0; layer < layers; layer++)
        {
            float shift = layer % 2 == 0 ? 0f : BagLength * 0.5f;
            int count = layer % 2 == 0 ? perLayer : perLayer - 1;
            for (int i = 0; i < count; i++)
            {
                var center = from + along * (BagLength * (i + 0.5f) + shift) + new Vector3(0f, BagHeight * (layer + 0.5f), 0f);
                var radii = Vector3.Transform(new Vector3(BagDepth * 0.5f, BagHeight * 0.62f, BagLength * 0.56f), turn);
                piece.Ellipsoid(p.Painted, center, Vector3.Abs(radii), Tint.Vary(Burlap, seed * 97 + layer * 31 + i, 0.1f));
            }
        }
        float laid = perLayer * BagLength;
        piece.Collider(p.Painted, from + along * (laid * 0.5f) + new Vector3(0f, BagHeight * layers * 0.5f, 0f),
            new Vector3(BagDepth, BagHeight * layers, laid), new Vector3(0f, yaw, 0f));
    }

    /// <summary>A concrete road barrier 3 m long whose base centre is <paramref name="foot"/>.</summary>
    public static void AddBarrier(PieceBuilder piece, Vector3 foot, float yaw, int index)
    {
        var p = MapPalette.Current;
        var tint = Tint.Vary(Cement, index, 0.06f);
        var euler = new Vector3(0f, yaw, 0f);
        piece.Box(p.Concrete, foot + new Vector3(0f, 0.15f, 0f), new Vector3(0.6f, 0.3f, 3f), euler, tint);
        piece.Box(p.Concrete, foot + new Vector3(0f, 0.5f, 0f), new Vector3(0.36f, 0.4f, 3f), euler, tint, Solidity.Decoration);
        piece.Box(p.Concrete, foot + new Vector3(0f, 0.85f, 0f), new Vector3(0.22f, 0.3f, 3f), euler, Tint.Shade(tint, 1.04f), Solidity.Decoration);
        piece.Collider(p.Concrete, foot + new Vector3(0f, 0.6f, 0f), new Vector3(0.4f, 0.9f, 3f), euler);
    }

    /// <summary>A heap of broken concrete: a few tilted slabs and blocks.</summary>
    public static void AddRubble(PieceBuilder piece, Vector3 foot, int seed)
    {
        var p = MapPalette.Current;
        var random = new Random(seed);
        for (int i = 0; i < 6; i++)
        {
            var at = foot + new Vector3((float)random.NextDouble() * 2.4f - 1.2f, 0.15f + (float)random.NextDouble() * 0.25f,
                (float)random.NextDouble() * 2.4f - 1.2f);
            var size = new Vector3(0.5f + (float)random.NextDouble() * 0.9f, 0.2f + (float)random.NextDouble() * 0.3f,
                0.4f + (float)random.NextDouble() * 0.8f);
            var euler = new Vector3((float)random.NextDouble() * 40f - 20f, (float)random.NextDouble() * 180f, (float)random.NextDouble() * 30f - 15f);
            piece.Box(p.Concrete, at, size, euler, Tint.Vary(Cement, seed + i, 0.15f), Solidity.Decoration);
        }
        piece.Collider(p.Concrete, foot + new Vector3(0f, 0.3f, 0f), new Vector3(2.4f, 0.6f, 2.4f));
    }
}
