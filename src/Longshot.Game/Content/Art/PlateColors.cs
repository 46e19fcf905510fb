using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>The colours of a plate: its body gradient from top to bottom and its thin rim.</summary>
public readonly record struct PlateColors(Color Top, Color Bottom, Color Rim);
