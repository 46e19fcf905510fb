using Longshot.Engine.Core;
using Longshot.Game.Platform;

namespace Longshot.Game.Tests.Battle.Fakes;

/// <summary>An AI soldier with health and an optional shield that takes damage first.</summary>
public sealed class FakeSoldier : Behaviour, IEnemySoldier
{
    public float Health { get; set; }

    public float Shield { get; set; }

    public bool HighQualityAiming { get; set; }

    public bool Wanders { get; private set; }

    public void Damage(float amount)
    {
        float absorbed = MathF.Min(Shield, amount);
        Shield -= absorbed;
        Health -= amount - absorbed;
    }

    public void SetIdleWander() => Wanders = true;
}
