using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// Keeps agents from standing inside each other: each overlapping pair is pushed apart along the line between
/// them, half each, no faster than a slow shuffle, and never off walkable ground. Agents crowding the end of
/// their paths stop there.
/// </summary>
internal sealed class AgentSeparation
{
    private const float MaxPushSpeed = 1.5f;

    public void Apply(List<NavAgent> agents, NavigationGrid? grid, float seconds)
    {
        if (grid is null) return;
        float maxPush = MaxPushSpeed * seconds;
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.AvoidOthers) continue;
            for (int j = i + 1; j < agents.Count; j++)
            {
                var b = agents[j];
                if (!b.AvoidOthers) continue;
                var pa = a.GroundPosition;
                var pb = b.GroundPosition;
                float dx = pb.X - pa.X;
                float dz = pb.Z - pa.Z;
                float distance = MathF.Sqrt(dx * dx + dz * dz);
                float reach = a.Radius + b.Radius;
                float overlap = reach - distance;
                if (overlap <= 0f) continue;
                // Two agents on the very same spot part along X, the earlier one to the left.
                float nx = distance > 1e-4f ? dx / distance : 1f;
                float nz = distance > 1e-4f ? dz / distance : 0f;
                float push = MathF.Min(overlap * 0.5f, maxPush);
                a.Nudge(new Vector3(-nx * push, 0f, -nz * push), grid, reach);
                b.Nudge(new Vector3(nx * push, 0f, nz * push), grid, reach);
            }
        }
    }
}
