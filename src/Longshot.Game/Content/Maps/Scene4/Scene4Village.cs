using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;
using Longshot.Game.Content.Maps.Props;

namespace Longshot.Game.Content.Maps.Scene4;

/// <summary>
/// The buildings of the village. The firing positions stand along the south edge: the church tower in the middle,
/// the loft of the big barn to the west and a hunter's stand to the east. North of them lies the meadow, then the
/// stream with its bridge; beyond it the lane runs up past the sawmill and through the village green, ringed by
/// timber houses, with the inn and the school at its head and farms and barns round the edges.
/// </summary>
internal static class Scene4Village
{
    // Which way a building's front (its door) faces.
    private const float FacingSouth = 0f;
    private const float FacingNorth = 180f;
    private const float FacingEast = -90f;
    private const float FacingWest = 90f;

    private const float LoftBarnDepth = 14f;
    private const float LoftFloor = 8f;
    private const float StandHeight = 11f;

    public static readonly Vector3 ChurchAt = new(0f, 0f, -72f);
    public static readonly Vector3 LoftBarnAt = new(-34f, 0f, -63f);
    public static readonly Vector3 StandAt = new(36f, 0f, -58f);

    /// <summary>Where the shooter stands at each firing position, west of the church and east of it after the first.</summary>
    public static readonly FiringPost[] FiringPosts =
    {
        new("Belfry", Place(ChurchAt, FacingNorth, ChurchBuilder.Lookout), ChurchBuilder.BelfryBackCorners.Select(c => Place(ChurchAt, FacingNorth, c)).ToArray()),
        new("Barn Loft", Place(LoftBarnAt, FacingNorth, BarnBuilder.LoftLookout(LoftBarnDepth, LoftFloor)), new[]
        {
            Place(LoftBarnAt, FacingNorth, new Vector3(-3f, LoftFloor, 4f)), Place(LoftBarnAt, FacingNorth, new Vector3(3f, LoftFloor, 2f)),
        }),
        new("High Seat", Place(StandAt, FacingNorth, HuntingStandBuilder.Lookout(StandHeight)), new[]
        {
            Place(StandAt, FacingNorth, new Vector3(1.1f, StandHeight, 1.1f)), Place(StandAt, FacingNorth, new Vector3(-1.1f, StandHeight, 1.1f)),
        }),
    };

    public static void Build(Transform parent)
    {
        var village = new GameObject("Village", parent) { IsStatic = true }.Transform;
        var seenFrom = new Viewpoints(FiringPosts.Select(f => f.Lookout + new Vector3(0f, 1.6f, 0f)));
        int seed = 0;

        // The firing positions, and the parsonage behind the church.
        ChurchBuilder.Create(village, ChurchAt, FacingNorth);
        BarnBuilder.Create(village, "Loft Barn", LoftBarnAt, FacingNorth, 10f, LoftBarnDepth, LoftFloor + 2.8f, ForestTints.Barn(0), LoftFloor);
        HuntingStandBuilder.Create(village, "High Seat", StandAt, FacingNorth, StandHeight);
        House(village, seenFrom, "Parsonage", 16f, -66f, FacingNorth, 9f, 7f, ref seed);

        // The mill by the stream, and the ice house by the ford.
        SawmillBuilder.Create(village, new Vector3(54f, 0f, -14f), FacingNorth);
        IceHouseBuilder.Create(village, new Vector3(-60f, 0f, -6f), FacingSouth);
        House(village, seenFrom, "Ford Cottage", -44f, 10f, FacingEast, 7f, 6f, ref seed, wallHeight: 4.2f);

        // Round the green: west side fronts facing east, east side facing west, the inn and the school at its head.
        House(village, seenFrom, "Smithy", -22f, 14f, FacingEast, 8f, 7f, ref seed);
        House(village, seenFrom, "Baker's House", -23f, 27f, FacingEast, 9f, 7f, ref seed, gableFront: true);
        House(village, seenFrom, "Green House West", -21f, 40f, FacingEast, 8f, 7f, ref seed);
        House(village, seenFrom, "Green House East", 22f, 14f, FacingWest, 8f, 7f, ref seed, gableFront: true);
        House(village, seenFrom, "Weaver's House", 23f, 28f, FacingWest, 9f, 8f, ref seed);
        House(village, seenFrom, "Corner House", 21f, 41f, FacingWest, 8f, 7f, ref seed, wallHeight: 4.4f);
        House(village, seenFrom, "Inn", -11f, 54f, FacingSouth, 13f, 9f, ref seed, wallHeight: 6.2f);
        House(village, seenFrom, "School", 13f, 55f, FacingSouth, 11f, 8f, ref seed, gableFront: true);

        // Farms and barns round the edges.
        BarnBuilder.Create(village, "Big Barn", new Vector3(-54f, 0f, 28f), FacingEast, 11f, 16f, 7f, ForestTints.Barn(1));
        BarnBuilder.Create(village, "Hay Barn", new Vector3(52f, 0f, 38f), FacingWest, 10f, 14f, 6.5f, ForestTints.Barn(0));
        BarnBuilder.Create(village, "North Barn", new Vector3(-30f, 0f, 70f), FacingSouth, 10f, 13f, 6.5f, ForestTints.Barn(2));
        House(village, seenFrom, "West Farm", -56f, 52f, FacingEast, 9f, 7f, ref seed);
        House(village, seenFrom, "East Farm", 50f, 12f, FacingWest, 9f, 7f, ref seed, gableFront: true);
        House(village, seenFrom, "North Farm", 30f, 70f, FacingSouth, 10f, 8f, ref seed);
        House(village, seenFrom, "Mill Cottage", 62f, 0f, FacingWest, 7f, 6f, ref seed, wallHeight: 4.2f);
        House(village, seenFrom, "Lane House", -12f, 72f, FacingEast, 8f, 7f, ref seed);
        House(village, seenFrom, "Hill Farm", 58f, 62f, FacingWest, 9f, 7f, ref seed);
    }

    private static void House(Transform village, Viewpoints seenFrom, string name, float x, float z, float yaw, float width, float depth,
        ref int seed, float wallHeight = 5.4f, bool gableFront = false)
    {
        int index = seed++;
        TimberHouseBuilder.Create(village, new TimberHousePlan
        {
            Name = name,
            Width = width,
            Depth = depth,
            WallHeight = wallHeight,
            GableFront = gableFront,
            WallTint = ForestTints.Plaster(index),
            RoofTint = ForestTints.Roof(index * 3 + 1),
            TimberTint = ForestTints.Oak,
            ShutterTint = ForestTints.Shutter(index),
            Timbered = index % 4 != 3,
            Seed = 400 + index * 13,
        }, new Vector3(x, 0f, z), yaw, seenFrom);
    }

    /// <summary>A point in the frame of a building at <paramref name="position"/> turned <paramref name="yaw"/>, in the world.</summary>
    private static Vector3 Place(Vector3 position, float yaw, Vector3 local) => position + Vector3.Transform(local, Rotations.FromEuler(0f, yaw, 0f));

    /// <summary>A firing position: where the shooter stands, and where a charge may be planted behind them.</summary>
    public readonly record struct FiringPost(string Name, Vector3 Lookout, Vector3[] ChargePoints);
}
