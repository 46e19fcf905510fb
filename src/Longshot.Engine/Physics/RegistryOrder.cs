namespace Longshot.Engine.Physics;

/// <summary>Sorts colliders into the order the broad phase lists them in, so work on a few goes as a full pass would.</summary>
internal static class RegistryOrder
{
    /// <summary>A comparison rather than a comparer: a list sorted by a comparer makes a delegate each time.</summary>
    public static readonly Comparison<Collider> Compare = static (a, b) => a.RegistryIndex.CompareTo(b.RegistryIndex);
}
