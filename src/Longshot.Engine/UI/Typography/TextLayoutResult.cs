namespace Longshot.Engine.UI.Typography;

/// <summary>What <see cref="TextLayout"/> produced; reusable so a text element can keep one.</summary>
public sealed class TextLayoutResult
{
    internal readonly List<PositionedRun> RunList = new();
    internal readonly List<TextLine> LineList = new();

    public IReadOnlyList<PositionedRun> Runs => RunList;

    public IReadOnlyList<TextLine> Lines => LineList;

    /// <summary>The base size used: the settings' size, or the size best fit chose.</summary>
    public float FontSize { get; internal set; }

    /// <summary>Factor applied to every run's size (1 unless best fit changed the size).</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>Width of the widest kept line: the preferred width when laid out without wrapping.</summary>
    public float ContentWidth { get; internal set; }

    /// <summary>Height of the kept lines: the preferred height for the given width.</summary>
    public float ContentHeight { get; internal set; }

    /// <summary>True when lines were dropped because they did not fit the height.</summary>
    public bool Truncated { get; internal set; }

    internal void Reset()
    {
        RunList.Clear();
        LineList.Clear();
        FontSize = 0f;
        Scale = 1f;
        ContentWidth = 0f;
        ContentHeight = 0f;
        Truncated = false;
    }
}
