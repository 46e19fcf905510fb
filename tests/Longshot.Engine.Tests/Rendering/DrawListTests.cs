using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using static Longshot.Engine.Tests.Rendering.RenderFixture;

namespace Longshot.Engine.Tests.Rendering;

public class DrawListTests
{
    private readonly TestWorld _t = new();
    private readonly DrawList _list = new();

    private Renderer[] Drawn(Camera camera)
    {
        RenderWorld.Current.CollectDrawList(camera, _list);
        var renderers = new Renderer[_list.Count];
        for (int i = 0; i < _list.Count; i++) renderers[i] = _list[i].Renderer!;
        return renderers;
    }

    [Fact]
    public void A_camera_draws_only_renderers_on_the_layers_of_its_culling_mask()
    {
        var camera = MakeCamera(new Vector3(0, 0, -10));
        var ground = MakeCube(new Vector3(-1, 0, 0), layer: 0);
        var effectLayer = MakeCube(new Vector3(1, 0, 0), layer: 8);

        Assert.Equal(2, Drawn(camera).Length);
        camera.CullingMask = ~(1 << 8);
        Assert.Equal(new Renderer[] { ground }, Drawn(camera));
        camera.CullingMask = 1 << 8;
        Assert.Equal(new Renderer[] { effectLayer }, Drawn(camera));
        camera.CullingMask = 0;
        Assert.Empty(Drawn(camera));
    }

    [Fact]
    public void Renderers_out_of_view_switched_off_or_gone_are_not_drawn()
    {
        var camera = MakeCamera(Vector3.Zero);
        camera.FarClipPlane = 100f;
        var seen = MakeCube(new Vector3(0, 0, 10));
        MakeCube(new Vector3(0, 0, -10));                 // behind
        MakeCube(new Vector3(0, 0, 150));                 // past the far plane
        MakeCube(new Vector3(60, 0, 10));                 // far off to the side
        Assert.Equal(new Renderer[] { seen }, Drawn(camera));
        Assert.Equal(3, _list.CulledCount);

        var disabled = MakeCube(new Vector3(1, 0, 10));
        disabled.Enabled = false;
        var hidden = MakeCube(new Vector3(-1, 0, 10));
        hidden.GameObject.SetActive(false);
        var destroyed = MakeCube(new Vector3(0, 1, 10));
        EngineObject.Destroy(destroyed.GameObject);
        _t.Frames(1);
        Assert.Equal(new Renderer[] { seen }, Drawn(camera));
    }

    [Fact]
    public void A_camera_drawing_part_of_its_view_culls_to_that_part_and_projects_as_before()
    {
        var camera = MakeCamera(Vector3.Zero);
        var left = MakeCube(new Vector3(-5, 0, 10));
        var middle = MakeCube(new Vector3(0, 0, 10));
        var right = MakeCube(new Vector3(5, 0, 10));
        var above = MakeCube(new Vector3(0, 4, 10));
        var projected = camera.WorldToViewportPoint(new Vector3(5, 0, 10));

        camera.VisibleRect = new ViewRect(0.35f, 0f, 0.3f, 1f);
        Assert.True(camera.DrawsPartOfView);
        Assert.Equal(new Renderer[] { middle, above }, Drawn(camera).OrderBy(r => r.Transform.Position.Y).ToArray());
        Assert.Equal(projected, camera.WorldToViewportPoint(new Vector3(5, 0, 10)));

        camera.VisibleRect = new ViewRect(0f, 0f, 0.5f, 0.5f);
        Assert.Equal(new Renderer[] { left, middle }, Drawn(camera).OrderBy(r => r.Transform.Position.X).ToArray());

        camera.VisibleRect = ViewRect.Full;
        Assert.False(camera.DrawsPartOfView);
        Assert.Equal(4, Drawn(camera).Length);
        Assert.Contains(right, Drawn(camera));
    }

    [Fact]
    public void Opaque_draws_go_near_to_far_then_transparent_ones_far_to_near_then_effects_by_queue()
    {
        var camera = MakeCamera(Vector3.Zero);
        var glass = new Material("glass") { Transparent = true };
        var farWall = MakeCube(new Vector3(0, 0, 30));
        var nearWall = MakeCube(new Vector3(0, 0, 5));
        var nearGlass = MakeCube(new Vector3(1, 0, 8), glass);
        var farGlass = MakeCube(new Vector3(-1, 0, 20), glass);
        var overlay = MakeCube(new Vector3(0, 2, 40), new Material("overlay") { RenderQueue = 4000 });
        Assert.Equal(new Renderer[] { nearWall, farWall, farGlass, nearGlass, overlay }, Drawn(camera));
    }

    [Fact]
    public void Each_material_slot_draws_once_and_an_empty_slot_uses_the_default_material_with_one_warning()
    {
        var camera = MakeCamera(new Vector3(0, 0, -5));
        var cube = MakeCube(Vector3.Zero);
        var decal = new Material("decal") { Transparent = true };
        cube.SharedMaterials = new[] { cube.SharedMaterial, decal };
        RenderWorld.Current.CollectDrawList(camera, _list);
        Assert.Equal(2, _list.Count);
        Assert.Same(decal, _list[1].Material);

        cube.SharedMaterials = new Material?[] { null };
        RenderWorld.Current.CollectDrawList(camera, _list);
        RenderWorld.Current.CollectDrawList(camera, _list);
        Assert.Same(RenderWorld.Current.DefaultMaterial, _list[0].Material);
        Assert.Single(_t.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("has no material"));
    }

