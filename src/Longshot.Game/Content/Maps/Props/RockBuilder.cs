using Longshot.Engine.Core;
using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>Sandstone boulders, each a different shape, half sunk into the sand.</summary>
internal static class RockBuilder
{
    private const int Shapes = 4;

    private static readonly Color32 Sandstone = Tint.Hex(0xB08A62);

    private static readonly WorldAsset<Mesh[]> Meshes = new(() => Enumerable.Range(0, Shapes).Select(i => RockMesh.Build(100 + i)).ToArray());

    /// <summary>A boulder of about <paramref name="size"/> metres resting at <paramref name="foot"/>.</summary>
    public static void Add(PieceBuilder piece, Vector3 foot, Vector3 size, int seed, bool solid = true)
    {
        var meshes = Meshes.Value;
        var mesh = meshes[(seed & int.MaxValue) % Shapes];
        float yaw = seed * 47 % 360;
        var placement = Matrix4x4.CreateScale(size * 0.5f) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f)
            * Matrix4x4.CreateTranslation(foot + new Vector3(0f, size.Y * 0.28f, 0f));
        piece.Shape(MapPalette.Current.Concrete, mesh, placement, Tint.Vary(Sandstone, seed, 0.12f));
        if (solid)
        {
            piece.Collider(MapPalette.Current.Concrete, foot + new Vector3(0f, size.Y * 0.3f, 0f), size * new Vector3(0.75f, 0.6f, 0.75f),
                new Vector3(0f, yaw, 0f));
        }
    }
}
