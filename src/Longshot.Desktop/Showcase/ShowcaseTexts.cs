namespace Longshot.Desktop.Showcase;

/// <summary>What the showcase says, in the game's five languages.</summary>
public static class ShowcaseTexts
{
    public const string Title = "LONGSHOT";
    public const string Subtitle = "Engine showcase";
    public const string Controls = "Controls";
    public const string PlayClick = "Play click";
    public const string Fog = "Fog";
    public const string Fill = "Gauge";
    public const string Placeholder = "<i>Type your name…</i>";
    public const string Preview = "Second camera";
    public const string Hints = "F11 fullscreen  ·  F12 screenshot  ·  Esc quit";

    public static string ClickCount(int clicks) => clicks == 1 ? "1 click" : $"{clicks} clicks";

    /// <summary>Each language's name and a line in it.</summary>
    public static readonly (string Language, string Line)[] Lines =
    {
        ("English", "Hold your breath. Take the shot."),
        ("简体中文", "屏住呼吸，瞄准，射击。"),
        ("繁體中文", "屏住呼吸，瞄準，射擊。"),
        ("日本語", "息を止めて、狙いを定めて撃て。"),
        ("Português", "Prenda a respiração. Faça o disparo!"),
    };

    /// <summary>Every text the showcase can show, for the font atlas.</summary>
    public static IEnumerable<string> All()
    {
        yield return Title;
        yield return Subtitle;
        yield return Controls;
        yield return PlayClick;
        yield return Fog;
        yield return Fill;
        yield return Placeholder;
        yield return Preview;
        yield return Hints;
        yield return ClickCount(0) + ClickCount(1) + "0123456789%";
        foreach (var (language, line) in Lines)
        {
            yield return language;
            yield return line;
        }
    }
}
