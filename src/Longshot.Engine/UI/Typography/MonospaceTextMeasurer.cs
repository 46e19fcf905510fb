using System.Text;

namespace Longshot.Engine.UI.Typography;

/// <summary>
/// Metrics with round numbers for tests and headless runs: a character is half the font size wide, a
/// full-width character the whole size; lines are 1.25 sizes apart with the baseline one size down.
/// </summary>
public sealed class MonospaceTextMeasurer : ITextMeasurer
{
    public const float LineHeightFactor = 1.25f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, bool italic)
    {
        float ems = 0f;
        foreach (var rune in text.EnumerateRunes())
            ems += CjkText.IsWide(rune.Value) ? 1f : 0.5f;
        return ems * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineHeightFactor;

    public float Ascent(float fontSize) => fontSize;
}
