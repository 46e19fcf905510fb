using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Engine.Tests.UI;

/// <summary>A plain raycast target for tests.</summary>
public sealed class Box : Graphic
{
}

/// <summary>Builds small canvases and moves the mouse over them.</summary>
public sealed class UIFixture
{
    public UIFixture(int width = 1334, int height = 750)
    {
        T = new TestWorld();
        T.World.Screen.SetSize(width, height);
    }

    public TestWorld T { get; }

    public UISystem UI => T.World.GetSystem<UISystem>();

    public Canvas Canvas(float match = 0f, int sortingOrder = 0)
    {
        var obj = new GameObject("Canvas");
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        obj.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
        return canvas;
    }

    public RectTransform Rect(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta, bool graphic = true)
    {
        var obj = new GameObject(name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchoredPosition;
        if (graphic) obj.AddComponent<Box>();
        return rect;
    }

    public RectTransform Centered(string name, Component parent, Vector2 position, Vector2 size, bool graphic = true) =>
        Rect(name, parent, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), position, size, graphic);

    /// <summary>Moves the mouse to a canvas point of the reference layout (scale 1) and runs a frame.</summary>
    public void MouseTo(Vector2 screen, bool? button = null)
    {
        T.World.Input.ReportMousePosition(screen);
        if (button is { } down) T.World.Input.ReportMouseButton(Longshot.Engine.Input.MouseButton.Left, down);
        T.Frames(1);
    }

    public void Click(Vector2 screen)
    {
        MouseTo(screen, true);
        MouseTo(screen, false);
    }
}
