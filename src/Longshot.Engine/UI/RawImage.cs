using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.UI;

/// <summary>Shows any texture, a camera's render texture included, over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in texture coordinates (0..1, top-left origin).</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public override Vector2 PreferredSize => Texture is null ? Vector2.Zero : new Vector2(Texture.Width, Texture.Height);

    public void BuildGeometry(List<UIVertex> output) =>
        ImageGeometry.Build(RectTransform.Rect, UvRect, ImageType.Simple, default, default, 1f, true, output);
}
