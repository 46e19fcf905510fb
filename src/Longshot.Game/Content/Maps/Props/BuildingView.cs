using System.Numerics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>How a building is seen in play: the viewpoints in its own frame, and whether it is far from all of them.</summary>
internal sealed class BuildingView
{
    public BuildingView(Viewpoints seenFrom, Vector3 position, float yaw)
    {
        LocalViewpoints = seenFrom.InFrameOf(position, yaw);
        Distant = seenFrom.NearestDistance(position) > BuildingBuilder.FarDetailDistance;
    }

    public IReadOnlyList<Vector3> LocalViewpoints { get; }

    public bool Distant { get; }
}
