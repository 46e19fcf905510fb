using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>Clips everything below it to its rectangle (a scroll view's viewport).</summary>
public sealed class RectMask : Behaviour
{
}
