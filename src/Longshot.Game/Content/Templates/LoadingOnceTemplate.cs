using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Templates;

/// <summary>The run's start-up object, made by the splash screen and kept across every scene.</summary>
public static class LoadingOnceTemplate
{
    public static Template Create() => Build.Object("LoadingOnce").With<LoadingOnces>().AsTemplate();
}
