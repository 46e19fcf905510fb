using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Platform;

namespace Longshot.Game.Battle.Enemies;

/// <summary>Hands its formation followers to their squad captain when it is created; it does nothing else.</summary>
public sealed class SquadMemberSetter : Behaviour
{
    /// <summary>The enemy that leads.</summary>
    public GameObject? squadCaptain;

    /// <summary>The enemies that keep formation on the captain, in their order in the formation.</summary>
    public List<GameObject> formationFollowers = new();

    protected override void Awake()
    {
        var captain = SoldierOf(squadCaptain);
        if (captain is null)
        {
            Log.Warning($"The squad '{GameObject.Name}' has no living captain; its followers keep to themselves.");
            return;
        }
        var followers = new List<IEnemySoldier>(formationFollowers.Count);
        foreach (var follower in formationFollowers)
        {
            if (SoldierOf(follower) is { } soldier) followers.Add(soldier);
            else Log.Warning($"The squad '{GameObject.Name}' names a follower that is no living soldier; it is left out.");
        }
        captain.LeadSquad(followers);
    }

    private static IEnemySoldier? SoldierOf(GameObject? enemy) =>
        EngineObject.Exists(enemy) ? enemy!.GetComponentInChildren<AIPlayer>(includeInactive: true)?.Soldier : null;
}
