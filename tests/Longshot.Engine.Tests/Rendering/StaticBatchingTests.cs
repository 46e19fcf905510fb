using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using static Longshot.Engine.Tests.Rendering.RenderFixture;

namespace Longshot.Engine.Tests.Rendering;

public class StaticBatchingTests
{
    private readonly TestWorld _t = new();
    private readonly Material _stone = new("stone");
    private readonly Material _wood = new("wood");

    private static RenderWorld Render => RenderWorld.Current;

    [Fact]
    public void A_scene_with_a_batch_cell_size_splits_its_batches_by_ground_cell_so_unseen_cells_are_skipped()
    {
        Render.Settings.StaticBatchCellSize = 40f;
        var near = new[] { MakeCube(new Vector3(5, 0, 10), _stone, isStatic: true), MakeCube(new Vector3(30, 0, 20), _stone, isStatic: true) };
        var far = MakeCube(new Vector3(5, 0, 130), _stone, isStatic: true);
        var behind = MakeCube(new Vector3(5, 0, -60), _stone, isStatic: true);

        Assert.Equal(4, Render.BuildStaticBatches());
        Assert.Equal(3, Render.StaticBatches.Count);
        Assert.Contains(Render.StaticBatches, b => b.Renderers.SequenceEqual(near));

        var camera = new GameObject("eye").AddComponent<Camera>();
        var list = new DrawList();
        Render.CollectDrawList(camera, list);
        Assert.Equal(1, list.CulledCount); // the cell behind the camera
        Assert.NotNull(far);
        Assert.NotNull(behind);
    }

    [Theory]
    [InlineData(1, 1, 36)]   // one cube out of view between: drawn through, in one call with the rest
    [InlineData(30, 2, 36)]  // thirty cubes out of view between: left out, so the two runs in view draw apart
    public void A_batch_partly_in_view_draws_only_its_runs_of_members_in_view(int outOfViewBetween, int drawCalls, int triangles)
    {
        MakeCube(new Vector3(0, 0, 10), _stone, isStatic: true);
        MakeCube(new Vector3(1, 0, 10), _stone, isStatic: true);
        for (int i = 0; i < outOfViewBetween; i++) MakeCube(new Vector3(i, 0, -10), _stone, isStatic: true);
        MakeCube(new Vector3(-1, 0, 10), _stone, isStatic: true);
        for (int i = 0; i < 40; i++) MakeCube(new Vector3(i, 0, -20), _stone, isStatic: true);
        Render.BuildStaticBatches();
        Assert.Single(Render.StaticBatches);

        var list = new DrawList();
        Render.CollectDrawList(new GameObject("eye").AddComponent<Camera>(), list);

        Assert.Equal(drawCalls, list.Count);
        int drawn = 0;
        foreach (var item in list.Items) drawn += item.TriangleCount;
        Assert.Equal(triangles + (drawCalls == 1 ? 12 * outOfViewBetween : 0), drawn);
    }

