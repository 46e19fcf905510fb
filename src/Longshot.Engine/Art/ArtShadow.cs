using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Art;

/// <summary>A soft drop shadow drawn under shapes: an offset, a blur radius (sigma) and a colour.</summary>
public readonly record struct ArtShadow(float OffsetX, float OffsetY, float Blur, Color Color);
