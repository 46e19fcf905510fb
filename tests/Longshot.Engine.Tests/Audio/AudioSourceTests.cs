using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;

namespace Longshot.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly TestWorld _t = new();

    private static AudioClip Tone() => new("tone", Enumerable.Repeat(0.8f, 44100).ToArray());

    private float Peak()
    {
        var buffer = new float[2048];
        _t.World.GetSystem<AudioSystem>().Mix(buffer);
        _t.World.GetSystem<AudioSystem>().Mix(buffer); // past the start of the level glide
        return buffer.Max(MathF.Abs);
    }

    [Fact]
    public void One_shots_follow_the_source_volume_and_mute_and_stop_with_it()
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.PlayOneShot(Tone(), 0.5f);
        Assert.Equal(0.4f, Peak(), 2);
        source.Mute = true;
        Assert.Equal(0f, Peak(), 3);
        source.Mute = false;
        source.GameObject.SetActive(false);
        Assert.Equal(0f, Peak(), 3);
    }

    [Fact]
    public void Each_source_is_heard_at_the_volume_of_its_bus_and_a_one_shot_at_its_scale_on_top()
    {
        var audio = _t.World.GetSystem<AudioSystem>();
        var effect = new GameObject("effect").AddComponent<AudioSource>();
        var music = new GameObject("music").AddComponent<AudioSource>();
        music.Bus = AudioBus.Music;

        // switched off before the first mix: not a sample gets out
        effect.PlayOneShot(Tone(), 0.25f);
        audio.SetBusVolume(AudioBus.Effects, 0f);
        var first = new float[512];
        audio.Mix(first);
        Assert.All(first, s => Assert.Equal(0f, s));

        music.PlayOneShot(Tone(), 0.5f);
        Assert.Equal(0.4f, Peak(), 2);
        audio.SetBusVolume(AudioBus.Music, 0.5f);
        Assert.Equal(0.2f, Peak(), 2);
        audio.SetBusVolume(AudioBus.Effects, 1f);
        Assert.Equal(0.4f, Peak(), 2); // 0.2 of music and 0.2 of the effect, a quarter of 0.8
    }

    [Fact]
    public void A_spatial_source_fades_with_distance_to_the_listener()
    {
        var ears = new GameObject("ears").AddComponent<AudioListener>();
        var source = new GameObject("far").AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = 1f;
        source.Transform.Position = new Vector3(0, 0, 4);
        source.Clip = Tone();
        source.Loop = true;
        source.Play();
        _t.Frames(1);
        float atFour = Peak();
        source.Transform.Position = new Vector3(0, 0, 1);
        _t.Frames(1);
        float atOne = Peak();
        Assert.True(atFour < atOne * 0.4f, $"{atFour} vs {atOne}");
        Assert.True(source.IsPlaying);
        Assert.NotNull(ears);
    }

    [Fact]
    public void A_spatial_source_is_heard_on_the_side_of_the_listener_it_is_on_as_the_listener_turns()
    {
        var ears = new GameObject("ears").AddComponent<AudioListener>();
        ears.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);
        var source = new GameObject("beside").AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.Clip = Tone();
        source.Loop = true;
        source.Play();

        (float Left, float Right) Ears(Vector3 position)
        {
            source.Transform.Position = position;
            _t.Frames(1);
            var buffer = new float[2048];
            var audio = _t.World.GetSystem<AudioSystem>();
            audio.Mix(buffer);
            audio.Mix(buffer); // past the pan's glide
            return (buffer[^2], buffer[^1]);
        }

        var right = Ears(ears.Transform.Right * 3f);
        var left = Ears(-ears.Transform.Right * 3f);
        var ahead = Ears(ears.Transform.Forward * 3f);
        Assert.True(right.Right > 2 * right.Left, $"to the right: {right}");
        Assert.True(left.Left > 2 * left.Right, $"to the left: {left}");
        Assert.Equal(ahead.Left, ahead.Right, 3);
    }
}
