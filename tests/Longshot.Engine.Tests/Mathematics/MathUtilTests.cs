using System.Numerics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Tests.Mathematics;

public class MathUtilTests
{
    [Theory]
    // from, to, degrees
    [InlineData(0f, 0f, 1f, 0f, 0f, 5f, 0f)]
    [InlineData(0f, 0f, 1f, 3f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, 2f, 0f, 0f, -0.5f, 180f)]
    [InlineData(1f, 0f, 0f, 1f, 1f, 0f, 45f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(1e-7f, 0f, 0f, 0f, 1f, 0f, 0f)]
    public void The_angle_between_two_directions_ignores_their_lengths_and_is_zero_without_one(
        float ax, float ay, float az, float bx, float by, float bz, float degrees)
    {
        Assert.Equal(degrees, MathUtil.AngleBetween(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 3);
    }

    [Fact]
    public void Nearly_parallel_directions_give_a_small_angle_never_nan()
    {
        var forward = Vector3.Normalize(new Vector3(0.3f, 0.2f, 0.9f));
        Assert.Equal(0f, MathUtil.AngleBetween(forward, forward * 7f), 2);
        Assert.Equal(180f, MathUtil.AngleBetween(forward, -forward), 2);
    }
}
