using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>
/// The round battle buttons: a translucent dark disc with a bright ring and a white symbol, so the scene
/// shows through but the control still reads at a glance.
/// </summary>
public static class HudButtonArt
{
    public const int DefaultSize = 112;
    public const int FireSize = 144;

    /// <summary>The colour of cuts through a glyph (seams, displays): the disc showing through.</summary>
    private static readonly Color Cut = ArtStyle.Slate800;

    public static PixelImage Grenade(int size = DefaultSize) =>
        Make(size, ArtStyle.Edge, (c, x, y, s, b) => HudGlyphs.Grenade(c, x, y, s, b, Cut));

    public static PixelImage C4(int size = DefaultSize) =>
        Make(size, ArtStyle.RedLight, (c, x, y, s, b) => HudGlyphs.C4(c, x, y, s, b, Cut));

    public static PixelImage Pause(int size = DefaultSize) => Make(size, ArtStyle.Edge, UiGlyphs.Pause);

    public static PixelImage Reload(int size = DefaultSize) => Make(size, ArtStyle.Edge, HudGlyphs.Reload);

    public static PixelImage Zoom(int size = DefaultSize) => Make(size, ArtStyle.AmberLight, HudGlyphs.Scope);

    public static PixelImage SwitchWeapon(int size = DefaultSize) => Make(size, ArtStyle.Edge, HudGlyphs.Swap);

    public static PixelImage CrosshairToggle(int size = DefaultSize) => Make(size, ArtStyle.Edge, HudGlyphs.Crosshair);

    /// <summary>The fire button: larger, red-ringed, with a cartridge.</summary>
    public static PixelImage Fire(int size = FireSize) => Picture.Draw(size, c =>
    {
        float cx = size / 2f, cy = size / 2f, r = size / 2f - 4f;
        DrawDisc(c, cx, cy, r, ArtStyle.RedLight, ArtStyle.RedDark.WithAlpha(0.55f));
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(size * 0.6f);
            c.Rotate(35f, cx, cy);
            HudGlyphs.Bullet(c, cx, cy, r * 1.2f,
                Brush.LinearGradient(new Vector2(cx - r * 0.15f, 0), new Vector2(cx + r * 0.15f, 0), ArtStyle.GoldLight, ArtStyle.GoldDark),
                Brush.LinearGradient(new Vector2(cx - r * 0.15f, 0), new Vector2(cx + r * 0.15f, 0), ArtStyle.Hex("f2c6a0"), ArtStyle.Hex("9c5a2c")));
        }
    });

    /// <summary>The disc-and-ring look, shared with the joystick.</summary>
    internal static void DrawDisc(ArtCanvas canvas, float cx, float cy, float radius, Color ring, Color? tint = null)
    {
        var inner = tint ?? ArtStyle.Slate800.WithAlpha(0.55f);
        canvas.FillCircle(cx, cy, radius, Brush.RadialGradient(new Vector2(cx, cy - radius * 0.4f), radius * 1.3f,
            Color.Lerp(inner, Color.White, 0.12f).WithAlpha(inner.A), ArtStyle.Slate950.WithAlpha(0.7f)));
        canvas.StrokeCircle(cx, cy, radius - 2f, ring.WithAlpha(0.9f), new StrokeStyle(Math.Max(2f, radius * 0.06f)));
        canvas.StrokeCircle(cx, cy, radius - 2f - radius * 0.09f, ArtStyle.Ink.WithAlpha(0.35f), new StrokeStyle(Math.Max(1f, radius * 0.025f)));
    }

    private static PixelImage Make(int size, Color ring, Action<ArtCanvas, float, float, float, Brush> glyph) => Picture.Draw(size, c =>
    {
        float cx = size / 2f, cy = size / 2f, r = size / 2f - 3f;
        DrawDisc(c, cx, cy, r, ring);
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(size * 0.5f);
            glyph(c, cx, cy, r * 1.05f, Brush.LinearGradient(new Vector2(0, cy - r * 0.5f), new Vector2(0, cy + r * 0.5f), Color.White, ArtStyle.Slate200));
        }
    });
}