    [Fact]
    public void Reading_a_renderers_material_gives_it_its_own_copy_and_leaves_the_shared_one_alone()
    {
        var shared = new Material("crate") { Color = Color.Grey };
        var barrel = MakeCube(Vector3.Zero, shared);
        var other = MakeCube(Vector3.One, shared);

        var own = barrel.Material;
        own.Color = Color.White;
        Assert.NotSame(shared, own);
        Assert.Same(own, barrel.Material);
        Assert.Same(own, barrel.SharedMaterial);
        Assert.Equal(Color.Grey, shared.Color);
        Assert.Same(shared, other.SharedMaterial);
        Assert.Equal(Color.Grey, other.SharedMaterial!.Color);
    }

    [Fact]
    public void Effects_with_something_to_show_are_listed_with_the_default_effect_material()
    {
        var camera = MakeCamera(new Vector3(0, 0, -5));
        var sparks = new GameObject("sparks").AddComponent<ParticleEmitter>();
        sparks.PlayOnEnable = false;
        Assert.Empty(Drawn(camera));

        sparks.Emit(5);
        RenderWorld.Current.CollectDrawList(camera, _list);
        Assert.Equal(1, _list.Count);
        Assert.True(_list[0].IsEffect);
        Assert.Same(sparks, _list[0].Effect);
        Assert.Same(RenderWorld.Current.DefaultEffectMaterial, _list[0].Material);
    }

    [Fact]
    public void The_brightest_enabled_light_lights_the_scene()
    {
        var dim = new GameObject("dim").AddComponent<Light>();
        dim.Intensity = 0.3f;
        var sun = new GameObject("sun").AddComponent<Light>();
        sun.Intensity = 1.2f;
        sun.Transform.EulerAngles = new Vector3(90, 0, 0);
        Assert.Same(sun, RenderWorld.Current.Sun);
        Near(-Vector3.UnitY, sun.Direction);
        sun.Enabled = false;
        Assert.Same(dim, RenderWorld.Current.Sun);
    }

    [Fact]
    public void Once_warm_a_frame_of_simulating_collecting_and_writing_effects_allocates_nothing()
    {
        var camera = MakeCamera(new Vector3(0, 2, -10));
        for (int i = 0; i < 20; i++) MakeCube(new Vector3(i - 10, 0, 10), isStatic: i % 2 == 0);
        RenderWorld.Current.BuildStaticBatches();
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        var sparks = new GameObject("sparks").AddComponent<ParticleEmitter>();
        sparks.Looping = true;
        sparks.RateOverTime = 200f;
        var line = new GameObject("line").AddComponent<LineRenderer>();
        var buffer = new GeometryBuffer();

        void Frame(int n)
        {
            trail.Transform.Position = new Vector3(n * 0.5f, 1, 5);
            RenderWorld.Current.LateUpdate();
            RenderWorld.Current.CollectDrawList(camera, _list);
            foreach (ref readonly var item in _list.Items)
            {
                if (item.Effect is null) continue;
                buffer.Clear();
                item.Effect.WriteGeometry(camera, buffer);
            }
        }

        _t.Frames(1);
        SteadyAllocation.AssertNone(Frame, warmUp: 120, roundLength: 60);
        Assert.True(sparks.ParticleCount > 0 && trail.HasGeometry && line.HasGeometry);
    }

    [Theory]
    [InlineData(300f, "full")]
    [InlineData(60f, "middle")]
    [InlineData(4f, "far")]
    [InlineData(0.5f, null)]
    public void A_renderer_draws_the_level_of_detail_its_size_on_screen_calls_for_and_nothing_below_a_pixel(float pixels, string? drawn)
    {
        var camera = MakeCamera(Vector3.Zero);
        camera.FarClipPlane = 1e6f;
        // A unit cube's diagonal spans this many pixels at distance d: sqrt 3 * pixels per metre at 1 m / d.
        float pixelsAtOneMetre = MathF.Sqrt(3f) * camera.PixelHeight / (2f * MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad / 2f));
        var cube = MakeCube(new Vector3(0, 0, pixelsAtOneMetre / pixels));
        var full = cube.Mesh!;
        var middle = PrimitiveMeshes.Create(PrimitiveType.Cube);
        var far = PrimitiveMeshes.Create(PrimitiveType.Cube);
        cube.GameObject.AddComponent<MeshLevelsOfDetail>().Add(10f, far).Add(100f, middle);

        RenderWorld.Current.CollectDrawList(camera, _list);

        Assert.Equal(drawn is null ? 0 : 1, _list.Count);
        if (drawn is not null) Assert.Equal(drawn == "full" ? full : drawn == "middle" ? middle : far, _list[0].Mesh);
    }
}
