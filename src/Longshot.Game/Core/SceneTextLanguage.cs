using Longshot.Engine.Core;

namespace Longshot.Game.Core;

/// <summary>
/// The language the texts placed in scenes are shown in: "English", "Chinese", "ChineseTraditional",
/// "Japanese" or "Portuguese". Chosen once at start-up from the system's language; texts on screen follow a
/// change at once.
/// </summary>
public sealed class SceneTextLanguage
{
    public const string English = "English";
    public const string Chinese = "Chinese";
    public const string ChineseTraditional = "ChineseTraditional";
    public const string Japanese = "Japanese";
    public const string Portuguese = "Portuguese";

    private string _language = English;
    private Action? _changed;

    /// <summary>Raised after <see cref="Current"/> changed.</summary>
    public static event Action? Changed
    {
        add => OfWorld._changed += value;
        remove => OfWorld._changed -= value;
    }

    /// <summary>The current world's language of scene texts.</summary>
    public static string Current
    {
        get => OfWorld._language;
        set
        {
            var state = OfWorld;
            value ??= English;
            if (value == state._language) return;
            state._language = value;
            state._changed?.Invoke();
        }
    }

    /// <summary>The text-table column of the current language; English for a name it does not know.</summary>
    public static GameLanguage Column => Current switch
    {
        Chinese => GameLanguage.ChineseSimplified,
        ChineseTraditional => GameLanguage.ChineseTraditional,
        Japanese => GameLanguage.Japanese,
        Portuguese => GameLanguage.Portuguese,
        _ => GameLanguage.English,
    };

    private static SceneTextLanguage OfWorld => World.Current.Services.Get<SceneTextLanguage>();
}
