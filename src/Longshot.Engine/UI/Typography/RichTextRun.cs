using Longshot.Engine.Mathematics;

namespace Longshot.Engine.UI.Typography;

/// <summary>A stretch of text drawn in one style.</summary>
public readonly record struct RichTextRun(string Text, float Size, Color Color, bool Bold, bool Italic)
{
    public bool HasSameStyle(in RichTextRun other) =>
        Size == other.Size && Color == other.Color && Bold == other.Bold && Italic == other.Italic;
}
