using SkiaSharp;

namespace Longshot.Engine.Art;

/// <summary>One draw call's Skia paint and the native objects it owns (shader, filters, dashes).</summary>
internal sealed class ArtPaint : IDisposable
{
    private readonly List<IDisposable> _owned = new(4);

    public ArtPaint(Brush brush, StrokeStyle? stroke, in CanvasState state)
    {
        Skia = new SKPaint { IsAntialias = true, BlendMode = ToSkia(state.BlendMode) };
        var shader = Own(brush.CreateShader());
        if (shader is null)
        {
            Skia.Color = brush.Color.ToSkia(state.Opacity);
        }
        else
        {
            Skia.Shader = shader;
            Skia.Color = new SKColor(255, 255, 255, (byte)MathF.Round(state.Opacity * 255f));
        }

        if (stroke is { } style)
        {
            Skia.Style = SKPaintStyle.Stroke;
            Skia.StrokeWidth = style.Width;
            Skia.StrokeCap = style.Cap switch { LineCap.Round => SKStrokeCap.Round, LineCap.Square => SKStrokeCap.Square, _ => SKStrokeCap.Butt };
            Skia.StrokeJoin = style.Join switch { LineJoin.Round => SKStrokeJoin.Round, LineJoin.Bevel => SKStrokeJoin.Bevel, _ => SKStrokeJoin.Miter };
            Skia.StrokeMiter = style.MiterLimit;
            if (style.Dash is { Length: >= 2 } dash) Skia.PathEffect = Own(SKPathEffect.CreateDash(dash, 0f));
        }

        if (state.Blur > 0f) Skia.MaskFilter = Own(SKMaskFilter.CreateBlur(SKBlurStyle.Normal, state.Blur));
        if (state.Shadow is { } shadow)
        {
            Skia.ImageFilter = Own(SKImageFilter.CreateDropShadow(
                shadow.OffsetX, shadow.OffsetY, shadow.Blur, shadow.Blur, shadow.Color.ToSkia(state.Opacity)));
        }
    }

    public SKPaint Skia { get; }

    public void Dispose()
    {
        Skia.Dispose();
        foreach (var owned in _owned) owned.Dispose();
        _owned.Clear();
    }

    private T? Own<T>(T? native) where T : class, IDisposable
    {
        if (native is not null) _owned.Add(native);
        return native;
    }

    private static SKBlendMode ToSkia(ArtBlendMode mode) => mode switch
    {
        ArtBlendMode.Multiply => SKBlendMode.Multiply,
        ArtBlendMode.Screen => SKBlendMode.Screen,
        ArtBlendMode.Overlay => SKBlendMode.Overlay,
        ArtBlendMode.Add => SKBlendMode.Plus,
        ArtBlendMode.Mask => SKBlendMode.DstIn,
        ArtBlendMode.Erase => SKBlendMode.DstOut,
        _ => SKBlendMode.SrcOver,
    };
}
