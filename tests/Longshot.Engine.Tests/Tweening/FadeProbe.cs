using Longshot.Engine.Core;
using Longshot.Engine.Tweening;

namespace Longshot.Engine.Tests.Tweening;

/// <summary>A component with an alpha, standing in for an image or a text.</summary>
public sealed class FadeProbe : Component, IFadeable
{
    public float Alpha { get; set; } = 1f;
}
