using Longshot.Engine.Audio;

namespace Longshot.Engine.Tests.Audio;

public class AudioClipTests
{
    private const float HalfStep = 0.5f / 32768;

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-1f, -32768)]
    [InlineData(1f, 32767)]
    [InlineData(3f, 32767)]
    [InlineData(-3f, -32768)]
    [InlineData(1e-6f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    [InlineData(float.NegativeInfinity, 0)]
    public void Samples_are_kept_as_the_nearest_16_bit_value_and_bad_ones_as_silence(float value, short stored)
    {
        var clip = new AudioClip("one", new[] { value });

        Assert.Equal(stored, clip.Samples[0]);
    }

    [Theory]
    [InlineData(1, AudioClip.DefaultSampleRate)]
    [InlineData(2, AudioClip.DefaultSampleRate)]
    [InlineData(1, 22050)]
    public void A_stored_clip_plays_back_within_half_a_step_of_the_floats_it_came_from(int channels, int sampleRate)
    {
        // Every value lands between two 16-bit steps, the worst case for rounding.
        var source = Enumerable.Range(0, 4000 * channels)
            .Select(i => 0.8f * MathF.Sin(i * 0.0137f) + 0.3f / 32768)
            .ToArray();
        var clip = new AudioClip("sine", source, channels, sampleRate);
        var mixer = new AudioMixer();
        mixer.Play(clip);

        var output = TestClips.Render(mixer, 3000);

        var step = (double)sampleRate / AudioMixer.SampleRate;
        for (var f = 0; f < 3000; f++)
        {
            var position = f * step;
            var index = (int)position;
            var fraction = (float)(position - index);
            for (var side = 0; side < 2; side++)
            {
                var channel = Math.Min(side, channels - 1);
                var a = source[index * channels + channel];
                var b = source[(index + 1) * channels + channel];
                Assert.InRange(output[2 * f + side] - (a + (b - a) * fraction), -HalfStep * 1.01f, HalfStep * 1.01f);
            }
        }
    }
}
