using Longshot.Engine.Core;

namespace Longshot.Game.Shell;

/// <summary>The names of the menu scenes, and an immediate reload of the running scene.</summary>
public sealed class LoadingScenesManager
{
    public readonly string s_LoadingScene = "Loading";
    public readonly string s_MenuScene = "Menu";
    public readonly string s_StartScene = "Start";

    public static LoadingScenesManager GetInstance => World.Current.Services.Get<LoadingScenesManager>();

    /// <summary>Builds the running scene again from scratch at the end of this frame.</summary>
    public void ReloadNowScene() => World.Current.Scenes.LoadScene(World.Current.Scenes.ActiveScene.Name);
}
