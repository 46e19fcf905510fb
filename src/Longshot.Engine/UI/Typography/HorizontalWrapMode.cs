namespace Longshot.Engine.UI.Typography;

public enum HorizontalWrapMode
{
    /// <summary>Lines break at word boundaries (anywhere in CJK text) to stay inside the width.</summary>
    Wrap,

    /// <summary>Lines break only at newlines and may run past the sides.</summary>
    Overflow,
}
