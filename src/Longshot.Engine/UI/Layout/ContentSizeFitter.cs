using Longshot.Engine.Core;

namespace Longshot.Engine.UI.Layout;

/// <summary>Sizes its rectangle to its content's preferred size on the chosen axes.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode
    {
        Unconstrained,
        PreferredSize,
    }

    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit(RectTransform rect)
    {
        if (HorizontalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(0, LayoutSolver.PreferredSize(rect, 0));
        if (VerticalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(1, LayoutSolver.PreferredSize(rect, 1));
    }
}
