namespace Longshot.Game.Core;

/// <summary>
/// The language the texts placed in scenes are shown in: "English", "Chinese", "ChineseTraditional",
/// "Japanese" or "Portuguese". Chosen once at start-up from the system's language.
/// </summary>
public static class SceneTextLanguage
{
    public const string English = "English";

    public static string Current { get; set; } = English;
}
