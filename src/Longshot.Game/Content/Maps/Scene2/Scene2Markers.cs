using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Maps.Scene2;

/// <summary>
/// The places the battle uses: where soldiers appear (on the roads, the apron and the parade ground, 40 to 120 m
/// from the posts, each in view of a post), where the player shoots from, and where a charge may be planted.
/// </summary>
internal static class Scene2Markers
{
    /// <summary>Spawn points on the ground, middle distance first.</summary>
    public static readonly Vector3[] SpawnPoints =
    {
        new(2f, 0f, -22f),    // the road at the checkpoint
        new(-48f, 0f, -22f),  // behind the fuel depot's barriers
        new(-3f, 0f, 4f),     // the road by the mess hall
        new(-32f, 0f, -8f),   // the hangar apron
        new(36f, 0f, -14f),   // the cross road in front of the barracks
        new(54f, 0f, -12f),   // the cross road's east end by the radar dish
        new(10f, 0f, 32f),    // the parade ground, east side
        new(-10f, 0f, 44f),   // the parade ground, west side
        new(2f, 0f, 52f),     // the road beyond the parade ground
    };

    public static List<Transform> CreateSpawnPoints(Transform parent) =>
        MarkerGroup.Create(parent, "Spawn", SceneTags.Spawn, SpawnPoints.Select(p => (p, 180f)).ToArray());

    /// <summary>A firing position on each post, turned toward the base (north), the outer two a little inward.</summary>
    public static List<Transform> CreatePlayerPositions(Transform parent) =>
        MarkerGroup.Create(parent, "PlayerPosition", SceneTags.PlayerPosition, Scene2Base.FiringPosts
            .Select(post => (post.Lookout, MathF.Atan2(-post.Lookout.X * 0.3f, 60f) * MathUtil.Rad2Deg)).ToArray());

    /// <summary>Two spots by each post, behind the shooter, where a charge may be planted.</summary>
    public static List<Transform> CreateC4Points(Transform parent) =>
        MarkerGroup.Create(parent, "C4Point", SceneTags.C4Point, Scene2Base.FiringPosts
            .SelectMany(post => new[] { (post.FirstCharge, 0f), (post.SecondCharge, 0f) }).ToArray());
}
