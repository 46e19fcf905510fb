using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>The square lobby buttons: a plate on a lip with a white symbol; the busiest entries get the accent colours.</summary>
public static class LobbyButtonArt
{
    public const int DefaultSize = 96;

    public static PixelImage Play(int size = DefaultSize) => Make(size, ArtStyle.PrimaryPlate, (c, x, y, s, b) => UiGlyphs.Play(c, x + s * 0.05f, y, s, b));

    public static PixelImage Shop(int size = DefaultSize) => Make(size, ArtStyle.PrimaryPlate, LobbyGlyphs.Cart);

    public static PixelImage Settings(int size = DefaultSize) => Make(size, ArtStyle.RaisedPlate, UiGlyphs.Gear);

    public static PixelImage Profile(int size = DefaultSize) => Make(size, ArtStyle.RaisedPlate, LobbyGlyphs.Person);

    public static PixelImage SignIn(int size = DefaultSize) =>
        Make(size, ArtStyle.PositivePlate, (c, x, y, s, b) => LobbyGlyphs.Calendar(c, x, y, s, b, ArtStyle.GreenDark));

    public static PixelImage LuckyDraw(int size = DefaultSize) =>
        Make(size, ArtStyle.DangerPlate, (c, x, y, s, b) => LobbyGlyphs.Wheel(c, x, y, s, b, ArtStyle.RedDark));

    public static PixelImage MoreGames(int size = DefaultSize) => Make(size, ArtStyle.RaisedPlate, LobbyGlyphs.Tiles);

    public static PixelImage WatchVideo(int size = DefaultSize) =>
        Make(size, ArtStyle.PrimaryPlate, (c, x, y, s, b) => LobbyGlyphs.Video(c, x, y, s, b, ArtStyle.AmberDark));

    public static PixelImage Map(int size = DefaultSize) =>
        Make(size, ArtStyle.RaisedPlate, (c, x, y, s, b) => LobbyGlyphs.Map(c, x, y, s, b, ArtStyle.Slate600));

    public static PixelImage Home(int size = DefaultSize) => Make(size, ArtStyle.RaisedPlate, UiGlyphs.Home);

    public static PixelImage Restart(int size = DefaultSize) => Make(size, ArtStyle.RaisedPlate, UiGlyphs.Restart);

    private static PixelImage Make(int size, PlateColors colors, Action<ArtCanvas, float, float, float, Brush> glyph) => Picture.Draw(size, c =>
    {
        float u = ArtStyle.Unit(size), pad = 4f * u, lip = 4f * u, w = size - pad * 2f, h = w - lip, radius = 14f * u;
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(size);
            c.FillRoundRect(pad, pad + lip, w, h, radius, ArtStyle.Shade(colors.Bottom, -0.45f));
        }
        Plate.Draw(c, pad, pad, w, h, radius, colors, u, shadow: false);
        using (c.Save())
        {
            c.Shadow = new ArtShadow(0f, 1.5f * u, 1.5f * u, ArtStyle.Ink.WithAlpha(0.5f));
            glyph(c, size / 2f, pad + h / 2f, h * 0.62f, Brush.LinearGradient(new Vector2(0, pad), new Vector2(0, pad + h), Color.White, ArtStyle.Slate100));
        }
    });
}
