using Longshot.Engine.Collections;
using Longshot.Engine.Core;

namespace Longshot.Game.Battle.Enemies;

/// <summary>The enemy agents active in this world, in the order they came in.</summary>
public sealed class EnemyRegistry : WorldSystem
{
    private readonly List<AIPlayer> _active = new();

    public ListView<AIPlayer> Active => new(_active);

    public static EnemyRegistry Current => World.Current.GetSystem<EnemyRegistry>();

    internal void Add(AIPlayer enemy)
    {
        if (!_active.Contains(enemy)) _active.Add(enemy);
    }

    internal void Remove(AIPlayer enemy) => _active.Remove(enemy);
}
