using Longshot.Engine.Audio;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Core;

public sealed class AudioManagerTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current); // the test world made just above

    public AudioManagerTests()
    {
        foreach (var name in Enum.GetNames<SoundType>().Concat(Enum.GetNames<MusicType>())) RegisterClip(name);
    }

    public void Dispose() => _services.Dispose();

    private AudioMixer Mixer => _t.World.GetSystem<AudioSystem>().Mixer;

    private void RegisterClip(string name, string? path = null) =>
        _t.World.Resources.Register("Music/" + (path ?? name), new AudioClip(name, new float[4410]));

    private AudioManager CreateManager() =>
        Build.Object("AudioManager").With<AudioManager>().Children(
            Build.Object(AudioManager.MusicSourceName).With<AudioSource>(),
            Build.Object(AudioManager.SoundSourceName).With<AudioSource>()).Create().GetComponent<AudioManager>()!;

    [Theory]
    [InlineData(SoundType.Sound_HeadShoot, 0f, SoundType.Sound_HeadShoot, 0.1f, 1)]
    [InlineData(SoundType.Sound_HeadShoot, 0f, SoundType.Explosion_One_Shot, 0f, 2)]
    [InlineData(SoundType.Sound_HeadShoot, 0f, SoundType.Sound_HeadShoot, 0.55f, 2)]
    // The clearing comes every half second whenever the sound was played: just before it, a repeat gets through soon.
    [InlineData(SoundType.Sound_Button, 0.4f, SoundType.Sound_Button, 0.15f, 2)]
    public void A_repeat_of_the_sound_played_last_is_dropped_until_the_next_clearing(
        SoundType first, float before, SoundType second, float between, int played)
    {
        var manager = CreateManager();
        _t.Frames(1);
        _t.Seconds(before);

        manager.PlayEffect(first);
        _t.Seconds(between);
        manager.PlayEffect(second);

        Assert.Equal(played, Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_nothing_is_remembered()
    {
        ArchiveData.GetInstance().SetSoundIsOn(false);
        var manager = CreateManager();
        Assert.False(manager.isSoundVolumeOn);

        manager.PlayEffect(SoundType.Sound_GetCoin);
        Assert.Equal(0, Mixer.ActiveVoiceCount);

        ArchiveData.GetInstance().SetSoundIsOn(true);
        manager.isSoundVolumeOn = true;
        manager.PlayEffect(SoundType.Sound_GetCoin);
        Assert.Equal(1, Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void The_switch_properties_apply_the_saved_switch_whatever_value_is_written()
    {
        ArchiveData.GetInstance().SetMusicIsOn(false);
        var manager = CreateManager();
        Assert.Equal(0f, manager.MusicSource!.Volume);

        manager.isMusicVolumeOn = true;
        Assert.False(manager.isMusicVolumeOn);
        Assert.Equal(0f, manager.MusicSource.Volume);

        ArchiveData.GetInstance().SetMusicIsOn(true);
        manager.isMusicVolumeOn = false;
        Assert.True(manager.isMusicVolumeOn);
        Assert.Equal(1f, manager.MusicSource.Volume);
        Assert.Equal(1f, manager.SoundSource!.Volume);
    }

    [Fact]
    public void Music_that_already_plays_carries_on_and_a_stopped_track_starts_again_unmuted()
    {
        var manager = CreateManager();
        var music = manager.MusicSource!;
        manager.PlayBackGroundMusic(MusicType.Music_MainInterface, true);
        Assert.True(music.IsPlaying && music.Loop);
        Assert.Equal("Music_MainInterface", music.Clip?.Name);

        manager.JustMuteGamingMusic(true);
        manager.PlayBackGroundMusic(MusicType.Music_MainInterface, true);
        Assert.True(music.Mute); // untouched: the call did nothing
        Assert.Equal(1, Mixer.ActiveVoiceCount);

        manager.StopPlayGameingMusic();
        Assert.False(music.IsPlaying || music.Loop);
        manager.PlayBackGroundMusic(MusicType.Music_MainInterface, false);
        Assert.True(music.IsPlaying);
        Assert.False(music.Mute || music.Loop);
    }

    [Fact]
    public void Missing_and_doubly_named_clips_are_logged_and_the_game_goes_on()
    {
        var world = new TestWorld();
        world.World.Resources.Register("Music/Sound_Button", new AudioClip("Sound_Button", new float[10]));
        world.World.Resources.Register("Music/Again/Sound_Button", new AudioClip("Sound_Button", new float[20]));
        var manager = Build.Object("AudioManager").With<AudioManager>().Create().GetComponent<AudioManager>()!;

        manager.PlayEffect(SoundType.Sound_HeadShoot);
        manager.PlayBackGroundMusic(MusicType.Music_MainInterface, true);
        manager.StopPlayGameingMusic();

        Assert.Equal(10, manager.AllAudioClip["Sound_Button"].SampleCount);
        var errors = world.Lines(LogLevel.Error).ToList();
        Assert.Contains(errors, l => l.Contains("'Sound_Button'") && l.Contains("first"));
        Assert.Contains(errors, l => l.Contains("'Sound_HeadShoot' is missing"));
        Assert.Contains(errors, l => l.Contains("AudioSource_Music"));
    }
}
