using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Game.Content;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Content;

public sealed class GameSoundsTests
{
    [Fact]
    public void Every_sound_and_music_value_has_a_clip_of_its_own_name_under_music()
    {
        var catalog = new ResourceCatalog();
        GameSounds.Register(catalog);

        var clips = catalog.LoadAll<AudioClip>("Music/");

        var expected = Enum.GetNames<SoundType>().Concat(Enum.GetNames<MusicType>()).Order();
        Assert.Equal(expected, clips.Select(c => c.Name).Order());
        Assert.All(clips, c => Assert.True(c.SampleCount > 0 && c.Peak > 0f, c.Name));
        Assert.Same(clips[0], catalog.Load<AudioClip>("Music/" + clips[0].Name));
    }
}
