using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Maps;

/// <summary>Makes a map's marked places: empty objects named "{name} 1".., tagged, under one group object.</summary>
internal static class SceneMarkers
{
    /// <summary>Creates a group "{name}s" under <paramref name="parent"/> with one marker per place, turned by its yaw in degrees.</summary>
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
