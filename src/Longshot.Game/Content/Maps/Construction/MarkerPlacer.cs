using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>Makes the empty, tagged objects that mark a map's places ("Spawn 1", "PlayerPosition 2", ...) under one group.</summary>
internal static class MarkerPlacer
{
    /// <summary>A group "{name}s" under <paramref name="parent"/> holding "{name} 1".. at the places, turned by their yaw.</summary>
    public static List<Transform> Create(Transform parent, string name, string tag, IReadOnlyList<(Vector3 Position, float Yaw)> places)
    {
        var group = new GameObject($"{name}s", parent).Transform;
        var created = new List<Transform>(places.Count);
        for (int i = 0; i < places.Count; i++)
        {
            var marker = new GameObject($"{name} {i + 1}", group) { Tag = tag };
            marker.Transform.LocalPosition = places[i].Position;
            marker.Transform.LocalRotation = Rotations.FromEuler(0f, places[i].Yaw, 0f);
            created.Add(marker.Transform);
        }
        return created;
    }
}
