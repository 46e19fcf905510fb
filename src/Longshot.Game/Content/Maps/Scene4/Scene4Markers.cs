using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Maps.Scene4;

/// <summary>
/// The places the battle uses: where soldiers appear (in the lanes, yards and on the green beyond the stream, 40 to
/// 120 m from every firing position and each in view of one), where the player shoots from, and where a charge may
/// be planted.
/// </summary>
internal static class Scene4Markers
{
    /// <summary>Spawn points on the ground, middle distance first.</summary>
    public static readonly Vector3[] SpawnPoints =
    {
        new(1f, 0f, -8f),    // the lane just over the bridge
        new(-28f, 0f, -1f),  // the ford lane
        new(30f, 0f, 0f),    // the mill lane
        new(-5f, 0f, 16f),   // the green, by the well
        new(7f, 0f, 29f),    // the green, under the lime
        new(-38f, 0f, 30f),  // the big barn's yard
        new(40f, 0f, 24f),   // behind the weaver's house
        new(1f, 0f, 44f),    // the lane past the inn
    };

    public static List<Transform> CreateSpawnPoints(Transform parent) =>
        MarkerGroup.Create(parent, "Spawn", SceneTags.Spawn, SpawnPoints.Select(p => (p, 180f)).ToArray());

    /// <summary>A firing position at each post, turned toward the village, the outer two a little inward.</summary>
    public static List<Transform> CreatePlayerPositions(Transform parent)
    {
        var posts = Scene4Village.FiringPosts;
        var places = new (Vector3, float)[posts.Length];
        for (int i = 0; i < posts.Length; i++)
        {
            float yaw = MathF.Atan2(-posts[i].Lookout.X * 0.3f, 60f) * MathUtil.Rad2Deg;
            places[i] = (posts[i].Lookout, yaw);
        }
        return MarkerGroup.Create(parent, "PlayerPosition", SceneTags.PlayerPosition, places);
    }

    /// <summary>Two spots at each post, behind the shooter, where a charge may be planted.</summary>
    public static List<Transform> CreateC4Points(Transform parent) =>
        MarkerGroup.Create(parent, "C4Point", SceneTags.C4Point, Scene4Village.FiringPosts.SelectMany(f => f.ChargePoints).Select(c => (c, 0f)).ToArray());
}
