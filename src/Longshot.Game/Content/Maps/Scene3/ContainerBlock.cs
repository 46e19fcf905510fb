using System.Numerics;
using Longshot.Game.Content.Maps.Props;

namespace Longshot.Game.Content.Maps.Scene3;

/// <summary>
/// A block of container rows running north from <see cref="FirstRow"/>, laid back to back in pairs with a lane
/// between pairs, going east (<see cref="East"/>) or west. Each entry of <see cref="Rows"/> gives the stack
/// heights of one row, south to north ('0' leaves a gap).
/// </summary>
internal sealed record ContainerBlock(string Name, Vector3 FirstRow, bool East, string[] Rows, float Length = ContainerStackBuilder.ShortLength)
{
    /// <summary>The lane between two pairs of rows.</summary>
    public const float LaneWidth = 4.2f;

    /// <summary>Where row <paramref name="index"/> starts (its south end, on its centre line).</summary>
    public Vector3 RowStart(int index)
    {
        float offset = index / 2 * (2f * ContainerStackBuilder.Width + 0.3f + LaneWidth) + index % 2 * (ContainerStackBuilder.Width + 0.3f);
        return FirstRow + new Vector3(East ? offset : -offset, 0f, 0f);
    }
}
