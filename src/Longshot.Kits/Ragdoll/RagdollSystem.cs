using Longshot.Engine.Core;

namespace Longshot.Kits.Ragdoll;

/// <summary>
/// Lays the bodies' hit flinches over their poses after every behaviour's LateUpdate, so whatever animation
/// posed a body this frame has already run.
/// </summary>
public sealed class RagdollSystem : WorldSystem
{
    private readonly List<RagdollManager> _managers = new();

    public IReadOnlyList<RagdollManager> Managers => _managers;

    internal void Register(RagdollManager manager)
    {
        if (!_managers.Contains(manager)) _managers.Add(manager);
    }

    internal void Unregister(RagdollManager manager) => _managers.Remove(manager);

    protected override void LateUpdate()
    {
        float seconds = World.Clock.DeltaTime;
        for (int i = 0; i < _managers.Count; i++) _managers[i].StepPose(seconds);
    }
}
