using System.Numerics;
using Longshot.Engine.Raylib.Rendering;

namespace Longshot.Desktop.Tests;

/// <summary>The step from the engine's camera matrices to OpenGL's clip space, on which culling and depth rely.</summary>
public class CoordinateConventionTests
{
    private static readonly Matrix4x4 Projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 3f, 16f / 9f, 0.3f, 100f);

    [Theory]
    [InlineData(0.3f, -1f)]
    [InlineData(100f, 1f)]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane(float distance, float depth)
    {
        var clip = Vector4.Transform(new Vector4(0f, 0f, distance, 1f), CoordinateConvention.OpenGlProjection(Projection));
        Assert.Equal(depth, clip.Z / clip.W, 4);
    }

    [Fact]
    public void A_face_wound_clockwise_from_outside_reaches_the_screen_clockwise()
    {
        // Seen from the camera (looking down +z, x right, y up) these corners go clockwise.
        var corners = new[] { new Vector3(-1f, -1f, 5f), new Vector3(0f, 1f, 5f), new Vector3(1f, -1f, 5f) };
        var gl = CoordinateConvention.OpenGlProjection(Projection);
        var screen = corners.Select(c =>
        {
            var clip = Vector4.Transform(new Vector4(c, 1f), gl);
            return new Vector2(clip.X / clip.W, clip.Y / clip.W);
        }).ToArray();

        float signedArea = (screen[1].X - screen[0].X) * (screen[2].Y - screen[0].Y) - (screen[2].X - screen[0].X) * (screen[1].Y - screen[0].Y);
        Assert.True(signedArea < 0f, "OpenGL's counter-clockwise front faces are the engine's back faces, so the 3D pass culls GL front faces");
        Assert.True(screen[2].X > screen[0].X, "+x stays on the right");
    }

    [Fact]
    public void Pixel_projection_puts_the_origin_at_the_bottom_left()
    {
        var projection = CoordinateConvention.PixelProjection(200, 100);
        var bottomLeft = Vector4.Transform(new Vector4(0f, 0f, 0f, 1f), projection);
        var topRight = Vector4.Transform(new Vector4(200f, 100f, 0f, 1f), projection);
        Assert.Equal((-1f, -1f), (bottomLeft.X, bottomLeft.Y));
        Assert.Equal((1f, 1f), (topRight.X, topRight.Y));
    }
}
