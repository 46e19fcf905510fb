namespace Longshot.Engine.Art;

/// <summary>How the open ends of a stroke look.</summary>
public enum LineCap
{
    Butt,
    Round,
    Square,
}
