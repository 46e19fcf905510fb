using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Randomness;

namespace Longshot.Game.Battle.Props;

/// <summary>On the player: starts the battle at one of the scene's firing positions, chosen at random.</summary>
public sealed class RandomPlayerPosition : Behaviour
{
    public List<GameObject> _playerTargetPositonList = new();

    public string _playerPositionTag = "PlayerPosition";

    protected override void Awake()
    {
        _playerTargetPositonList.AddRange(GameObject.FindGameObjectsWithTag(_playerPositionTag));
        RandomPositon();
    }

    /// <summary>Moves the player to a random candidate, taking its position and its turn.</summary>
    public void RandomPositon()
    {
        if (_playerTargetPositonList.Count == 0)
        {
            Log.Error("Player Random Position List is Null");
            return;
        }
        var target = _playerTargetPositonList[GameRandom.Range(0, _playerTargetPositonList.Count)].Transform;
        Transform.Position = target.Position;
        Transform.EulerAngles = target.EulerAngles;
    }
}
