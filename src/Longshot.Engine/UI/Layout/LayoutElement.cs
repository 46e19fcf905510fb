using Longshot.Engine.Core;

namespace Longshot.Engine.UI.Layout;

/// <summary>Overrides the sizes a layout group sees for its object; a negative value means "not set".</summary>
public sealed class LayoutElement : Behaviour
{
    public bool IgnoreLayout { get; set; }

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;
}
