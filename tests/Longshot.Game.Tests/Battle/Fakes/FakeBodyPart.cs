using Longshot.Engine.Core;
using Longshot.Game.Platform;
using Longshot.Kits.Ragdoll;

namespace Longshot.Game.Tests.Battle.Fakes;

public sealed class FakeBodyPart : Behaviour, IBodyPart
{
    public BodyPartKind Kind { get; set; }

    public float DamageMultiplier { get; set; } = 1f;

    public int Index { get; set; }

    public IRagdoll? Ragdoll { get; set; }
}
