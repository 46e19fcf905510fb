namespace Longshot.Engine.UI.Typography;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the height are dropped (the first line always shows).</summary>
    Truncate,

    /// <summary>Every line is kept, even past the top or bottom.</summary>
    Overflow,
}
