/*
 * Checks the scope overlay's layout, its effect on the main camera and the kick of a shot. The
 * tests talk to the overlay over the event bus: Zoom sends the zoom announcement and runs a frame,
 * and a shot is announced with OnWeaponFired. Geometry is read in canvas units, with Picture
 * giving the square eyepiece picture and CanvasRectOf the four panels around it. AssertNoGap and
 * AssertViewDrawnOnlyBehindPicture sample points over the canvas, and are called again after the
 * kick because it moves the pieces.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Battle.Scope;
using Longshot.Game.Content;
using Longshot.Game.Content.Battle;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Battle.Scope;

/// <summary>The battle's scope overlay on its own canvas, driven by the zoom and shot announcements.</summary>
public sealed class WeaponZoomTests : IDisposable
{
    private static readonly string[] PanelNames = { WeaponZoom.LeftName, WeaponZoom.RightName, WeaponZoom.TopName, WeaponZoom.BottomName };

    private readonly TestWorld _t = new();
    private readonly GameServices _services;
    private readonly WeaponZoom _zoom;
    private readonly Camera _view;

    public WeaponZoomTests()
    {
        _services = new GameServices(world: _t.World);
        GameSprites.Register(_t.World.Resources);
        // The camera carries the main camera tag and exists before the overlay is created. The
        // tests expect zooming to narrow the part of the view that this camera draws.
        _view = new GameObject("View") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        _zoom = ScopeParts.OverlayCanvas().Create().GetComponentInChildren<WeaponZoom>()!;
        _t.Frames(1);
    }

    public void Dispose() => _services.Dispose();

    private void Zoom(bool on)
    {
        _services.Bus.TriggerEvent(EventStringEnum.OnAWMZoomSelected, on);
        // The frame lets the overlay and its panels take their places before a test measures them.
        _t.Frames(1);
    }

    /// <summary>
    /// The overlay's own image followed by the four panels, looked up afresh on each call. They
    /// must switch on and off together.
    /// </summary>
    private IEnumerable<Image> Pieces() =>
        PanelNames.Select(n => GameObject.Find(n)!.GetComponent<Image>()!).Prepend(_zoom.GetComponent<Image>()!);

    private Rect CanvasRectOf(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!.CanvasRect;

    /// <summary>The square eyepiece picture in the middle of the overlay, where it is drawn on the canvas.</summary>
    private Rect Picture()
    {
        var overlay = _zoom.GetComponent<RectTransform>()!.CanvasRect;
        // Dividing by the vertical scale undoes the kick. An overlay 750 high stretched by 1.1
        // measures 825, and 825 / 1.1 gives back the picture's true width of 750.
        float side = overlay.Height / _zoom.Transform.LocalScale.Y; // a kick stretches the picture upright only
        return new Rect(overlay.Center.X - side / 2f, overlay.Y, side, overlay.Height);
    }

    /// <summary>Every point of a fine grid over the canvas, edges included, lies under the picture or a panel.</summary>
    private void AssertNoGap(Vector2 canvas)
    {
        // The rectangles are read once, as they stand now, so this has to be called again after
        // anything moves. The grid has 65 by 65 points, the canvas edges included.
        var covers = PanelNames.Select(CanvasRectOf).Append(Picture()).ToArray();
        const int steps = 64;
        for (int i = 0; i <= steps; i++)
        for (int j = 0; j <= steps; j++)
        {
            var point = new Vector2(canvas.X * i / steps, canvas.Y * j / steps);
            Assert.True(covers.Any(r => r.Contains(point)), $"nothing covers {point} of a {canvas} canvas");
        }
    }

    [Theory]
    [InlineData(1334, 750)]  // 16:9
    [InlineData(1024, 768)]  // 4:3
    [InlineData(2560, 1080)] // 21:9
    public void The_picture_and_panels_cover_the_window_without_reaching_into_the_eyepiece(int width, int height)
    {
        _t.World.Screen.SetSize(width, height);
        Zoom(true);
        var canvas = _zoom.GetComponent<RectTransform>()!.RootCanvas!.CanvasSize;

        var overlay = _zoom.GetComponent<RectTransform>()!.CanvasRect;
        Assert.Equal(canvas.Y, overlay.Height, 2);
        // The overlay is twice as wide as it is high while the picture is square: on a canvas 750
        // high it is 1500 wide, and the picture takes the middle 750.
        Assert.Equal(2f * canvas.Y, overlay.Width, 2);
        AssertNoGap(canvas);
        var picture = Picture();
        // The radius of the clear circle: half the picture's height times the share that the
        // eyepiece takes of it.
        float eyepiece = picture.Height * 0.5f * ScopeFrameLayout.EyepieceShare;
        foreach (var name in PanelNames)
        {
            var panel = CanvasRectOf(name);
            // Clamping the centre to the panel gives the panel's point closest to it. If even that
            // point is farther away than the radius, no part of the panel enters the circle.
            var nearest = Vector2.Clamp(picture.Center, panel.Min, panel.Max);
            Assert.True(Vector2.Distance(nearest, picture.Center) > eyepiece, $"{name} reaches into the eyepiece at {width}x{height}");
        }

        AssertViewDrawnOnlyBehindPicture(canvas);

        // The shot's kick stretches and lifts the overlay, panels and all; the edges stay covered.
        _services.Bus.TriggerEvent(EventStringEnum.OnWeaponFired);
        // Stops after one KickSeconds, when the kick is at its highest and the pieces are farthest
        // from where they rest.
        _t.Seconds(WeaponZoom.KickSeconds);
        AssertNoGap(canvas);
        AssertViewDrawnOnlyBehindPicture(canvas);
    }

    /// <summary>The view draws the picture's whole band and nothing the side panels do not hide.</summary>
    private void AssertViewDrawnOnlyBehindPicture(Vector2 canvas)
    {
        Assert.True(_view.DrawsPartOfView);
        // The band is given in fractions of the view, from 0 to 1, and is multiplied by the canvas
        // width below to compare it with the picture. It must run the full height and be at least
        // as wide as the picture, with 0.01 allowed for rounding.
        var band = _view.VisibleRect;
        Assert.Equal((0f, 1f), (band.Y, band.YMax));
        var picture = Picture();
        Assert.InRange(picture.X, band.X * canvas.X - 0.01f, canvas.X);
        Assert.InRange(picture.XMax, 0f, band.XMax * canvas.X + 0.01f);
        var panels = new[] { CanvasRectOf(WeaponZoom.LeftName), CanvasRectOf(WeaponZoom.RightName) };
        for (int i = 0; i <= 64; i++)
        {
            float x = canvas.X * i / 64f;
            // Columns inside the band are drawn by the camera and need no cover. In the others,
            // each of the 17 sampled points must lie under the left or right panel, because
            // nothing is drawn there.
            if (x >= band.X * canvas.X && x <= band.XMax * canvas.X) continue;
            for (int j = 0; j <= 16; j++)
            {
                var point = new Vector2(x, canvas.Y * j / 16f);
                Assert.True(panels.Any(r => r.Contains(point)), $"the view leaves {point} undrawn and no panel hides it");
            }
        }
    }

    [Fact]
    public void The_overlay_shows_with_the_zoom_and_a_resized_window_refits_it()
    {
        Assert.All(Pieces(), piece => Assert.False(piece.Enabled));
        Zoom(true);
        Assert.All(Pieces(), piece => Assert.True(piece.Enabled));

        _t.World.Screen.SetSize(2560, 1080);
        // The overlay stays zoomed while the window changes, and must refit itself within two
        // frames without a new announcement.
        _t.Frames(2);
        AssertNoGap(_zoom.GetComponent<RectTransform>()!.RootCanvas!.CanvasSize);

        Zoom(false);
        Assert.All(Pieces(), piece => Assert.False(piece.Enabled));
        // Closing the scope must give the camera its whole view back, or the battle would go on
        // being drawn in a narrow band.
        Assert.Equal(ViewRect.Full, _view.VisibleRect);
    }

    [Fact]
    public void A_bolt_action_shot_kicks_the_scope_up_and_back_only_while_zoomed()
    {
        var overlay = _zoom.Transform;
        // A shot without zoom comes first: scale and height must stay at rest, which also leaves a
        // clean start for the zoomed shot.
        _services.Bus.TriggerEvent(EventStringEnum.OnWeaponFired);
        _t.Seconds(0.1f);
        Assert.Equal((1f, 0f), (overlay.LocalScale.Y, overlay.LocalPosition.Y));

        Zoom(true);
        _services.Bus.TriggerEvent(EventStringEnum.OnWeaponFired);
        _t.Seconds(WeaponZoom.KickSeconds);
        Assert.Equal(WeaponZoom.KickScaleY, overlay.LocalScale.Y, 3);
        Assert.Equal(WeaponZoom.KickRise, overlay.LocalPosition.Y, 2);
        // The way back takes another KickSeconds. The extra 0.02 s keeps the check from landing a
        // frame before the end.
        _t.Seconds(WeaponZoom.KickSeconds + 0.02f);
        Assert.Equal(1f, overlay.LocalScale.Y, 3);
        Assert.Equal(0f, overlay.LocalPosition.Y, 2);
    }
}
