using Longshot.Engine.Mathematics;

namespace Longshot.Engine.UI.Typography;

/// <summary>A stretch of text drawn in one style.</summary>
public readonly record struct RichTextRun(string Text, float Size, Color Color, bool Bold, bool Italic)
{
    /// <summary>Same text in another style: used to scale runs for best fit.</summary>
    public RichTextRun WithSize(float size) => this with { Size = size };

    public bool HasSameStyle(in RichTextRun other) =>
        Size == other.Size && Color == other.Color && Bold == other.Bold && Italic == other.Italic;
}
