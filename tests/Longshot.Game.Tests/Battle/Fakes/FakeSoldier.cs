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

    /// <summary>The squad this soldier was made captain of, if any.</summary>
    public IReadOnlyList<IEnemySoldier>? Followers { get; private set; }

    public void LeadSquad(IReadOnlyList<IEnemySoldier> followers) => Followers = followers;
}
