using Longshot.Game.Core;

namespace Longshot.Game.Windows.SignIn;

/// <summary>The label of a sign-in day in the player's language: DAY3, 第三天, 第叁天, 3日目, DIA3.</summary>
public static class SignInDayLabel
{
    public const string SimplifiedNumerals = "一二三四五六七八九";
    public const string TraditionalNumerals = "壹贰叁肆伍陆柒捌玖拾";

    public static string For(int num, GameLanguage language) => language switch
    {
        GameLanguage.ChineseSimplified => "第" + Numeral(SimplifiedNumerals, num) + "天",
        GameLanguage.ChineseTraditional => "第" + Numeral(TraditionalNumerals, num) + "天",
        GameLanguage.Japanese => num + "日目",
        GameLanguage.Portuguese => "DIA" + num,
        _ => "DAY" + num,
    };

    // A day past the numerals (the week has seven) is written in digits rather than failing.
    private static string Numeral(string numerals, int num) =>
        num >= 1 && num <= numerals.Length ? numerals[num - 1].ToString() : num.ToString();
}
