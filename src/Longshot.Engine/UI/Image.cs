using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// Shows a sprite (or a plain colour) in its rectangle: whole, sliced (borders kept, middle stretched), or
/// filled part-way (a bar or a pie) for progress displays.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.LeftOrBottom;

    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool PreserveAspect { get; set; }

    public override Vector2 PreferredSize => Sprite?.Size ?? Vector2.Zero;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        RectTransform.SetSizeWithCurrentAnchors(0, Sprite.Size.X);
        RectTransform.SetSizeWithCurrentAnchors(1, Sprite.Size.Y);
    }

    /// <summary>Appends this image's triangles, in its rectangle's space, to <paramref name="output"/>.</summary>
    public void BuildGeometry(List<UIVertex> output)
    {
        var rect = RectTransform.Rect;
        var uv = Sprite?.UvRegion ?? new Rect(0, 0, 1, 1);
        if (PreserveAspect && Sprite is { } sprite && sprite.Size.Y > 0f)
            rect = ImageGeometry.PreserveAspect(rect, sprite.Size.X / sprite.Size.Y);
        if (Type == ImageType.Sliced && Sprite is { } sliced)
            ImageGeometry.BuildSliced(rect, uv, sliced.Border, sliced.Size, output);
        else
            ImageGeometry.Build(rect, uv, Type, FillMethod, FillOrigin, _fillAmount, FillClockwise, output);
    }
}
