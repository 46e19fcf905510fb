using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>One graphic to draw, with its canvas, its rectangle's canvas matrix, combined alpha and clip.</summary>
public readonly record struct UIDrawItem(Graphic Graphic, Canvas Canvas, Matrix3x2 Matrix, float Alpha, Rect? Clip);
