using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Battle.Bullets;
using Longshot.Game.Content.Battle;
using Longshot.Game.Core;
using Longshot.Game.Platform.Kits;
using Longshot.Kits.FirstPerson;
using Longshot.Kits.TacticalAI;

namespace Longshot.Game.Tests.Content.Battle;

/// <summary>The soldiers' fire in a built battle: hit or miss, every shot goes along a believable line at the player.</summary>
public sealed class EnemyFireTests : IDisposable
{
    // The widest aim error (half its cone) plus the gun's spread on both axes, of the most scattering soldier
    // at the levels' largest factors: about 12 degrees. A miss outside that is not aimed at the player.
    private const float LargestMissDegrees = 12f;

    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current);

    public void Dispose() => _services.Dispose();

    private IEnumerable<T> All<T>() where T : Component =>
        _t.World.Scenes.LoadedScenes.SelectMany(s => s.Roots).SelectMany(r => r.GetComponentsInChildren<T>());

    [Theory]
    [InlineData("Scene1", 1)]
    [InlineData("Scene3", 31)]
    public void Every_enemy_shot_and_its_streak_leave_along_the_line_to_the_player(string scene, int level)
    {
        GameConst.GetInstance().currentMapLevel = level;
        BattleContent.Register(_t.World);
        _t.World.Scenes.LoadSceneNow(scene);
        var player = GameObject.Find("Player")!;
        var damage = player.GetComponent<PlayerDamageHandler>()!;
        damage.MaxHealth = damage.CurrentHealth = 1e9f; // the player outlives the whole test
        var head = player.GetComponent<FirstPersonPlayerBridge>()!.HeadHitbox!;
        var shots = new List<float>();
        var streaks = new List<float>();
        var armed = new HashSet<SoldierGun>();
        var streakEnds = new Dictionary<BulletTrack, Vector3>(); // where each pooled streak was last seen flying to

        for (int frame = 0; frame < 60 * 60; frame++)
        {
            _t.Frames(1);
            foreach (var gun in All<SoldierGun>())
            {
                if (!armed.Add(gun)) continue;
                var spawn = gun.BulletSpawner!;
                gun.BulletSpawner = (bullet, position, rotation) =>
                {
                    shots.Add(MathUtil.AngleBetween(Vector3.Transform(Vector3.UnitZ, rotation), head.Position - position));
                    return spawn(bullet, position, rotation);
                };
            }
            foreach (var streak in All<BulletTrack>())
            {
                if (!streak.IsMoving || streakEnds.TryGetValue(streak, out var end) && end == streak.EndPosition) continue;
                streakEnds[streak] = streak.EndPosition;
                streaks.Add(MathUtil.AngleBetween(streak.EndPosition - streak.Transform.Position, head.Position - streak.Transform.Position));
            }
        }

        Assert.True(shots.Count >= 10, $"{shots.Count} enemy shots");
        Assert.True(streaks.Count >= shots.Count / 2, $"{streaks.Count} streaks of {shots.Count} shots");
        Assert.InRange(shots.Max(), 0f, LargestMissDegrees);
        Assert.InRange(streaks.Max(), 0f, LargestMissDegrees);
    }
}
