using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.UI;

/// <summary>Draws a copy of its object's graphic offset behind it, in a shadow colour.</summary>
public sealed class Shadow : Behaviour
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The offset in canvas units (+x right, +y up).</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);
}
