using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Maps.Scene1;

/// <summary>
/// The places the battle uses: where soldiers appear (in the streets and squares 40 to 120 m from the roofs,
/// each in view of the roofs), where the player shoots from, and where a charge may be planted.
/// </summary>
internal static class Scene1Markers
{
    /// <summary>Spawn points on the ground, middle distance first.</summary>
    public static readonly Vector3[] SpawnPoints =
    {
        new(3f, 0f, -22f),   // the avenue as it enters the town
        new(-2f, 0f, 4f),    // the avenue at the houses' middle
        new(34f, 0f, -12f),  // the truck yard
        new(-44f, 0f, -5f),  // the old quarter's little square
        new(9f, 0f, 32f),    // the market square, east side
        new(-11f, 0f, 41f),  // the market square, west side
        new(1.5f, 0f, 50f),  // the avenue leaving the square northward
        new(-22f, 0f, 18f),  // the cross street, west
    };

    public static List<Transform> CreateSpawnPoints(Transform parent) =>
        SceneMarkers.Create(parent, "Spawn", SceneTags.Spawn, SpawnPoints.Select(p => (p, 180f)).ToArray());

    /// <summary>A firing position on each tall roof, turned toward the town (north), the outer two a little inward.</summary>
    public static List<Transform> CreatePlayerPositions(Transform parent)
    {
        var roofs = Scene1Town.FiringRoofs;
        var places = new (Vector3, float)[roofs.Length];
        for (int i = 0; i < roofs.Length; i++)
        {
            float yaw = MathF.Atan2(-roofs[i].Lookout.X * 0.3f, 60f) * MathUtil.Rad2Deg;
            places[i] = (roofs[i].Lookout, yaw);
        }
        return SceneMarkers.Create(parent, "PlayerPosition", SceneTags.PlayerPosition, places);
    }

    /// <summary>Two spots on each firing roof, behind the shooter, where a charge may be planted.</summary>
    public static List<Transform> CreateC4Points(Transform parent)
    {
        var places = new List<(Vector3, float)>();
        foreach (var roof in Scene1Town.FiringRoofs)
        {
            var top = roof.Position + new Vector3(0f, roof.RoofHeight, 0f);
            places.Add((top + new Vector3(-roof.Width * 0.5f + 1.2f, 0f, -roof.Depth * 0.5f + 1.5f), 0f));
            places.Add((top + new Vector3(roof.Width * 0.5f - 1.2f, 0f, 0f), 0f));
        }
        return SceneMarkers.Create(parent, "C4Point", SceneTags.C4Point, places.ToArray());
    }
}
