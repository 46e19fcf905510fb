using Longshot.Engine.App;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Core;
using Longshot.Game.Shell;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Lobby;

namespace Longshot.Game.Tests.Content;

public sealed class GameStartupTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current); // the test world made just above
    private readonly TestApp _app = new();

    public void Dispose()
    {
        _services.Dispose();
    }

    [Fact]
    public void The_game_goes_from_the_splash_to_the_lobby_whose_chooser_starts_the_chosen_battle_with_click_sounds()
    {
        GameSetup.Register(_t.World);
        _t.World.Scenes.LoadSceneNow(GameSetup.FirstScene);
        _t.Host.RunFixed(600);

        Assert.Equal("Start", _t.World.Scenes.ActiveScene.Name);
        Assert.Matches(@"^Guest\d{4,5}$", ArchiveData.GetInstance().GetSelfName());
        Assert.True(MapChoosePlane.Instance?.GameObject.ActiveInHierarchy);
        var music = AudioManager.instance!.MusicSource!;
        Assert.True(music.IsPlaying);
        Assert.Equal("Music_MainInterface", music.Clip?.Name);

        var mixer = _t.World.GetSystem<AudioSystem>().Mixer;
        int voices = mixer.ActiveVoiceCount;
        Assert.True(_t.Host.Click(MapChoosePlane.PlayButtonName));
        Assert.True(MapChoosePlane.Instance!.IsChooserShown);
        Assert.Equal(voices + 1, mixer.ActiveVoiceCount);

        _t.Seconds(0.1f);
        Assert.True(_t.Host.Click("ChooseMapBtn2"));
        Assert.True(_t.Host.Click(MapLevelToggle.ObjectName(1)));
        Assert.True(_t.Host.Click(MapChoosePlane.PlayButtonName));
        Assert.Equal(UIType.Loading, UIMainController.instance!.GetCurrentUIType());
        _t.Host.RunFixed(600, beforeFrame: null);

        Assert.Equal("Scene2", _t.World.Scenes.ActiveScene.Name);
        Assert.Equal(("ChooseMapBtn2", 1), (GameConst.GetInstance().currentMapName, GameConst.GetInstance().currentMapLevel));
        Assert.Empty(_t.Lines(LogLevel.Error));
    }
}
