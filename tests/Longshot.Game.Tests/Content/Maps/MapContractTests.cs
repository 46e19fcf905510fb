using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Engine.Pooling;
using Longshot.Engine.Rendering;
using Longshot.Game.Content;
using Longshot.Game.Content.Maps;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Content.Maps;

/// <summary>What every battle map promises the battle: its named objects, places, surfaces, navigation and batches.</summary>
public abstract class MapContractTests<TFixture> : IClassFixture<TFixture> where TFixture : MapFixture
{
    private const float EyeHeight = 1.6f;
    private static readonly Vector3 Chest = new(0f, 1.2f, 0f);

    private readonly MapFixture _scene;

    protected MapContractTests(TFixture scene)
    {
        _scene = scene;
        scene.Use();
    }

    /// <summary>Open walkable ground near the firing positions, where the soldiers close in.</summary>
    protected abstract Vector3 ApproachPoint { get; }

    [Fact]
    public void The_battle_finds_its_named_objects_once_the_scene_stands()
    {
        Assert.Equal(1, _scene.HookCalls);
        var anchors = _scene.Anchors!;
        foreach (var name in new[] { "GameManager", "Player", "Spawn Pool", "LookPad", "Attack", "WalkController", "UIRootMain" })
        {
            Assert.True(GameObject.Find(name) is not null, $"'{name}' is missing");
        }
        Assert.Same(anchors.Player, GameObject.FindWithTag(SceneTags.Player));
        Assert.Same(anchors.SpawnPool, GameObject.Find("Spawn Pool")!.GetComponent<SpawnPool>());
        Assert.Equal(anchors.PlayerPositions[0].Position, anchors.Player.Transform.Position);

        var probe = anchors.GameManager.GetComponent<MapFixture.LookupProbe>()!;
        Assert.True(probe.SawAnchors);
        Assert.Equal(anchors.SpawnPoints.Count, probe.SpawnPointsSeen);
    }

    [Fact]
    public void Spawn_points_stand_on_walkable_ground_in_the_middle_and_far_distance()
    {
        var spawns = GameObject.FindGameObjectsWithTag(SceneTags.Spawn);
        var positions = GameObject.FindGameObjectsWithTag(SceneTags.PlayerPosition);
        var grid = _scene.World.GetSystem<NavigationSystem>().Grid!;
        Assert.True(spawns.Length >= 6, $"only {spawns.Length} spawn points");
        foreach (var spawn in spawns)
        {
            var at = spawn.Transform.Position;
            Assert.True(grid.IsWalkable(at), $"{spawn.Name} at {at} is not on a walkable cell");
            foreach (var position in positions)
            {
                float distance = Vector3.Distance(at, position.Transform.Position);
                Assert.InRange(distance, 40f, 120f);
            }
        }
    }

    [Fact]
    public void Soldiers_can_walk_from_every_spawn_point_toward_the_firing_positions()
    {
        var navigation = _scene.World.GetSystem<NavigationSystem>();
        var spawns = _scene.Anchors!.SpawnPoints;
        var path = new NavPath();
        foreach (var spawn in spawns)
        {
            Assert.Equal(NavPathStatus.Complete, navigation.CalculatePath(spawn.Position, ApproachPoint, path));
        }
    }

    [Fact]
    public void Three_firing_positions_on_roofs_overlook_most_spawn_points()
    {
        var positions = GameObject.FindGameObjectsWithTag(SceneTags.PlayerPosition);
        var spawns = GameObject.FindGameObjectsWithTag(SceneTags.Spawn);
        Assert.Equal(3, positions.Length);
        foreach (var position in positions)
        {
            var at = position.Transform.Position;
            Assert.True(at.Y > 6f, $"{position.Name} is only {at.Y} m up");
            Assert.True(Physics.Raycast(at + Vector3.UnitY * 0.5f, -Vector3.UnitY, out var floor, 1f, Layers.PlayerBulletMask),
                $"{position.Name} has no roof under it");
            Assert.InRange(floor.Point.Y, at.Y - 0.05f, at.Y + 0.05f);

            var eye = at + Vector3.UnitY * EyeHeight;
            int seen = spawns.Count(s => !Physics.Linecast(eye, s.Transform.Position + Chest, Layers.PlayerBulletMask));
            Assert.True(seen * 3 >= spawns.Length * 2, $"{position.Name} sees only {seen} of {spawns.Length} spawn points");
        }
        foreach (var spawn in spawns)
        {
            var chest = spawn.Transform.Position + Chest;
            Assert.True(positions.Any(p => !Physics.Linecast(p.Transform.Position + Vector3.UnitY * EyeHeight, chest, Layers.PlayerBulletMask)),
                $"{spawn.Name} is out of sight of every firing position");
        }
    }

