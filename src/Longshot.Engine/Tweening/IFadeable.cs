namespace Longshot.Engine.Tweening;

/// <summary>Something with an opacity that fade tweens can drive (an image, a text, a canvas group).</summary>
public interface IFadeable
{
    /// <summary>Opacity from 0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
