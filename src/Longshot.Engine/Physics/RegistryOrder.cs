namespace Longshot.Engine.Physics;

/// <summary>Sorts colliders into the order the broad phase lists them in, so work on a few goes as a full pass would.</summary>
internal sealed class RegistryOrder : IComparer<Collider>
{
    public static readonly RegistryOrder Instance = new();

    public int Compare(Collider? a, Collider? b) => (a?.RegistryIndex ?? -1).CompareTo(b?.RegistryIndex ?? -1);
}
