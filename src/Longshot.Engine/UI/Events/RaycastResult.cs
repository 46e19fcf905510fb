using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.UI.Events;

/// <summary>What the pointer is over: the graphic, its object and canvas, and where.</summary>
public readonly record struct RaycastResult(Graphic? Graphic, Canvas? Canvas, Vector2 ScreenPosition, int Depth)
{
    public GameObject? GameObject => Graphic?.GameObject;

    public bool IsValid => Graphic is not null;
}
