namespace Longshot.Game.Core;

/// <summary>
/// The language the texts placed in scenes are shown in: "English", "Chinese", "ChineseTraditional",
/// "Japanese" or "Portuguese". Chosen once at start-up from the system's language; texts on screen follow a
/// change at once.
/// </summary>
public static class SceneTextLanguage
{
    public const string English = "English";
    public const string Chinese = "Chinese";
    public const string ChineseTraditional = "ChineseTraditional";
    public const string Japanese = "Japanese";
    public const string Portuguese = "Portuguese";

    private static string _current = English;

    /// <summary>Raised after <see cref="Current"/> changed.</summary>
    public static event Action? Changed;

    public static string Current
    {
        get => _current;
        set
        {
            value ??= English;
            if (value == _current) return;
            _current = value;
            Changed?.Invoke();
        }
    }

    /// <summary>The text-table column of the current language; English for a name it does not know.</summary>
    public static GameLanguage Column => _current switch
    {
        Chinese => GameLanguage.ChineseSimplified,
        ChineseTraditional => GameLanguage.ChineseTraditional,
        Japanese => GameLanguage.Japanese,
        Portuguese => GameLanguage.Portuguese,
        _ => GameLanguage.English,
    };
}
