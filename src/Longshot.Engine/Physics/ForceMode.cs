namespace Longshot.Engine.Physics;

/// <summary>How a force given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, applied over the next physics step.</summary>
    Force,

    /// <summary>A continuous acceleration that ignores mass, applied over the next physics step.</summary>
    Acceleration,

    /// <summary>An instant change of momentum (newton-seconds).</summary>
    Impulse,

    /// <summary>An instant change of velocity that ignores mass.</summary>
    VelocityChange,
}
