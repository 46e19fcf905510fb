using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Scene3;

/// <summary>
/// The places the battle uses: where soldiers appear (on the roads and lanes of the yard, 40 to 90 m
/// from the firing posts, so within reach of the player's bullets, each in view of them), where the player
/// shoots from, and where a charge may be planted.
/// </summary>
internal static class Scene3Markers
{
    /// <summary>Spawn points on the ground, middle distance first.</summary>
    public static readonly Vector3[] SpawnPoints =
    {
        new(0f, 0f, -6f),     // the cross road at the central lane
        new(-22f, 0f, -8f),   // the cross road, west
        new(24f, 0f, -6f),    // the cross road, east
        new(-40f, 0f, -8f),   // the cross road's west end, by the shed
        new(-16.5f, 0f, 3f),  // the mouth of a lane in the west block
        new(16.5f, 0f, 20f),  // a lane in the east block
        new(0f, 0f, 22f),     // the central lane between the blocks
        new(5f, 0f, 28f),     // the central lane at the quay road
    };

    public static List<Transform> CreateSpawnPoints(Transform parent) =>
        MarkerGroup.Create(parent, "Spawn", SceneTags.Spawn, SpawnPoints.Select(p => (p, 180f)).ToArray());

    /// <summary>A firing position at each post, turned toward the quay (north), the outer two a little inward.</summary>
    public static List<Transform> CreatePlayerPositions(Transform parent) =>
        MarkerGroup.Create(parent, "PlayerPosition", SceneTags.PlayerPosition, Scene3Yard.FiringPosts
            .Select(post => (post.Lookout, MathF.Atan2(-post.Lookout.X * 0.4f, 80f) * MathUtil.Rad2Deg)).ToArray());

    /// <summary>Two spots at each post where a charge may be planted.</summary>
    public static List<Transform> CreateC4Points(Transform parent) =>
        MarkerGroup.Create(parent, "C4Point", SceneTags.C4Point, Scene3Yard.FiringPosts
            .SelectMany(post => new[] { (post.ChargeNear, 0f), (post.ChargeFar, 0f) }).ToArray());
}