    [Fact]
    public void A_member_spread_wide_is_drawn_in_pieces_and_only_those_in_view_and_big_enough_to_see_are_drawn()
    {
        // One scattered piece of scenery: bushes along 200 m of road, merged into one mesh before batching. Each is
        // too many triangles to draw through when it is left out.
        var scatter = new MeshBuilder();
        for (int i = 0; i < 20; i++) scatter.AddSphere(new Vector3(2, 0, -95 + 10 * i), 0.5f);
        scatter.AddSphere(new Vector3(2, 0, 300), 0.01f); // a speck far off
        int perBush = scatter.IndexCount / 3 / 21;
        Assert.True(3 * perBush >= RenderWorld.MinimumIndicesSkipped);
        var road = new GameObject("road") { IsStatic = true };
        road.AddComponent<MeshFilter>().Mesh = scatter.ToMesh("scatter");
        road.AddComponent<MeshRenderer>().SharedMaterial = _stone;
        Render.BuildStaticBatches();
        Assert.Single(Render.StaticBatches);

        // Looking down +z from the middle, the ten bushes ahead are in view; the speck spans under a pixel.
        var list = new DrawList();
        Render.CollectDrawList(new GameObject("eye").AddComponent<Camera>(), list);
        int drawn = 0;
        foreach (var item in list.Items) drawn += item.TriangleCount;
        Assert.Equal(10 * perBush, drawn);
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void Static_renderers_merge_by_material_and_layer_and_keep_their_world_positions()
    {
        var walls = new[]
        {
            MakeCube(new Vector3(0, 0, 10), _stone, isStatic: true),
            MakeCube(new Vector3(5, 0, 10), _stone, isStatic: true),
            MakeCube(new Vector3(-5, 1, 12), _stone, isStatic: true),
        };
        walls[1].Transform.LocalScale = new Vector3(2, 3, 1);
        var crate = MakeCube(new Vector3(0, 0, 8), _wood, isStatic: true);
        var onOtherLayer = MakeCube(new Vector3(0, 3, 10), _stone, layer: 9, isStatic: true);
        var moving = MakeCube(new Vector3(0, -2, 10), _stone);

        Assert.Equal(5, Render.BuildStaticBatches());
        var batches = Render.StaticBatches;
        Assert.Equal(3, batches.Count);
        var stone = batches.Single(b => b.Material == _stone && b.Layer == 0);
        Assert.Equal(walls, stone.Renderers);
        Assert.Equal(3 * 24, stone.Mesh.VertexCount);
        Assert.Single(batches, b => b.Material == _wood && b.Renderers.Single() == crate);
        Assert.Single(batches, b => b.Layer == 9 && b.Renderers.Single() == onOtherLayer);
        Assert.False(moving.IsStaticBatched);

        // Every corner of every wall is in the merged mesh where the wall stands.
        var merged = stone.Mesh.Vertices.ToArray();
        foreach (var wall in walls)
        {
            foreach (var corner in wall.Mesh!.Vertices)
            {
                var world = wall.Transform.TransformPoint(corner);
                Assert.Contains(merged, v => Vector3.Distance(v, world) < 1e-4f);
            }
        }
        Near(walls[1].Bounds.Max.X, stone.Bounds.Max.X);

        var camera = MakeCamera(Vector3.Zero);
        var list = new DrawList();
        Render.CollectDrawList(camera, list);
        Assert.Equal(4, list.Count);
        Assert.Equal(3, list.Items.ToArray().Count(item => item.Batch is not null && item.Transform == Matrix4x4.Identity));
        Assert.Single(list.Items.ToArray(), item => item.Renderer == moving);
    }

    [Fact]
    public void A_renderer_that_changes_leaves_its_batch_which_is_merged_again_without_it()
    {
        var a = MakeCube(new Vector3(0, 0, 10), _stone, isStatic: true);
        var b = MakeCube(new Vector3(2, 0, 10), _stone, isStatic: true);
        var c = MakeCube(new Vector3(4, 0, 10), _stone, isStatic: true);
        Render.BuildStaticBatches();
        var batch = Render.StaticBatches.Single();
        int version = batch.Mesh.Version;

        b.Enabled = false;
        Assert.False(b.IsStaticBatched);
        Assert.Equal(new[] { a, c }, Render.StaticBatches.Single().Renderers);
        Assert.Equal(48, batch.Mesh.VertexCount);
        Assert.True(batch.Mesh.Version > version);

        // Switched back on it is drawn on its own; one with a material of its own leaves too.
        b.Enabled = true;
        c.Material.Color = new Longshot.Engine.Mathematics.Color(1, 0, 0);
        Assert.False(c.IsStaticBatched);
        var list = new DrawList();
        Render.CollectDrawList(MakeCamera(Vector3.Zero), list);
        Assert.Equal(3, list.Count);

        a.GameObject.SetActive(false);
        Assert.Empty(Render.StaticBatches);
    }

    [Fact]
    public void Batches_split_at_the_vertex_limit_and_transparent_renderers_are_left_alone()
    {
        var sphere = PrimitiveMeshes.Shared(PrimitiveType.Sphere);
        int count = Mesh.MaxVertices / sphere.VertexCount + 10;
        for (int i = 0; i < count; i++)
        {
            var obj = PrimitiveMeshes.CreateObject(PrimitiveType.Sphere, _stone);
            obj.IsStatic = true;
            obj.Transform.Position = new Vector3(i % 20, i / 20, 0);
        }
        var glass = MakeCube(Vector3.Zero, new Material("glass") { Transparent = true }, isStatic: true);

        Assert.Equal(count, Render.BuildStaticBatches());
        var batches = Render.StaticBatches;
        Assert.Equal(2, batches.Count);
        Assert.All(batches, b => Assert.True(b.Mesh.VertexCount <= Mesh.MaxVertices));
        Assert.Equal(count * sphere.VertexCount, batches.Sum(b => b.Mesh.VertexCount));
        Assert.False(glass.IsStaticBatched);
    }

    [Fact]
    public void Each_loaded_scene_gets_its_static_objects_batched_and_the_last_scenes_batches_go()
    {
        _t.World.Scenes.Register("Yard", () =>
        {
            for (int i = 0; i < 4; i++) MakeCube(new Vector3(i * 2, 0, 10), _stone, isStatic: true);
        });
        _t.World.Scenes.Register("Empty", () => new GameObject("nothing"));

        _t.World.Scenes.LoadSceneNow("Yard");
        Assert.Equal(4, Render.StaticBatches.Single().Renderers.Count);
        _t.World.Scenes.LoadSceneNow("Empty");
        Assert.Empty(Render.StaticBatches);
    }
}
