using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Low walls of sawn ice blocks laid like bricks, tagged "IceWall": cover a soldier can crouch behind.</summary>
internal static class IceBlockWallBuilder
{
    private const float BlockLength = 1.2f, BlockHeight = 0.55f, BlockDepth = 0.7f;

    public static readonly Color32 Frost = Tint.Hex(0xEAF4F8);

    /// <summary>A wall <paramref name="layers"/> blocks high from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Add(PieceBuilder piece, Vector3 from, Vector3 to, int layers, int seed)
    {
        var p = MapPalette.Current;
        var run = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        float length = run.Length();
        if (length < BlockLength) return;
        var along = run / length;
        float yaw = MathF.Atan2(run.X, run.Z) * 180f / MathF.PI;
        var euler = new Vector3(0f, yaw, 0f);
        int perLayer = (int)(length / BlockLength);
        for (int layer = 0; layer < layers; layer++)
        {
            float shift = layer % 2 == 0 ? 0f : BlockLength * 0.5f;
            int count = layer % 2 == 0 ? perLayer : perLayer - 1;
            for (int i = 0; i < count; i++)
            {
                var center = from + along * (BlockLength * (i + 0.5f) + shift) + new Vector3(0f, BlockHeight * (layer + 0.5f), 0f);
                piece.Box(p.Ice, center, new Vector3(BlockDepth, BlockHeight - 0.04f, BlockLength - 0.05f), euler,
                    Tint.Vary(Frost, seed * 53 + layer * 17 + i, 0.06f), Solidity.Decoration, SceneTags.IceWall);
            }
        }
        float laid = perLayer * BlockLength;
        piece.Collider(p.Ice, from + along * (laid * 0.5f) + new Vector3(0f, BlockHeight * layers * 0.5f, 0f),
            new Vector3(BlockDepth, BlockHeight * layers, laid), euler, SceneTags.IceWall);
    }
}
