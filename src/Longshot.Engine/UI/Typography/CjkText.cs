namespace Longshot.Engine.UI.Typography;

/// <summary>
/// Character classes for Chinese, Japanese and Korean text: which characters are full width (and may
/// start or end a line anywhere), and the punctuation that must not open or close a line.
/// </summary>
public static class CjkText
{
    public static bool IsWide(int codePoint) => codePoint switch
    {
        >= 0x1100 and <= 0x115F => true,   // Hangul Jamo
        >= 0x2E80 and <= 0x303E => true,   // radicals, CJK symbols and punctuation
        >= 0x3041 and <= 0x33FF => true,   // kana, Bopomofo, Hangul compatibility, enclosed CJK
        >= 0x3400 and <= 0x4DBF => true,   // ideographs, extension A
        >= 0x4E00 and <= 0x9FFF => true,   // unified ideographs
        >= 0xA000 and <= 0xA4CF => true,   // Yi
        >= 0xAC00 and <= 0xD7A3 => true,   // Hangul syllables
        >= 0xF900 and <= 0xFAFF => true,   // compatibility ideographs
        >= 0xFE30 and <= 0xFE4F => true,   // compatibility forms
        >= 0xFF00 and <= 0xFF60 => true,   // full-width forms
        >= 0xFFE0 and <= 0xFFE6 => true,
        >= 0x20000 and <= 0x3FFFD => true, // supplementary ideographs
        _ => false,
    };

    private const string NoLineStart =
        "、。，．・：；？！ー」』）】〕〉》〙〗〟’”…‥ゝゞヽヾ々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ］｝";

    private const string NoLineEnd = "「『（【〔〈《〘〖〝‘“［｛";

    /// <summary>Closing punctuation and small kana stay on the line of the character before them.</summary>
    public static bool ForbidsBreakBefore(int codePoint) =>
        codePoint < 0x80
            ? codePoint is ')' or ']' or '}' or ',' or '.' or ':' or ';' or '!' or '?' or '%'
            : codePoint <= 0xFFFF && NoLineStart.Contains((char)codePoint);

    /// <summary>Opening brackets and quotes stay on the line of the character after them.</summary>
    public static bool ForbidsBreakAfter(int codePoint) =>
        codePoint < 0x80
            ? codePoint is '(' or '[' or '{'
            : codePoint <= 0xFFFF && NoLineEnd.Contains((char)codePoint);
}
