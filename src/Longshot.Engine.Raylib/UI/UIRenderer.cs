using System.Numerics;
using Longshot.Engine.Raylib.Rendering;
using Longshot.Engine.Raylib.Text;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using EngineColor = Longshot.Engine.Mathematics.Color;
using UIText = Longshot.Engine.UI.Text;

namespace Longshot.Engine.Raylib.UI;

/// <summary>
/// Draws the UI system's graphics in order: images (sprites, sliced, filled), raw images (render textures
/// upright), texts, with the shadow and outline copies behind them, input-field carets, and the clip rectangles
/// of masks. A canvas unit is <see cref="Canvas.ScaleFactor"/> pixels, origin bottom-left.
/// </summary>
internal sealed class UIRenderer
{
    private static readonly Vector2[] OutlineDirections = { new(1f, 1f), new(-1f, 1f), new(1f, -1f), new(-1f, -1f) };

    private readonly TextureCache _textures;
    private readonly UIBatch _batch = new();
    private readonly TextDrawer _text;
    private readonly List<UIVertex> _vertices = new(256);

    public UIRenderer(TextureCache textures, FontAtlas fonts)
    {
        _textures = textures;
        _text = new TextDrawer(fonts, _batch);
    }

    /// <summary>The batch every UI quad goes through (and a recording replays through).</summary>
    public UIBatch Batch => _batch;

    /// <summary>Graphics drawn since <see cref="ResetCounters"/>.</summary>
    public int GraphicsDrawn { get; private set; }

    public void ResetCounters() => GraphicsDrawn = 0;

    /// <summary>Draws the canvases that follow <paramref name="camera"/> (screen-space camera canvases).</summary>
    public void DrawCameraCanvases(IReadOnlyList<UIDrawItem> items, Camera camera, int width, int height)
    {
        bool begun = false;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Canvas.RenderMode != CanvasRenderMode.ScreenSpaceCamera || !ReferenceEquals(item.Canvas.WorldCamera, camera)) continue;
            Draw(item, ref begun, width, height);
        }
        if (begun) _batch.End();
    }

    /// <summary>
    /// Draws the overlay canvases, and camera canvases whose camera did not draw to the screen this frame
    /// (<paramref name="screenCameras"/> are those that did).
    /// </summary>
    public void DrawOverlayCanvases(IReadOnlyList<UIDrawItem> items, IReadOnlyList<Camera> screenCameras, int width, int height)
    {
        bool begun = false;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var canvas = item.Canvas;
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceCamera && canvas.WorldCamera is Camera camera && Contains(screenCameras, camera)) continue;
            Draw(item, ref begun, width, height);
        }
        if (begun) _batch.End();
    }

    private void Draw(in UIDrawItem item, ref bool begun, int width, int height)
    {
        if (!begun)
        {
            _batch.Begin(width, height);
            begun = true;
        }

        var canvas = item.Canvas;
        float scale = canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        var toPixels = item.Matrix * Matrix3x2.CreateScale(scale);
        _batch.SetClip(item.Clip is { } clip ? Scissor(clip, scale) : null);

        var graphic = item.Graphic;
        var tint = graphic.TransitionTint with { A = graphic.TransitionTint.A * item.Alpha };
        switch (graphic)
        {
            case Image image:
                _vertices.Clear();
                image.BuildGeometry(_vertices);
                DrawGeometry(graphic, _textures.Resolve(image.Sprite?.Texture, out bool imageFlip).Id, imageFlip, toPixels, image.Color * tint);
                break;
            case RawImage raw:
                _vertices.Clear();
                raw.BuildGeometry(_vertices);
                DrawGeometry(graphic, _textures.Resolve(raw.Texture, out bool rawFlip).Id, rawFlip, toPixels, raw.Color * tint);
                break;
            case UIText text:
                DrawText(text, toPixels, tint);
                break;
            default:
                return;
        }
        GraphicsDrawn++;
    }

    private void DrawGeometry(Graphic graphic, uint texture, bool flipV, in Matrix3x2 toPixels, EngineColor color)
    {
        if (_vertices.Count == 0 || color.A <= 0f) return;
        _batch.SetTexture(texture);
        if (graphic.GetComponent<Shadow>() is { IsActiveAndEnabled: true } shadow)
            DrawTriangles(toPixels, shadow.EffectDistance, flipV, EffectColor(shadow.EffectColor, color));
        if (graphic.GetComponent<Outline>() is { IsActiveAndEnabled: true } outline)
        {
            var outlineColor = EffectColor(outline.EffectColor, color);
            foreach (var direction in OutlineDirections) DrawTriangles(toPixels, direction * outline.EffectDistance, flipV, outlineColor);
        }
        DrawTriangles(toPixels, Vector2.Zero, flipV, ColorConvert.Premultiplied(color));
    }

    private void DrawTriangles(in Matrix3x2 toPixels, Vector2 offset, bool flipV, Raylib_cs.Color color)
    {
        for (int i = 0; i + 2 < _vertices.Count; i += 3)
        {
            var a = _vertices[i];
            var b = _vertices[i + 1];
            var c = _vertices[i + 2];
            _batch.Triangle(
                Vector2.Transform(a.Position + offset, toPixels), Uv(a.Uv, flipV),
                Vector2.Transform(b.Position + offset, toPixels), Uv(b.Uv, flipV),
                Vector2.Transform(c.Position + offset, toPixels), Uv(c.Uv, flipV),
                color);
        }
    }

    private void DrawText(UIText text, in Matrix3x2 toPixels, EngineColor tint)
    {
        if (text.Color.A * tint.A <= 0f && !HasCaret(text, out _)) return;
        var layout = text.Layout();
        if (text.GetComponent<Shadow>() is { IsActiveAndEnabled: true } shadow)
            _text.Draw(text, layout, toPixels, shadow.EffectDistance, tint, shadow.EffectColor);
        if (text.GetComponent<Outline>() is { IsActiveAndEnabled: true } outline)
        {
            foreach (var direction in OutlineDirections) _text.Draw(text, layout, toPixels, direction * outline.EffectDistance, tint, outline.EffectColor);
        }
        _text.Draw(text, layout, toPixels, Vector2.Zero, tint, null);
        if (HasCaret(text, out var field)) _text.DrawCaret(text, field, layout, toPixels, tint);
    }

    /// <summary>True when <paramref name="text"/> shows a focused input field whose caret is lit this frame.</summary>
    private static bool HasCaret(UIText text, out InputField field)
    {
        field = text.GetComponentInParent<InputField>()!;
        return field is { CaretVisible: true } && ReferenceEquals(field.TextComponent, text);
    }

    /// <summary>A shadow's or outline's colour, as opaque as the graphic it copies.</summary>
    private static Raylib_cs.Color EffectColor(EngineColor effect, EngineColor graphic) =>
        ColorConvert.Premultiplied(effect with { A = effect.A * graphic.A });

    private static Vector2 Uv(Vector2 uv, bool flipV) => flipV ? new Vector2(uv.X, 1f - uv.Y) : uv;

    private static ScissorRect Scissor(Rect clip, float scale)
    {
        int x0 = (int)MathF.Floor(clip.X * scale), y0 = (int)MathF.Floor(clip.Y * scale);
        int x1 = (int)MathF.Ceiling(clip.XMax * scale), y1 = (int)MathF.Ceiling(clip.YMax * scale);
        return new ScissorRect(x0, y0, x1 - x0, y1 - y0);
    }

    private static bool Contains(IReadOnlyList<Camera> cameras, Camera camera)
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            if (ReferenceEquals(cameras[i], camera)) return true;
        }
        return false;
    }
}
