namespace Longshot.Game.Core;

/// <summary>A text of the text tables, written once per game language.</summary>
public abstract class LocalizedDescription
{
    public string chinese_Des = "";
    public string chinese_Des_Tra = "";
    public string english_Des = "";
    public string japanese_Des = "";
    public string portuguese_Des = "";

    /// <summary>The text in <paramref name="language"/>; English for any value outside the five languages.</summary>
    public string TextFor(GameLanguage language) => language switch
    {
        GameLanguage.ChineseSimplified => chinese_Des,
        GameLanguage.ChineseTraditional => chinese_Des_Tra,
        GameLanguage.Japanese => japanese_Des,
        GameLanguage.Portuguese => portuguese_Des,
        _ => english_Des,
    };
}
