using Longshot.Engine.App;
using Longshot.Game.Core;

namespace Longshot.Game.Shell;

/// <summary>The game language and the scene-text language for a system language; anything unlisted is English.</summary>
public static class DeviceLanguage
{
    public static (GameLanguage Game, string SceneText) For(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => (GameLanguage.ChineseSimplified, SceneTextLanguage.Chinese),
        SystemLanguage.ChineseTraditional => (GameLanguage.ChineseTraditional, SceneTextLanguage.ChineseTraditional),
        SystemLanguage.Japanese => (GameLanguage.Japanese, SceneTextLanguage.Japanese),
        SystemLanguage.Portuguese => (GameLanguage.Portuguese, SceneTextLanguage.Portuguese),
        _ => (GameLanguage.English, SceneTextLanguage.English),
    };
}
