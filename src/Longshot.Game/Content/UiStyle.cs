using Longshot.Engine.Mathematics;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Content.Art;

namespace Longshot.Game.Content;

/// <summary>The colours (taken from the picture set's palette) and text sizes the shell's screens share.</summary>
public static class UiStyle
{
    public static readonly Color Night = ArtStyle.Slate950;
    public static readonly Color Slate = ArtStyle.Slate800;
    public static readonly Color SlateLight = ArtStyle.Slate600;
    public static readonly Color Amber = ArtStyle.Amber;
    public static readonly Color AmberDeep = ArtStyle.AmberDark;
    public static readonly Color Brass = ArtStyle.AmberLight;
    public static readonly Color Ink = ArtStyle.TextLight;
    public static readonly Color InkMuted = ArtStyle.TextMuted;
    public static readonly Color Danger = ArtStyle.Red;
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.6f);

    /// <summary>Button tints: a little dimmed at rest so the pointer can brighten them, darker while pressed.</summary>
    public static readonly ColorBlock ButtonColors = new(
        new Color(0.84f, 0.84f, 0.86f),
        Color.White,
        new Color(0.66f, 0.66f, 0.66f),
        new Color(0.42f, 0.42f, 0.45f, 0.7f));

    public const float TitleSize = 112f;
    public const float HeadingSize = 40f;
    public const float BodySize = 26f;
    public const float ButtonSize = 30f;
    public const float SmallSize = 22f;
}
