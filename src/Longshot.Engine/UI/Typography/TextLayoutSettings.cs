namespace Longshot.Engine.UI.Typography;

/// <summary>The rectangle and rules a block of text is laid out with.</summary>
public record struct TextLayoutSettings
{
    public TextLayoutSettings()
    {
    }

    public float Width { get; set; } = 0f;

    public float Height { get; set; } = 0f;

    /// <summary>The size the runs were parsed with; best fit scales every run by its chosen size over this.</summary>
    public float FontSize { get; set; } = 14f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Multiplies the natural distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Picks the largest whole font size in [MinSize, MaxSize] at which the text fits the rectangle.</summary>
    public bool BestFit { get; set; } = false;

    public int MinSize { get; set; } = 10;

    public int MaxSize { get; set; } = 40;
}
