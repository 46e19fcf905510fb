/*
 * Picks each caption with a switch on the language; one without its own arm gets the English text,
 * so a new language needs an arm in both switches, or its two buttons will not match.
 */
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Result;

/// <summary>The captions of the next-level and replay buttons in each of the game's languages.</summary>
public static class ResultLabels
{
    public static string Next(GameLanguage language) => language switch
    {
        GameLanguage.ChineseSimplified => "下一关",
        GameLanguage.ChineseTraditional => "下一關",
        GameLanguage.Japanese => "次のステージ",
        GameLanguage.Portuguese => "Próximo nível",
        _ => "Next",
    };

    public static string Replay(GameLanguage language) => language switch
    {
        GameLanguage.ChineseSimplified => "重新开始",
        GameLanguage.ChineseTraditional => "重新開始",
        GameLanguage.Japanese => "新たに始める",
        GameLanguage.Portuguese => "Começar de novo",
        _ => "Replay",
    };
}
