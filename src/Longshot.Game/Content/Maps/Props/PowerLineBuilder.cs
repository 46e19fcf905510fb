using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Wooden telegraph poles with a crossarm, and the three wires slung between them.</summary>
internal static class PowerLineBuilder
{
    private const float PoleHeight = 8f;
    private const float ArmHalf = 0.8f;

    private static readonly Color32 Pole = Tint.Hex(0x6B5034);
    private static readonly Color32 Wire = Tint.Hex(0x222222);

    /// <summary>Poles at <paramref name="feet"/> in order, each wired to the next.</summary>
    public static void Add(PieceBuilder piece, IReadOnlyList<Vector3> feet)
    {
        var p = MapPalette.Current;
        for (int i = 0; i < feet.Count; i++)
        {
            var foot = feet[i];
            piece.Cylinder(p.Wood, foot + new Vector3(0f, PoleHeight * 0.5f, 0f), 0.12f, PoleHeight, Tint.Vary(Pole, i, 0.1f),
                Solidity.Solid, SceneTags.Wood, segments: 7);
            float yaw = ArmYaw(feet, i);
            piece.Box(p.Wood, foot + new Vector3(0f, PoleHeight - 0.4f, 0f), new Vector3(2f * ArmHalf, 0.1f, 0.1f), new Vector3(0f, yaw, 0f),
                Pole, Solidity.Decoration);
            if (i == 0) continue;
            for (int w = -1; w <= 1; w++)
            {
                var from = WirePoint(feet, i - 1, w);
                var to = WirePoint(feet, i, w);
                var run = to - from;
                float length = run.Length();
                float wireYaw = MathF.Atan2(run.X, run.Z) * 180f / MathF.PI;
                float pitch = -MathF.Asin(run.Y / length) * 180f / MathF.PI;
                piece.Box(p.Painted, (from + to) * 0.5f + new Vector3(0f, -0.25f, 0f), new Vector3(0.025f, 0.025f, length),
                    new Vector3(pitch, wireYaw, 0f), Wire, Solidity.Decoration);
            }
        }
    }

    private static Vector3 WirePoint(IReadOnlyList<Vector3> feet, int i, int slot)
    {
        var arm = Vector3.Transform(Vector3.UnitX, Rotations.FromEuler(0f, ArmYaw(feet, i), 0f));
        return feet[i] + new Vector3(0f, PoleHeight - 0.3f, 0f) + arm * (slot * ArmHalf * 0.85f);
    }

    /// <summary>The crossarm lies across the line.</summary>
    private static float ArmYaw(IReadOnlyList<Vector3> feet, int i)
    {
        var a = feet[Math.Max(0, i - 1)];
        var b = feet[Math.Min(feet.Count - 1, i + 1)];
        return MathF.Atan2(b.X - a.X, b.Z - a.Z) * 180f / MathF.PI;
    }
}