    [Fact]
    public void Tagged_surfaces_stop_bullets_and_barrels_can_be_pushed()
    {
        var tags = new[] { SceneTags.Wood, SceneTags.Iron, SceneTags.IceWall, SceneTags.Barrel };
        foreach (var tag in tags)
        {
            var tagged = GameObject.FindGameObjectsWithTag(tag);
            Assert.NotEmpty(tagged);
            foreach (var surface in tagged)
            {
                Assert.True(surface.GetComponents<Collider>().Any(c => !c.IsTrigger), $"{tag} surface '{surface.Name}' has no collider");
            }
        }

        var barrels = GameObject.FindGameObjectsWithTag(SceneTags.Barrel);
        Assert.True(barrels.Length >= 3);
        Assert.All(barrels, barrel =>
        {
            Assert.False(barrel.IsStatic);
            Assert.NotNull(barrel.GetComponent<Rigidbody>());
            Assert.NotNull(barrel.GetComponent<MeshRenderer>());
        });
    }

    [Fact]
    public void A_charge_can_be_planted_within_blast_reach_of_every_firing_position()
    {
        var points = GameObject.FindGameObjectsWithTag(SceneTags.C4Point);
        foreach (var position in _scene.Anchors!.PlayerPositions)
        {
            float nearest = points.Min(p => Vector3.Distance(p.Transform.Position, position.Position));
            Assert.True(nearest < 12f, $"the nearest charge point is {nearest} m from {position.Name}");
        }
    }

    [Fact]
    public void Static_scenery_merges_into_batches_per_ground_cell_that_the_camera_can_skip()
    {
        var render = _scene.World.GetSystem<RenderWorld>();
        render.BuildStaticBatches();
        int loose = render.MeshRenderers.Count(r => !r.IsStaticBatched);
        float cell = render.Settings.StaticBatchCellSize;
        Assert.True(cell > 0f, "the town is split into cells so unseen parts are not drawn");
        Assert.InRange(render.StaticBatches.Count, 1, 120);
        foreach (var batch in render.StaticBatches)
        {
            var cells = batch.Renderers.Select(r => (MathF.Floor(r.Bounds.Center.X / cell), MathF.Floor(r.Bounds.Center.Z / cell))).Distinct();
            Assert.Single(cells);
        }
        Assert.True(loose <= _scene.Anchors!.Barrels.Count, $"{loose} renderers are drawn on their own");
    }

    [Fact]
    public void The_view_from_every_firing_position_keeps_within_the_maps_drawing_budget()
    {
        var budget = DrawingBudget.For(_scene.Map.SceneName);
        Assert.True(budget is not null, $"{DrawingBudget.ReadmePath} gives no drawing budget for \"{_scene.Map.SceneName}\"");
        var render = _scene.World.GetSystem<RenderWorld>();
        _scene.World.Screen.SetSize(1334, 750);
        // The player's camera: eye height over the post, looking where the post faces, as the game sets it.
        var eye = new GameObject("Budget eye").AddComponent<Camera>();
        eye.FieldOfView = 60f;
        eye.NearClipPlane = 0.05f;
        var list = new DrawList();
        var views = new List<(string Name, int Triangles, int DrawCalls)>();
        foreach (var position in _scene.Anchors!.PlayerPositions)
        {
            eye.Transform.Position = position.Position + new Vector3(0f, EyeHeight, 0f);
            eye.Transform.Rotation = position.Rotation;
            render.CollectDrawList(eye, list);
            int triangles = 0;
            foreach (var item in list.Items) triangles += item.TriangleCount;
            views.Add((position.Name, triangles, list.Count));
        }
        GameObject.Destroy(eye.GameObject);
        _scene.Host.RunFixed(1);

        string drawn = string.Join("; ", views.Select(v => $"{v.Name}: {v.Triangles} triangles, {v.DrawCalls} draw calls"));
        Assert.True(views.All(v => v.Triangles <= budget.Value.Triangles && v.DrawCalls <= budget.Value.DrawCalls),
            $"over the budget of {budget.Value.Triangles} triangles and {budget.Value.DrawCalls} draw calls: {drawn}");
    }
}

public sealed class Scene1Tests(Scene1Fixture scene) : MapContractTests<Scene1Fixture>(scene)
{
    // The open lot below the roofs.
    protected override Vector3 ApproachPoint => new(0f, 0f, -40f);
}
