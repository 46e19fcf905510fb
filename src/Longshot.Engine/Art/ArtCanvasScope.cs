namespace Longshot.Engine.Art;

/// <summary>Restores the canvas when disposed: <c>using (canvas.Save()) { canvas.Rotate(30); ... }</c>.</summary>
public readonly struct ArtCanvasScope : IDisposable
{
    private readonly ArtCanvas? _canvas;

    internal ArtCanvasScope(ArtCanvas canvas)
    {
        _canvas = canvas;
    }

    public void Dispose() => _canvas?.Restore();
}
