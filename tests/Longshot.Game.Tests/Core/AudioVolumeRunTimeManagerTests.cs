using Longshot.Engine.Audio;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Game.Core;
using Longshot.Game.Platform;

namespace Longshot.Game.Tests.Core;

public sealed class AudioVolumeRunTimeManagerTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current); // the test world made just above

    public void Dispose() => _services.Dispose();

    private sealed class FakeGun : Behaviour, IGunSoundVolumes
    {
        public float BulletSoundVolume { get; set; } = 0.8f;

        public float ReloadVolume { get; set; } = 0.6f;
    }

    private void Switch(bool music, bool sound)
    {
        ArchiveData.GetInstance().SetMusicIsOn(music);
        ArchiveData.GetInstance().SetSoundIsOn(sound);
        _services.Bus.TriggerEvent(EventStringEnum.OnVolumeChanged);
    }

    [Fact]
    public void Switching_sound_off_silences_an_enemy_gun_and_switching_it_on_restores_its_own_volumes()
    {
        var enemy = Build.Object("Enemy").With<AudioSource>().With<FakeGun>()
            .With<AudioVolumeRunTimeManager>(m => (m.isAIPlayerGunScript, m._targetVolume) = (true, 0.7f)).Create();
        var gun = enemy.GetComponent<FakeGun>()!;
        var source = enemy.GetComponent<AudioSource>()!;
        Assert.Equal(0.7f, source.Volume);

        Switch(music: true, sound: false);
        Assert.Equal((0f, 0f, 0f), (gun.BulletSoundVolume, gun.ReloadVolume, source.Volume));

        // Enabled again while silent: the gun's own volumes are still the ones it came with.
        enemy.SetActive(false);
        enemy.SetActive(true);
        Switch(music: true, sound: true);
        Assert.Equal((0.8f, 0.6f, 0.7f), (gun.BulletSoundVolume, gun.ReloadVolume, source.Volume));
    }

    [Theory]
    [InlineData(true, true, false, 1f)]
    [InlineData(true, false, true, 0f)]
    [InlineData(false, false, true, 1f)]
    [InlineData(false, true, false, 0f)]
    public void A_source_follows_its_own_switch(bool isMusic, bool musicOn, bool soundOn, float volume)
    {
        var source = Build.Object("Ambience").With<AudioSource>()
            .With<AudioVolumeRunTimeManager>(m => m.isMusic = isMusic).Create().GetComponent<AudioSource>()!;

        Switch(musicOn, soundOn);

        Assert.Equal(volume, source.Volume);
    }

    [Fact]
    public void A_disabled_follower_ignores_the_switches_and_one_without_a_source_is_harmless()
    {
        var ambience = Build.Object("Ambience").With<AudioSource>().With<AudioVolumeRunTimeManager>().Create();
        Build.Object("Silent").With<AudioVolumeRunTimeManager>(m => m.isAIPlayerGunScript = true).Create();
        ambience.GetComponent<AudioVolumeRunTimeManager>()!.Enabled = false;

        Switch(music: true, sound: false);

        Assert.Equal(1f, ambience.GetComponent<AudioSource>()!.Volume);
    }
}
