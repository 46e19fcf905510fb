using Longshot.Engine.Core;
using Longshot.Game.Core;
using Longshot.Game.Battle;
using Longshot.Game.Windows.Result;

namespace Longshot.Game.Autoplay;

/// <summary>
/// Watches the battle of a scene for its summary: the most enemies alive at once, when the end came, and the
/// coins and map progress from the start to the result window's payment.
/// </summary>
public sealed class BattleRecorder : Behaviour
{
    public int MaxAlive { get; private set; }

    public int CoinsBefore { get; private set; }

    public int ProgressBefore { get; private set; }

    /// <summary>
    /// True once the battle has stopped the player and opened its result, and the result window, when one
    /// opened, has paid the reward a player who presses nothing gets.
    /// </summary>
    public bool Ended => _battleEnded && Settlement.instance is not { HasPaid: false };

    private readonly Action _onGameEnd;
    private bool _battleEnded;

    public BattleRecorder() => _onGameEnd = () => _battleEnded = true;

    protected override void Awake()
    {
        CoinsBefore = ArchiveData.GetInstance().GetPlayerMoney();
        ProgressBefore = MapProgress();
    }

    private static Core.EventManager Bus => Core.EventDispatcher.GetInstance().GetEventManagerInstance;

    protected override void OnEnable() => Bus.AddEventListener(Core.EventStringEnum.OnGameEnd, _onGameEnd);

    protected override void OnDisable() => Bus.RemoveEventListener(Core.EventStringEnum.OnGameEnd, _onGameEnd);

    // After every behaviour's update, deaths and the spawns they bring are both counted.
    protected override void LateUpdate()
    {
        if (GameManager.Instance is { } battle) MaxAlive = Math.Max(MaxAlive, battle.EnemyLiveCount);
    }

    /// <summary>The summary of the battle as it stands.</summary>
    public BattleReport Report(HeadlessBattleOptions options, double simulated, double wall)
    {
        var report = new BattleReport
        {
            Map = options.Map,
            Level = options.Level,
            Seed = options.Seed,
            LowEnemyNum = options.LowEnemyNum,
            MaxAlive = MaxAlive,
            ShotsFired = BattleStatistics.Current.PlayerShots,
            EnemyShotsFired = BattleStatistics.Current.EnemyShots,
            GrenadesThrown = BattleStatistics.Current.GrenadesThrown,
            ExplosionKills = BattleStatistics.Current.ExplosionKills,
            RevivalsOffered = BattleStatistics.Current.RevivalsOffered,
            RevivalsTaken = BattleStatistics.Current.RevivalsTaken,
            SimulatedSeconds = Math.Round(simulated, 3),
            WallSeconds = Math.Round(wall, 3),
            CoinsBefore = CoinsBefore,
            CoinsAfter = ArchiveData.GetInstance().GetPlayerMoney(),
            ProgressBefore = ProgressBefore,
            ProgressAfter = MapProgress(),
        };
        if (GameManager.Instance is not { } battle) return report;
        report.Result = !battle.IsGameEnd ? "Unfinished" : battle.CurrentGameResult == GameResult.Win ? "Win" : "Fail";
        report.EnemiesCount = battle.EnemiesCount;
        report.EnemyHealth = battle.EnemyHealth;
        report.EachPerEnemy = battle.EachPerEnemy;
        report.Spawned = battle.AlreadySpawnEnemyCount;
        report.Kills = battle.killEnemyNum;
        report.Headshots = battle.headshotNum;
        report.TimeLeft = battle.GameTimeLeft;
        report.PlayerHealth = battle.GetPlayerHealth();
        return report;
    }

    // The chosen map's saved progress; the result window moves the chosen level on, not the map.
    private static int MapProgress() => ArchiveData.GetInstance().GetMapLevel(GameConst.GetInstance().currentMapName);
}
