using Longshot.Engine.Core;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Platform;

namespace Longshot.Game.Battle.Scope;

/// <summary>
/// What the crosshair's enemy check found, in the battle's terms: a soldier itself, or one of a soldier's body
/// parts, which stands for the soldier it belongs to. Anything else is no enemy.
/// </summary>
public static class CrosshairEnemy
{
    /// <summary>The soldier object for a candidate in sight, or none.</summary>
    public static Transform? Resolve(Transform candidate) => SoldierOf(candidate)?.Transform;

    /// <summary>The battle's agent of the soldier behind a tracked object, or none.</summary>
    public static AIPlayer? AgentOf(Transform tracked) => SoldierOf(tracked)?.GetComponent<AIPlayer>();

    private static GameObject? SoldierOf(Transform candidate)
    {
        if (candidate.Destroyed) return null;
        if (candidate.GetComponent<IEnemySoldier>() is not null) return candidate.GameObject;
        if (candidate.GetComponent<IBodyPart>() is null) return null;
        var soldier = candidate.GetComponentInParent<AIPlayer>()?.AI_Player;
        return EngineObject.Exists(soldier) && soldier!.GetComponent<IEnemySoldier>() is not null ? soldier : null;
    }
}
