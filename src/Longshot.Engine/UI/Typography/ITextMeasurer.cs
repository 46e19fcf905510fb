namespace Longshot.Engine.UI.Typography;

/// <summary>Font metrics the layout needs; the backend answers from its fonts, tests from a fixed rule.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of the text on one line.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, bool italic);

    /// <summary>Distance from one baseline to the next.</summary>
    float LineHeight(float fontSize);

    /// <summary>Distance from the top of a line to its baseline.</summary>
    float Ascent(float fontSize);
}
