using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Tweening;
using Longshot.Engine.UI;

namespace Longshot.Game.Core;

/// <summary>
/// Makes a picture send out ripples: every <see cref="invokeTime"/> seconds a copy of <see cref="createImg"/> (the
/// image of the object's second child unless set) appears over it at <see cref="alphaNum"/> opacity, grows to
/// <see cref="targetScale"/> and fades out over <see cref="time"/> seconds, then is removed. The ripples go on for
/// as long as the object lives.
/// </summary>
public sealed class DoScaleAnimation : Behaviour
{
    public Image? createImg;

    public float time = 1.5f;

    public float alphaNum = 0.5f;

    public float targetScale = 1.2f;

    public float invokeTime = 1f;

    public Ease targetEase = Ease.Linear;

    private readonly Action _ripple;

    public DoScaleAnimation() => _ripple = Ripple;

    protected override void Start()
    {
        var children = Transform.Children;
        if (createImg is null && children.Count > 1) createImg = children[1].GameObject.GetComponent<Image>();
        if (createImg is null)
        {
            Log.Warning($"'{GameObject.Name}' has no image at its second child to ripple; it shows no ripples.");
            return;
        }
        Invoke(_ripple, invokeTime);
    }

    private void Ripple()
    {
        if (!Exists(createImg)) return;
        var copy = CopyOf(createImg!);
        copy.Transform.TweenScale(targetScale, time).SetEase(targetEase);
        copy.TweenFade(0f, time).SetEase(Ease.Linear);
        copy.GameObject.AddComponent<DestroyObj>().DestroySelfObj(time);
        Invoke(_ripple, invokeTime);
    }

    /// <summary>A sibling of <paramref name="source"/> drawing the same picture in white at the ripple's opacity.</summary>
    private Image CopyOf(Image source)
    {
        var from = source.RectTransform;
        var copy = new GameObject(source.GameObject.Name, source.Transform.Parent) { Layer = source.GameObject.Layer };
        var rect = copy.AddComponent<RectTransform>();
        rect.AnchorMin = from.AnchorMin;
        rect.AnchorMax = from.AnchorMax;
        rect.Pivot = from.Pivot;
        rect.SizeDelta = from.SizeDelta;
        var image = copy.AddComponent<Image>();
        image.Sprite = source.Sprite;
        image.Type = source.Type;
        image.PreserveAspect = source.PreserveAspect;
        image.RaycastTarget = source.RaycastTarget;
        image.Color = Color.White with { A = alphaNum };
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalRotation = Quaternion.Identity;
        return image;
    }
}
