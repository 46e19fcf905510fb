using Longshot.Engine.UI.Typography;

namespace Longshot.Engine.Raylib.Text;

/// <summary>Lets the UI lay text out with the widths and line metrics it will be drawn with.</summary>
public sealed class FontAtlasMeasurer : ITextMeasurer
{
    private readonly FontAtlas _atlas;

    public FontAtlasMeasurer(FontAtlas atlas) => _atlas = atlas;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, bool italic) => _atlas.MeasureWidth(text, fontSize, bold);

    public float LineHeight(float fontSize) => _atlas.LineHeight(fontSize);

    public float Ascent(float fontSize) => _atlas.Ascent(fontSize);
}
