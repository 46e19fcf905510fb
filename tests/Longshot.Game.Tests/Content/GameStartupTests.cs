using Longshot.Engine.App;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Core;
using Longshot.Game.Shell;
using Longshot.Game.Windows;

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
    public void The_game_goes_from_the_splash_to_the_lobby_whose_button_opens_a_window_that_closes_with_click_sounds()
    {
        GameSetup.Register(_t.World);
        _t.World.Scenes.LoadSceneNow(GameSetup.FirstScene);
        _t.Host.RunFixed(600);

        Assert.Equal("Start", _t.World.Scenes.ActiveScene.Name);
        Assert.Matches(@"^Guest\d{4,5}$", ArchiveData.GetInstance().GetSelfName());
        Assert.True(GameObject.Find("Lobby")?.ActiveInHierarchy);
        var music = AudioManager.instance!.MusicSource!;
        Assert.True(music.IsPlaying);
        Assert.Equal("Music_MainInterface", music.Clip?.Name);

        var mixer = _t.World.GetSystem<AudioSystem>().Mixer;
        int voices = mixer.ActiveVoiceCount;
        Assert.True(_t.Host.Click(LobbyPlaceholder.OpenWindowButtonName));
        var window = GameObject.Find(nameof(UIType.GameMenu));
        Assert.True(window?.ActiveInHierarchy);
        Assert.Equal(UIType.GameMenu, UIMainController.instance!.GetCurrentUIType());
        Assert.Equal(voices + 1, mixer.ActiveVoiceCount);

        _t.Seconds(0.6f);
        Assert.True(_t.Host.Click(MessageWindow.CloseButtonName));
        Assert.False(window!.ActiveInHierarchy);
        Assert.Equal(UIType.UnKnown, UIMainController.instance.GetCurrentUIType());
        Assert.Equal(voices + 2, mixer.ActiveVoiceCount);
        Assert.Empty(_t.Lines(LogLevel.Error));
    }
}
