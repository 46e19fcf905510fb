using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content;

/// <summary>The colours and text sizes the shell's screens share: dark slate panels with an amber accent.</summary>
public static class UiStyle
{
    public static readonly Color Night = new(0.043f, 0.067f, 0.094f);
    public static readonly Color Slate = new(0.090f, 0.133f, 0.176f);
    public static readonly Color SlateLight = new(0.227f, 0.294f, 0.361f);
    public static readonly Color Amber = new(0.949f, 0.639f, 0.227f);
    public static readonly Color AmberDeep = new(0.851f, 0.451f, 0.169f);
    public static readonly Color Brass = new(1f, 0.843f, 0.431f);
    public static readonly Color Ink = new(0.933f, 0.949f, 0.961f);
    public static readonly Color InkMuted = new(0.620f, 0.678f, 0.733f);
    public static readonly Color Danger = new(0.741f, 0.212f, 0.180f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.6f);

    public const float TitleSize = 112f;
    public const float HeadingSize = 40f;
    public const float BodySize = 26f;
    public const float ButtonSize = 30f;
    public const float SmallSize = 22f;
}
