using System.Numerics;
using Longshot.Desktop.Showcase;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;

namespace Longshot.Desktop.Tests;

/// <summary>
/// The showcase built in this process, without a window, on a screen of the screenshot's size: it says where
/// its objects and widgets land on that screen, so the app's picture can be checked at those places.
/// </summary>
public sealed class ShowcaseLayout
{
    public ShowcaseLayout(int width, int height)
    {
        World = new World();
        World.MakeCurrent();
        World.Screen.SetSize(width, height);
        ShowcaseScene.Register(World.Scenes);
        World.Scenes.LoadSceneNow(ShowcaseScene.Name);
        new GameHost(World).RunFixed(2);
        Height = height;
    }

    public World World { get; }

    public int Height { get; }

    public Camera MainCamera => World.GetSystem<RenderWorld>().MainCamera!;

    public RenderSettings Look => World.GetSystem<RenderWorld>().Settings;

    /// <summary>Where a world point shows, in image pixels (top-left origin).</summary>
    public (int X, int Y) Project(Vector3 world)
    {
        var screen = MainCamera.WorldToScreenPoint(world);
        return ((int)MathF.Round(screen.X), (int)MathF.Round(Height - screen.Y));
    }

    /// <summary>The point at fractions (<paramref name="u"/> across, <paramref name="v"/> up) of a UI object's rectangle, in image pixels.</summary>
    public (int X, int Y) PointOn(string name, float u = 0.5f, float v = 0.5f)
    {
        var rect = RectOf(name);
        var canvas = rect.RootCanvas!;
        var canvasRect = rect.CanvasRect;
        var screen = canvas.CanvasToScreen(new Vector2(canvasRect.X + u * canvasRect.Width, canvasRect.Y + v * canvasRect.Height));
        return ((int)MathF.Round(screen.X), (int)MathF.Round(Height - screen.Y));
    }

    /// <summary>A point at <paramref name="radius"/> (fraction of half the width) from a UI object's centre, <paramref name="clockwiseDegrees"/> from straight up.</summary>
    public (int X, int Y) PointAround(string name, float radius, float clockwiseDegrees)
    {
        var rect = RectOf(name);
        var canvas = rect.RootCanvas!;
        var canvasRect = rect.CanvasRect;
        float angle = clockwiseDegrees * MathF.PI / 180f;
        var offset = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius * canvasRect.Width * 0.5f;
        var screen = canvas.CanvasToScreen(canvasRect.Center + offset);
        return ((int)MathF.Round(screen.X), (int)MathF.Round(Height - screen.Y));
    }

    /// <summary>The sky colour the camera sees through image pixel (x, y).</summary>
    public Engine.Mathematics.Color SkyAt(int x, int y)
    {
        var ray = MainCamera.ScreenPointToRay(new Vector3(x + 0.5f, Height - y - 0.5f, 0f));
        return Look.SkyColor(ray.Direction);
    }

    private RectTransform RectOf(string name)
    {
        var found = FindByName(name) ?? throw new InvalidOperationException($"The showcase has no object named '{name}'.");
        return found.GetComponent<RectTransform>()!;
    }

    private GameObject? FindByName(string name)
    {
        foreach (var root in World.Scenes.ActiveScene.Roots)
        {
            var found = Find(root.Transform, name);
            if (found is not null) return found.GameObject;
        }
        return null;
    }

    private static Transform? Find(Transform node, string name)
    {
        if (node.GameObject.Name == name) return node;
        foreach (var child in node.Children)
        {
            var found = Find(child, name);
            if (found is not null) return found;
        }
        return null;
    }
}
