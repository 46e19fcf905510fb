using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

/// <summary>A shape that physics queries and bodies collide with. Triggers report overlaps instead of blocking.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
