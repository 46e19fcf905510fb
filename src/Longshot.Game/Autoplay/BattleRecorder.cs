using Longshot.Engine.Core;
using Longshot.Game.Core;
using Longshot.Game.Battle;

namespace Longshot.Game.Autoplay;

/// <summary>Watches the battle of a scene for its summary: the most enemies alive at once and when the end came.</summary>
public sealed class BattleRecorder : Behaviour
{
    public int MaxAlive { get; private set; }

    /// <summary>True once the battle has stopped the player and opened its result.</summary>
    public bool Ended { get; private set; }

    private readonly Action _onGameEnd;

    public BattleRecorder() => _onGameEnd = () => Ended = true;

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
}
