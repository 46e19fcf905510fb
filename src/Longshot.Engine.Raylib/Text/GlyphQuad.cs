namespace Longshot.Engine.Raylib.Text;

/// <summary>
/// Where one glyph's picture sits in its atlas and around the pen: texture coordinates (0..1, top-left origin)
/// and the quad's corners in ems from the pen on the baseline, y downward. Multiply by the font size in pixels.
/// </summary>
public readonly record struct GlyphQuad(uint TextureId, float U0, float V0, float U1, float V1, float X0, float Y0, float X1, float Y1)
{
    /// <summary>A space or a control glyph: nothing to draw, only an advance.</summary>
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
}
