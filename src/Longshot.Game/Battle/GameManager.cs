using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Navigation;
using Longshot.Engine.Pooling;
using Longshot.Engine.Preferences;
using Longshot.Engine.Randomness;
using Longshot.Engine.Scheduling;
using Longshot.Engine.Timing;
using Longshot.Game.Battle.Bullets;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Weapons;

namespace Longshot.Game.Battle;

/// <summary>
/// The controller of a battle scene. It works out the level's enemies, brings them in a few at a time at the
/// spawn points, counts the level's time down, watches for the end (every enemy dead: win; time out or the
/// player dead: fail), and two seconds after the end stops the player and opens the result window. It is also
/// the hub for what the battle shares: the scene's pool, the player's health, the bullet and pickup factories
/// and the reload timing of the player's weapons.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const string LookPadName = "LookPad";
    public const string AttackName = "Attack";
    public const string WalkControllerName = "WalkController";
    public const string SpawnPoolName = "Spawn Pool";
    public const string PlayerName = "Player";
    public const string SpawnTag = "Spawn";

    /// <summary>The name of the object that forms each wave of enemies into a squad.</summary>
    public const string SquadName = "Squad";

    /// <summary>How many of the opening wave go as a squad.</summary>
    public const int OpeningSquadSize = 2;
    public const string LowEnemyNumKey = "IsLowEnemyNum";

    public const float FirstSpawnDelay = 2f;
    public const float StartSoundDelay = 0.3f;
    public const float EndDelay = 2f;
    public const float ReloadDelay = 0.3f;
    public const float ZoomReloadCheckDelay = 1f;
    public const float PickupLift = 0.7f;
    public const float RevivalHealth = 100f;

    private ITouchControl? _etcTouchPad;
    private ITouchControl? _attackButton;
    private ITouchControl? _walkController;
    private SpawnPool? _spawnPool;
    private IPlayerInput? _Vp_FPPlayer;
    private IPlayerEventHub? _vp_FPPlayer_event;
    private IPlayerDamageHandler? _vp_FPPlayer_damage;

    private bool _isSniper;
    private bool _isSniperZoom;
    private float _weaponReloadSleep = 0.8f;

    public int killEnemyNum;
    public int headshotNum;

    private Template[] enemiesObjects = Array.Empty<Template>();
    private readonly SpawnPointCycle<Transform> _spawnPoints = new();
    private readonly EnemyRoster _roster = new();
    private readonly List<GameObject> _wave = new();
    private readonly SoldierStock _soldiers = new();
    private int level = 11;
    private float enemyHealth = 5f;
    private int _lastSpawnIndex;

    private GameState _currentGameState = GameState.Gaming;
    private readonly BattleOutcome _outcome = new();
    private readonly BattleCountdown _countdown = new();

    /// <summary>The player's full health, for the HUD's health bar.</summary>
    public int MaxPlayerHealth = 100;

    private readonly Action<GameObject, string, int> _pickUpWeapon;
    private readonly Action<float> _sensitivityChanged;
    private readonly Func<bool> _stillSniper;

    public GameManager()
    {
        _pickUpWeapon = PickUpWeapon;
        _sensitivityChanged = OnSensitivityValueChanged;
        _stillSniper = () => _isSniper;
    }

    public static GameManager? Instance => World.Current.Services.Find<GameManager>();


    private static EventManager Bus => EventDispatcher.GetInstance().GetEventManagerInstance;

    // ---- what other parts read and set ----

    public bool IsSniper
    {
        get => _isSniper;
        set => _isSniper = value;
    }

    /// <summary>Opening the scope also checks, a second later, whether the rifle should reload.</summary>
    public bool IsSniperZoom
    {
        get => _isSniperZoom;
        set
        {
            _isSniperZoom = value;
            if (value) DelayTimeReload(ZoomReloadCheckDelay, ReloadIfScopedRifleIsEmpty);
        }
    }

    public int KillEnemyNum
    {
        get => killEnemyNum;
        set => killEnemyNum = value;
    }

    public int HeadShotEnemyNum
    {
        get => headshotNum;
        set => headshotNum = value;
    }

    public int EnemyLiveCount
    {
        get => _roster.EnemyLiveCount;
        set => _roster.EnemyLiveCount = value;
    }

    public int EnemiesCount
    {
        get => _roster.EnemiesCount;
        set => _roster.EnemiesCount = value;
    }

    public int TotalGameTime => _countdown.TotalGameTime;

    public int GameTimeLeft
    {
        get => _countdown.TimeLeft;
        set => _countdown.TimeLeft = value;
    }

    /// <summary>The level being played.</summary>
    public int Level => level;

    /// <summary>The health each enemy of this level is given.</summary>
    public float EnemyHealth => enemyHealth;

    /// <summary>The most enemies alive at one time.</summary>
    public int EachPerEnemy => _roster.EachPerEnemy;

    public int AlreadySpawnEnemyCount => _roster.AlreadySpawnEnemyCount;

    public int EnemyDeathCount => _roster.EnemyDeathCount;

    public GameResult CurrentGameResult => _outcome.Result;

    /// <summary>The end of the battle has been detected and its result window scheduled.</summary>
    public bool IsGameEnd => _outcome.IsGameEnd;

    /// <summary>Spawn points not yet used in the current cycle; a scene may fill it before the battle starts.</summary>
    public List<Transform> enemiesSpwanPosition => _spawnPoints.Free;

    /// <summary>Spawn points used in the current cycle.</summary>
    public List<Transform> enemiesSpwanPosition_Used => _spawnPoints.Used;

    /// <summary>The player's first-person event hub, when the scene has a player.</summary>
    public IPlayerEventHub? PlayerEvents => _vp_FPPlayer_event;

    /// <summary>The look pad found at start, which buttons that turn the view hand their fingers to.</summary>
    public Component? LookPadControl => _etcTouchPad as Component;

    // ---- lifecycle ----

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        GameUtility.BattleControllerExists = static () => Instance is not null;
        _etcTouchPad = FindControl(LookPadName);
        _attackButton = FindControl(AttackName);
        _walkController = FindControl(WalkControllerName);
        _spawnPool = GameObject.Find(SpawnPoolName)?.GetComponent<SpawnPool>();
        if (_spawnPool is null) Log.Error($"The battle scene has no \"{SpawnPoolName}\"; bullets, effects and pickups cannot appear.");
        BattleWarmUp.Run(_spawnPool, ResourceManager.GetInstance().GetEnemyObjects(),
            (IReadOnlyList<WeaponItem>?)WeaponManager.Instance?.weapons ?? Array.Empty<WeaponItem>());
        var player = GameObject.Find(PlayerName);
        if (player is null)
        {
            Log.Error($"The battle scene has no \"{PlayerName}\".");
            return;
        }
        _Vp_FPPlayer = player.GetComponent<IPlayerInput>();
        _vp_FPPlayer_event = player.GetComponent<IPlayerEventHub>();
        _vp_FPPlayer_damage = player.GetComponent<IPlayerDamageHandler>();
    }

    protected override void OnEnable()
    {
        killEnemyNum = 0;
        headshotNum = 0;
        Bus.AddEventListener(EventStringEnum.OnPickUpWeaponItem, _pickUpWeapon);
        Bus.AddEventListener(EventStringEnum.OnSensitivityValueChanged, _sensitivityChanged);
        Bus.TriggerEvent(EventStringEnum.OnVolumeChanged);
        Bus.TriggerEvent(EventStringEnum.OnSensitivityValueChanged, ArchiveData.GetInstance().GetSensivityValue());
    }

    protected override void Start()
    {
        if (_vp_FPPlayer_event is not null) _vp_FPPlayer_event.IsFirstPerson = true;
        // The player's parts wake after this controller is enabled, so the saved sensitivity is given again
        // now that they are all awake; given only on enable it was lost and the look ran five times too fast.
        OnSensitivityValueChanged(ArchiveData.GetInstance().GetSensivityValue());
        if (_etcTouchPad is not null) _etcTouchPad.AllowSwipeOut = true;
        if (_attackButton is not null) _attackButton.AllowSwipeOut = true;
        WorkOutEnemyNumbers();
        CollectEnemiesAndSpawnPoints();
        _soldiers.Fill(enemiesObjects, _roster.EnemiesCount);
        BattleWarmUp.ArmSoldiers(_spawnPool);
        Time.TimeScale = 1f;
        DelayTimeCallBack(FirstSpawnDelay, SpawnEnemy);
        DelayTimeCallBack(StartSoundDelay, static () => BattleShell.Current.PlayEffect(ShellSounds.LetUsGo));
    }

    protected override void Update()
    {
        if (_currentGameState != GameState.Gaming) return;
        GameTimeCounter();
        CheckGameState();
    }

    protected override void OnDisable()
    {
        Bus.RemoveEventListener(EventStringEnum.OnPickUpWeaponItem, _pickUpWeapon);
        Bus.RemoveEventListener(EventStringEnum.OnSensitivityValueChanged, _sensitivityChanged);
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    // ---- the level ----

    private void WorkOutEnemyNumbers()
    {
        level = GameConst.GetInstance().currentMapLevel;
        BattleShell.Current.SetCurrentLevel(level);
        bool fewer = PlayerPrefs.GetInt(LowEnemyNumKey, 0) == 1;
        var difficulty = LevelDifficulty.For(level, fewer, GameConst.GetInstance().enemyMaxCount);
        _roster.Apply(difficulty);
        enemyHealth = difficulty.EnemyHealth;
        Log.Info($"Battle: level {level} of {GameConst.GetInstance().currentMapName}, {_roster.EnemiesCount} enemies "
            + $"({_roster.EachPerEnemy} at a time) with {enemyHealth} health each.");
    }

    private void CollectEnemiesAndSpawnPoints()
    {
        enemiesObjects = ResourceManager.GetInstance().GetEnemyObjects();
        if (enemiesObjects.Length == 0) Log.Error($"No enemy templates under \"{ResourcePaths.EnemyFolder}\"; nobody will come.");
        if (_spawnPoints.Free.Count > 0) return;
        foreach (var point in GameObject.FindGameObjectsWithTag(SpawnTag)) _spawnPoints.Add(point.Transform);
        if (_spawnPoints.Free.Count == 0) Log.Error($"The battle scene has no spawn point tagged \"{SpawnTag}\".");
    }

    /// <summary>Brings in as many enemies as there is room for, each at a fresh spawn point, templates in turn.</summary>
    public void SpawnEnemy()
    {
        int count = _roster.SpawnCountNow();
        if (count < 1 || enemiesObjects.Length == 0) return;
        bool opening = _roster.AlreadySpawnEnemyCount == 0;
        _wave.Clear();
        for (int i = 0; i < count; i++)
        {
            var point = _spawnPoints.Take(static n => GameRandom.Range(0, n));
            if (point is null) break;
            if (_lastSpawnIndex >= enemiesObjects.Length) _lastSpawnIndex = 0;
            _wave.Add(SpawnOne(enemiesObjects[_lastSpawnIndex], point.Position));
            _lastSpawnIndex++;
        }
        _roster.RecordSpawned(_wave.Count);
        if (opening) FormSquad(_wave);
    }

    /// <summary>The first two enemies of the opening wave go as a pair, the second keeping formation on the first.</summary>
    private static void FormSquad(List<GameObject> wave)
    {
        if (wave.Count < OpeningSquadSize) return;
        var squad = new GameObject(SquadName);
        squad.SetActive(false);
        var setter = squad.AddComponent<SquadMemberSetter>();
        setter.squadCaptain = wave[0];
        for (int i = 1; i < OpeningSquadSize; i++) setter.formationFollowers.Add(wave[i]);
        squad.SetActive(true);
    }

    private GameObject SpawnOne(Template template, Vector3 position)
    {
        var enemy = _soldiers.Take(template, position);
        var agent = enemy.GetComponentInChildren<AIPlayer>(includeInactive: true);
        agent?.SetAIPlayerHp(enemyHealth);
        if (GameRandom.Range(0, 10) % 2 == 0) agent?.Soldier?.SetIdleWander();
        enemy.SetActive(true);
        var navigation = enemy.GetComponentInChildren<NavAgent>(includeInactive: true);
        if (navigation is not null) navigation.Enabled = true;
        return enemy;
    }

    /// <summary>A dying enemy reports here; a replacement comes in within the same frame when there is room.</summary>
    public void OnEnemyDeath()
    {
        if (_roster.RecordDeath()) SpawnEnemy();
    }

    /// <summary>Enemies still to be killed; 0 once the battle is won.</summary>
    public int LivePeopleCount() => IsWon ? 0 : _roster.EnemiesLeft;

    private bool IsWon => _currentGameState == GameState.GameEnd && _outcome.Result == GameResult.Win;

    // ---- state, clock and the end ----

    public GameState GetCurrentGameState() => _currentGameState;

    public void SetCurrentGameState(GameState state)
    {
        _currentGameState = state;
        Bus.TriggerEvent(EventStringEnum.OnGameStateChanged, state);
    }

    /// <summary>Stores the result; the first win or fail schedules the end of the battle two seconds later.</summary>
    public void SetCurrentGameResult(GameResult result)
    {
        if (_outcome.Store(result)) DelayTimeCallBack(EndDelay, EndBattle);
    }

    /// <summary>Counts the level's time down; at 0 the battle is lost.</summary>
    public void GameTimeCounter()
    {
        if (_countdown.IsUp)
        {
            SetCurrentGameState(GameState.GameEnd);
            SetCurrentGameResult(GameResult.Fail);
            return;
        }
        _countdown.Count(Time.DeltaTime);
    }

    /// <summary>The end test: every enemy in and dead wins, and is looked at before the player's death.</summary>
    public void CheckGameState()
    {
        var result = BattleOutcome.Judge(_roster, _vp_FPPlayer_event?.Dead.Active ?? false);
        if (result is null) return;
        if (result == GameResult.Win) Log.Info("Success!");
        SetCurrentGameState(GameState.GameEnd);
        SetCurrentGameResult(result.Value);
    }

    private void EndBattle()
    {
        StopPlayerControl();
        Bus.TriggerEvent(EventStringEnum.OnGameEnd);
        BattleShell.Current.OpenResultWindow(_outcome.Result == GameResult.Win, _countdown.TimeLeft);
    }

    /// <summary>Takes the controls away: no more input, the attack stopped, the look pad and fire button gone.</summary>
    public void StopPlayerControl()
    {
        if (_Vp_FPPlayer is not null) _Vp_FPPlayer.AllowGameplayInput = false;
        _vp_FPPlayer_event?.Attack.Stop();
        if (_etcTouchPad is not null) _etcTouchPad.Activated = false;
        if (_attackButton is not null) _attackButton.Activated = false;
    }

    // ---- the player ----

    /// <summary>The player's health, truncated toward zero; 0 without a player.</summary>
    public int GetPlayerHealth() => _vp_FPPlayer_event is null ? 0 : (int)_vp_FPPlayer_event.Health;

    public void DamagePlayerHealth(float damage) => _vp_FPPlayer_damage?.Damage(damage);

    /// <summary>Brings the player back to full health (after a watched revival video).</summary>
    public void PlayerRevival()
    {
        if (_vp_FPPlayer_damage is not null) _vp_FPPlayer_damage.CurrentHealth = RevivalHealth;
    }

    public bool IsPlayerReloadWeapon() => _vp_FPPlayer_event?.Reload.Active ?? false;

    /// <summary>
    /// The loaded clip just ran out: reload after a short pause, or, for a sniper rifle, close the scope after
    /// one pause and reload after a second. Switching away from the rifle meanwhile drops the rest.
    /// </summary>
    public void TryReload()
    {
        if (_isSniper) DelayTimeReload(_weaponReloadSleep, CloseScopeThenReload);
        else DelayTimeCallBack(ReloadDelay, AutoReload);
    }

    private void CloseScopeThenReload()
    {
        if (_isSniperZoom) _vp_FPPlayer_event?.Zoom?.TryStop();
        DelayTimeReload(_weaponReloadSleep, AutoReload);
    }

    private void AutoReload() => _vp_FPPlayer_event?.TryAutoReload();

    private void ReloadIfScopedRifleIsEmpty()
    {
        var player = _vp_FPPlayer_event;
        if (player is null || player.Dead.Active || player.CurrentWeaponAmmoCount > 0) return;
        player.TryAutoReload();
    }

    private void OnSensitivityValueChanged(float value)
    {
        Log.Info($"Look sensitivity {value}");
        if (_Vp_FPPlayer is not null) _Vp_FPPlayer.LookSensitivity = new Vector2(value, value);
    }

    // ---- pool and factories ----

    public GameObject? SpawnPool_Spawn(Template? template) =>
        template is null || _spawnPool is null ? null : _spawnPool.Spawn(template)?.GameObject;

    public void SpawnPool_DesSPawn(GameObject? instance) => _spawnPool?.Despawn(instance?.Transform);

    /// <summary>Returns an instance to the pool after <paramref name="seconds"/> of game time.</summary>
    public void SpawnPool_DesSPawn(GameObject? instance, float seconds) => _spawnPool?.Despawn(instance?.Transform, seconds);

    /// <summary>
    /// The bullet factory of the player's and the enemies' guns: a pooled bullet placed at the muzzle, whose
    /// hit is resolved at the end of the frame.
    /// </summary>
    public GameObject? CreateShootBullet(Template? template, Vector3 position, Quaternion rotation)
    {
        if (template is null || _spawnPool is null) return null;
        var instance = _spawnPool.Spawn(template, position, rotation)?.GameObject;
        if (instance is null) return null;
        var bullet = instance.GetComponent<PlayerBulletScript>();
        if (bullet is not null)
        {
            if (bullet.isAWM) Bus.TriggerEvent(EventStringEnum.OnWeaponFired);
            bullet.DoTryHit();
        }
        return instance;
    }

    /// <summary>Drops a dead enemy's weapon for the player to take, while there is still someone to fight.</summary>
    public void CreatePickUpWeaponItem(Vector3 position, string weaponName)
    {
        if (IsWon || _roster.EnemiesLeft < 1 || _spawnPool is null) return;
        var template = ResourceManager.GetInstance().GetPickUpWeaponItem(weaponName);
        if (template is null) return;
        var pickup = _spawnPool.Spawn(template, position + new Vector3(0f, PickupLift, 0f), Quaternion.Identity);
        if (pickup is not null) pickup.LocalScale = Vector3.One;
    }

    /// <summary>A pickup was touched: the player gets that catalogue weapon and draws it; the pickup goes back.</summary>
    public void PickUpWeapon(GameObject pickup, string weaponName, int weaponIndex)
    {
        var catalogue = WeaponManager.Instance;
        if (catalogue is not null && weaponIndex >= 0 && weaponIndex < catalogue.weapons.Count)
        {
            var type = catalogue.weapons[weaponIndex].type;
            if (type is not null) _vp_FPPlayer_event?.TryAddItem(type, 1);
            _vp_FPPlayer_event?.TrySetWeaponByName(weaponName);
        }
        SpawnPool_DesSPawn(pickup);
    }

    // ---- delayed calls on this controller, in game time ----

    public Coroutine DelayTimeCallBack(float seconds, Action action) => DelayedCall.DelayTimeCallBack(this, seconds, action);

    /// <summary>Like <see cref="DelayTimeCallBack"/>, but only while the weapon in hand is still a sniper rifle.</summary>
    public Coroutine DelayTimeReload(float seconds, Action action) =>
        DelayedCall.DelayTimeCallBack(this, seconds, action, _stillSniper);

    private static ITouchControl? FindControl(string name) => GameObject.Find(name)?.GetComponent<ITouchControl>();
}
