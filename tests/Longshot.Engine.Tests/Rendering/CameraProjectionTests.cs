using System.Numerics;
using Longshot.Engine.Rendering;
using static Longshot.Engine.Tests.Rendering.RenderFixture;

namespace Longshot.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    private static readonly float Aspect = 1334f / 750f;
    private static readonly float TanHalf = MathF.Tan(30f * MathF.PI / 180f);

    private readonly TestWorld _t = new();

    public static TheoryData<Vector3, Vector3> ViewportCases => new()
    {
        // world point seen by a 60-degree camera at the origin looking down +Z -> viewport point
        { new Vector3(0, 0, 10), new Vector3(0.5f, 0.5f, 10) },
        { new Vector3(0, 10 * TanHalf, 10), new Vector3(0.5f, 1f, 10) },
        { new Vector3(0, -10 * TanHalf, 10), new Vector3(0.5f, 0f, 10) },
        { new Vector3(10 * TanHalf * Aspect, 0, 10), new Vector3(1f, 0.5f, 10) },
        { new Vector3(-10 * TanHalf * Aspect, 0, 10), new Vector3(0f, 0.5f, 10) },
        // +X in camera space is to the right, +Y up: not mirrored
        { new Vector3(1, 1, 5), new Vector3(0.5f + 0.5f / (5 * TanHalf * Aspect), 0.5f + 0.5f / (5 * TanHalf), 5) },
    };

    [Theory]
    [MemberData(nameof(ViewportCases))]
    public void World_points_land_where_the_field_of_view_puts_them(Vector3 world, Vector3 viewport)
    {
        var camera = MakeCamera(Vector3.Zero);
        Near(viewport, camera.WorldToViewportPoint(world));
        Near(new Vector3(viewport.X * 1334f, viewport.Y * 750f, viewport.Z), camera.WorldToScreenPoint(world), 0.05f);
    }

    [Fact]
    public void A_turned_camera_keeps_its_right_on_the_right_and_round_trips_viewport_screen_and_world()
    {
        // Yawed 90 degrees: looking down +X, with its right toward -Z; pitched down a little.
        var camera = MakeCamera(new Vector3(5, 2, -3), new Vector3(10, 90, 0));
        var ahead = camera.Transform.Position + camera.Transform.Forward * 20f;
        Near(new Vector3(0.5f, 0.5f, 20f), camera.WorldToViewportPoint(ahead));
        Assert.True(camera.WorldToViewportPoint(ahead + camera.Transform.Right * 3f).X > 0.5f);
        Assert.True(camera.WorldToViewportPoint(ahead + new Vector3(0, 0, -3)).X > 0.5f);
        Assert.True(camera.WorldToViewportPoint(ahead + Vector3.UnitY * 3f).Y > 0.5f);

        foreach (var viewport in new[] { new Vector3(0, 0, 3), new Vector3(1, 1, 50), new Vector3(0.25f, 0.8f, 7), new Vector3(1, 0, 0.5f) })
        {
            var world = camera.ViewportToWorldPoint(viewport);
            Near(viewport, camera.WorldToViewportPoint(world));
            var screen = camera.WorldToScreenPoint(world);
            Near(new Vector3(viewport.X * 1334f, viewport.Y * 750f, viewport.Z), screen, 0.05f);
            Near(world, camera.ScreenToWorldPoint(screen), 0.01f);
        }
    }

    [Fact]
    public void The_projection_matrix_agrees_with_the_conversions_and_maps_depth_from_near_to_far()
    {
        foreach (bool orthographic in new[] { false, true })
        {
            var camera = MakeCamera(new Vector3(1, 2, 3), new Vector3(-20, 35, 0));
            camera.Orthographic = orthographic;
            camera.OrthographicSize = 4f;
            var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix();
            foreach (var viewport in new[] { new Vector3(0.1f, 0.9f, 5), new Vector3(0.5f, 0.5f, 40), new Vector3(1, 0, 2) })
            {
                var clip = Vector4.Transform(new Vector4(camera.ViewportToWorldPoint(viewport), 1f), viewProjection);
                var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
                Near(new Vector2(viewport.X, viewport.Y), (new Vector2(ndc.X, ndc.Y) + Vector2.One) * 0.5f);
            }
            var near = Vector4.Transform(new Vector4(camera.ViewportToWorldPoint(new Vector3(0.3f, 0.3f, camera.NearClipPlane)), 1f), viewProjection);
            var far = Vector4.Transform(new Vector4(camera.ViewportToWorldPoint(new Vector3(0.3f, 0.3f, camera.FarClipPlane)), 1f), viewProjection);
            Near(0f, near.Z / near.W);
            Near(1f, far.Z / far.W);
        }
    }

    [Fact]
    public void Screen_rays_start_on_the_near_plane_and_pass_through_their_pixel()
    {
        var camera = MakeCamera(new Vector3(0, 1.6f, 0), new Vector3(0, 45, 0));
        var centre = camera.ScreenPointToRay(new Vector3(667, 375, 0));
        Near(camera.Transform.Forward, centre.Direction);
        Near(camera.Transform.Position + camera.Transform.Forward * camera.NearClipPlane, centre.Origin);

        // The bottom-left corner ray leans half the vertical field of view down and the matching angle left.
        var corner = camera.ScreenPointToRay(Vector3.Zero);
        var local = camera.Transform.InverseTransformDirection(corner.Direction);
        Near(-TanHalf, local.Y / local.Z);
        Near(-TanHalf * Aspect, local.X / local.Z);

        foreach (var pixel in new[] { new Vector3(0, 0, 0), new Vector3(1334, 750, 0), new Vector3(100, 600, 0), new Vector3(1200, 80, 0) })
        {
            var ray = camera.ScreenPointToRay(pixel);
            var seen = camera.WorldToScreenPoint(ray.GetPoint(35f));
            Near(new Vector2(pixel.X, pixel.Y), new Vector2(seen.X, seen.Y), 0.05f);
        }
    }

    [Fact]
    public void Screen_points_follow_the_cameras_rectangle_and_target_texture()
    {
        Longshot.Engine.Core.Screen.SetSize(800, 600);
        var left = MakeCamera(Vector3.Zero);
        left.Rect = new ViewRect(0f, 0f, 0.5f, 1f);
        Assert.Equal(new ViewRect(0, 0, 400, 600), left.PixelRect);
        Near(400f / 600f, left.Aspect);
        Near(new Vector3(200, 300, 10), left.WorldToScreenPoint(new Vector3(0, 0, 10)));
        var rightHalf = MakeCamera(Vector3.Zero);
        rightHalf.Rect = new ViewRect(0.5f, 0f, 0.5f, 1f);
        Near(new Vector3(600, 300, 10), rightHalf.WorldToScreenPoint(new Vector3(0, 0, 10)));
        Near(new Vector3(0.5f, 0.5f, 10), rightHalf.ScreenToViewportPoint(new Vector3(600, 300, 10)));

        var preview = MakeCamera(Vector3.Zero);
        preview.TargetTexture = new RenderTexture(256, 128);
        Near(2f, preview.Aspect);
        Near(new Vector3(128, 64, 10), preview.WorldToScreenPoint(new Vector3(0, 0, 10)));
    }

    [Fact]
    public void An_orthographic_camera_maps_by_its_size_and_sends_parallel_rays()
    {
        var camera = MakeCamera(Vector3.Zero);
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        Near(new Vector3(0.5f + 0.5f * 2f / (5f * Aspect), 0.6f, 7f), camera.WorldToViewportPoint(new Vector3(2, 1, 7)));
        Near(Vector3.UnitZ, camera.ViewportPointToRay(new Vector3(0.9f, 0.1f, 0)).Direction);
        Near(Vector3.UnitZ, camera.ViewportPointToRay(new Vector3(0.1f, 0.9f, 0)).Direction);
    }

    [Fact]
    public void Cameras_are_listed_by_depth_and_the_main_camera_is_the_first_enabled_one_tagged_so()
    {
        var high = MakeCamera(Vector3.Zero, name: "high");
        high.Depth = 2;
        var low = MakeCamera(Vector3.Zero, name: "low");
        low.Depth = -1;
        var middle = MakeCamera(Vector3.Zero, name: "middle");
        var preview = MakeCamera(Vector3.Zero, name: "preview");
        preview.Depth = 5;
        preview.TargetTexture = new RenderTexture(64, 64);
        Assert.Equal(new[] { low, middle, high, preview }, Camera.AllCameras);
        Assert.Equal(new[] { preview, low, middle, high }, RenderWorld.Current.CamerasInRenderOrder);

        Assert.Null(Camera.Main);
        high.Tag = Camera.MainCameraTag;
        middle.Tag = Camera.MainCameraTag;
        Assert.Same(middle, Camera.Main);
        middle.Enabled = false;
        Assert.Same(high, Camera.Main);
        high.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.Equal(new[] { low, preview }, Camera.AllCameras);
    }
}
