using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Preferences;
using Longshot.Game.Content.Battle;
using Longshot.Game.Core;
using Longshot.Game.Autoplay;

namespace Longshot.Game.Tests.Content.Battle;

/// <summary>A bot-played battle recorded through the world's mixer, as the speakers would get it.</summary>
public sealed class BattleSoundTests : IDisposable
{
    private const float Step = 1f / 60f;

    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current);

    public void Dispose() => _services.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battle_is_heard_only_while_the_saved_switches_are_on(bool switchesOn)
    {
        PlayerPrefs.SetString("weapon", "1111111");
        ArchiveData.GetInstance().SetSoundIsOn(switchesOn);
        ArchiveData.GetInstance().SetMusicIsOn(switchesOn);
        var constants = GameConst.GetInstance();
        constants.currentMapName = GameConst.MapKey(1);
        constants.currentMapLevel = 1;
        BattleContent.Register(_t.World);
        _t.World.Scenes.LoadSceneNow(constants.GetSceneName());
        HeadlessBattle.Attach(new HeadlessBattleOptions { Map = 1, Level = 1, Seed = 1 });

        var audio = _t.World.GetSystem<AudioSystem>();
        var buffer = new float[2 * (int)(AudioMixer.SampleRate * Step)];
        float peak = 0f;
        int mostVoices = 0;
        _t.Host.RunFixed(60 * 12, Step, () =>
        {
            audio.Mix(buffer);
            foreach (var sample in buffer) peak = Math.Max(peak, Math.Abs(sample));
            mostVoices = Math.Max(mostVoices, audio.Mixer.ActiveVoiceCount);
        });

        // The wind, the start call, the bot's shots and their impacts all sound in these seconds, heard or not.
        Assert.True(mostVoices >= 4, $"only {mostVoices} voices at most");
        if (switchesOn) Assert.True(peak > 0.01f, $"peak {peak}");
        else Assert.Equal(0f, peak);
    }
}
