using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;

namespace Longshot.Kits.TouchControls;

/// <summary>Builders for the touch controls with the current skin; place them under a canvas.</summary>
public static class TouchLayout
{
    private const float ThumbShare = 0.45f;
    private const float IconShare = 0.55f;

    public static ObjectBuilder Joystick(string name, Anchor anchor, Vector2 position, float diameter)
    {
        var skin = TouchControlSkin.Current;
        float thumb = diameter * ThumbShare;
        return Build.Ui(name, anchor, position, new Vector2(diameter, diameter))
            .With<Image>(image => image.Sprite = skin.JoystickBase)
            .With<TouchJoystick>()
            .Children(Build.Ui(TouchJoystick.ThumbName, Anchor.Center, Vector2.Zero, new Vector2(thumb, thumb))
                .With<Image>(image =>
                {
                    image.Sprite = skin.JoystickThumb;
                    image.RaycastTarget = false;
                }));
    }

    public static ObjectBuilder Pad(string name, Anchor anchor, Vector2 position, Vector2 size)
    {
        var skin = TouchControlSkin.Current;
        return Build.Ui(name, anchor, position, size)
            .With<Image>(image =>
            {
                image.Sprite = skin.Pad;
                if (skin.Pad is null) image.Color = Color.Clear;
            })
            .With<TouchPad>();
    }

    /// <summary>A round button; <paramref name="icon"/> is drawn in its middle.</summary>
    public static ObjectBuilder Button(string name, Anchor anchor, Vector2 position, float diameter, Sprite? icon = null)
    {
        var skin = TouchControlSkin.Current;
        var button = Build.Ui(name, anchor, position, new Vector2(diameter, diameter))
            .With<Image>(image => image.Sprite = skin.Button)
            .With<TouchButton>();
        if (icon is null) return button;
        float size = diameter * IconShare;
        return button.Children(Build.Ui("Icon", Anchor.Center, Vector2.Zero, new Vector2(size, size))
            .With<Image>(image =>
            {
                image.Sprite = icon;
                image.RaycastTarget = false;
                image.PreserveAspect = true;
            }));
    }
}
