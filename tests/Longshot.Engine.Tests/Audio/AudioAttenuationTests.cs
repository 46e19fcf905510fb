using System.Numerics;
using Longshot.Engine.Audio;

namespace Longshot.Engine.Tests.Audio;

public class AudioAttenuationTests
{
    [Theory]
    [InlineData(0.5f, 1f, 100f, AudioRolloff.Logarithmic, 1f)]
    [InlineData(1f, 1f, 100f, AudioRolloff.Logarithmic, 1f)]
    [InlineData(2f, 1f, 100f, AudioRolloff.Logarithmic, 0.5f)]
    [InlineData(10f, 1f, 100f, AudioRolloff.Logarithmic, 0.1f)]
    [InlineData(50f, 5f, 100f, AudioRolloff.Logarithmic, 0.1f)]
    [InlineData(400f, 1f, 100f, AudioRolloff.Logarithmic, 0.01f)] // holds the level reached at max distance
    [InlineData(1f, 1f, 11f, AudioRolloff.Linear, 1f)]
    [InlineData(6f, 1f, 11f, AudioRolloff.Linear, 0.5f)]
    [InlineData(8.5f, 1f, 11f, AudioRolloff.Linear, 0.25f)]
    [InlineData(11f, 1f, 11f, AudioRolloff.Linear, 0f)]
    [InlineData(500f, 1f, 11f, AudioRolloff.Linear, 0f)]
    [InlineData(-3f, 1f, 10f, AudioRolloff.Linear, 1f)]
    [InlineData(float.NaN, 1f, 10f, AudioRolloff.Logarithmic, 1f)]
    [InlineData(float.PositiveInfinity, 1f, 10f, AudioRolloff.Linear, 0f)]
    [InlineData(6f, 5f, 2f, AudioRolloff.Linear, 0f)] // max below min acts as a hard edge at min
    [InlineData(4f, 5f, 2f, AudioRolloff.Linear, 1f)]
    [InlineData(1f, 0f, 10f, AudioRolloff.Logarithmic, 1e-4f)] // a zero min distance is a tiny one, not a division by zero
    public void Gain_by_distance(float distance, float min, float max, AudioRolloff rolloff, float expected)
    {
        Assert.Equal(expected, AudioAttenuation.Gain(distance, min, max, rolloff), 5);
    }

    [Theory]
    [InlineData(5f, 0f, 0f, AudioAttenuation.MaxSpatialPan)]
    [InlineData(-2f, 0f, 0f, -AudioAttenuation.MaxSpatialPan)]
    [InlineData(0f, 0f, 3f, 0f)]
    [InlineData(0f, 0f, -3f, 0f)]
    [InlineData(1f, 0f, 1f, 0.70710677f * AudioAttenuation.MaxSpatialPan)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Pan_by_direction(float x, float y, float z, float expected)
    {
        Assert.Equal(expected, AudioAttenuation.Pan(Vector3.UnitX, new Vector3(x, y, z)), 5);
    }
}
