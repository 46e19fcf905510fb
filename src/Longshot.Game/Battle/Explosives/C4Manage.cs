using System.Collections;
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Randomness;
using Longshot.Engine.Scheduling;
using Longshot.Game.Core;

namespace Longshot.Game.Battle.Explosives;

/// <summary>
/// Plants C4 charges on late levels: every 10 to 20 s a charge appears on the "C4Point" nearest the player and
/// goes off 5 s later, until the battle ends.
/// </summary>
public sealed class C4Manage : Behaviour
{
    /// <summary>Charges appear only above this level.</summary>
    public const int FirstLevelAfter = 120;

    private readonly List<GameObject> _listParent = new();
    private Template? _c4ExplosionPrefab;
    private Coroutine? _loop;
    private readonly Action<GameState> _stateChanged;

    public C4Manage() => _stateChanged = OnGameStateChanged;

    public float maxWaitTime = 20f;
    public float minWaitTime = 10f;
    public string c4PointTag = "C4Point";

    public bool IsSpawning => _loop is not null;

    private static EventManager Bus => EventDispatcher.GetInstance().GetEventManagerInstance;

    protected override void Awake()
    {
        _listParent.AddRange(GameObject.FindGameObjectsWithTag(c4PointTag));
        _c4ExplosionPrefab = ResourceManager.GetInstance().GetC4Explosion();
    }

    protected override void OnEnable()
    {
        if (_listParent.Count > 0 && GameConst.GetInstance().currentMapLevel > FirstLevelAfter) _loop = StartCoroutine(SpawnLoop());
        Bus.AddEventListener(EventStringEnum.OnGameStateChanged, _stateChanged);
    }

    protected override void OnDisable()
    {
        Bus.RemoveEventListener(EventStringEnum.OnGameStateChanged, _stateChanged);
        StopLoop();
    }

    private IEnumerator SpawnLoop()
    {
        while (true)
        {
            yield return new WaitForSeconds(GameRandom.Range(minWaitTime, maxWaitTime));
            if (GameManager.Instance?.GetCurrentGameState() == GameState.GameEnd) break;
            PlaceCharge();
        }
        _loop = null;
    }

    /// <summary>A charge on the point nearest the player, sitting exactly on it.</summary>
    public void PlaceCharge()
    {
        var point = NearestPoint();
        if (point is null || _c4ExplosionPrefab is null) return;
        var charge = _c4ExplosionPrefab.Instantiate(point.Transform);
        charge.Transform.LocalPosition = Vector3.Zero;
        charge.Transform.LocalScale = Vector3.One;
        charge.Transform.LocalRotation = Quaternion.Identity;
    }

    private GameObject? NearestPoint()
    {
        var player = GameObject.FindWithTag(GameManager.PlayerName)?.Transform.Root;
        if (player is null) return _listParent.Count > 0 ? _listParent[0] : null;
        GameObject? nearest = null;
        float best = float.MaxValue;
        foreach (var point in _listParent)
        {
            if (!EngineObject.Exists(point)) continue;
            float distance = Vector3.Distance(point.Transform.Position, player.Position);
            if (distance >= best) continue;
            best = distance;
            nearest = point;
        }
        return nearest;
    }

    private void OnGameStateChanged(GameState state)
    {
        if (state == GameState.GameEnd) StopLoop();
    }

    private void StopLoop()
    {
        if (_loop is not null) StopCoroutine(_loop);
        _loop = null;
    }
}
