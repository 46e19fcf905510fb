using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Tweening;
using Longshot.Engine.UI;
using Longshot.Game.Core;

namespace Longshot.Game.Windows;

/// <summary>
/// A one-line toast: in the lobby it sits on the pop-up layer, elsewhere over the screen on its own canvas.
/// It rises a little while it is shown and removes itself when its time is up.
/// </summary>
public sealed class Tips : Behaviour, ITipsDisplay
{
    public const string ContentName = "Text_Content";

    /// <summary>The part of the toast that rises; the toast's own rectangle stays put.</summary>
    public const string BodyName = "Image_Toast";

    /// <summary>How far the toast rises over its display time, in UI units.</summary>
    public const float RiseDistance = 60f;

    private Text? stringContent;
    private Transform? _body;

    public string Content => stringContent?.Content ?? "";

    protected override void Awake()
    {
        stringContent = GameUtility.FindDeepChild<Text>(Transform, ContentName);
        _body = GameUtility.FindDeepChild(Transform, BodyName);
    }

    protected override void OnEnable()
    {
        var help = UIMainController.instance?.uiRootHelp;
        if (help is null) return;
        Transform.SetParent(help.Transform, worldPositionStays: false);
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public void ShowTips(string content, float waittingTime)
    {
        if (stringContent is not null) stringContent.Content = content ?? "";
        if (_body is not null && waittingTime > 0f)
            _body.TweenLocalMoveY(_body.LocalPosition.Y + RiseDistance, waittingTime).SetEase(Ease.OutCubic);
        Destroy(GameObject, waittingTime);
    }
}
