using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Pooling;

namespace Longshot.Engine.Tests.Pooling;

public class SpawnPoolTests
{
    private readonly TestWorld _t = new();
    private readonly List<string> _journal = new();
    private readonly SpawnPool _pool = new GameObject("Spawn Pool").AddComponent<SpawnPool>();
    private readonly Template _bullet;

    public SpawnPoolTests()
    {
        _bullet = new Template("Bullet", () =>
        {
            var root = new GameObject("Bullet");
            root.Transform.LocalScale = new Vector3(0.5f);
            root.AddComponent<PoolProbe>().Journal = _journal;
            new GameObject("Trail", root.Transform);
            return root;
        });
    }

    private string[] Take()
    {
        var lines = _journal.ToArray();
        _journal.Clear();
        return lines;
    }

    [Fact]
    public void A_despawned_instance_is_reused_and_runs_its_hooks_on_every_use()
    {
        var first = _pool.Spawn(_bullet, new Vector3(1, 2, 3), Quaternion.Identity)!;
        Assert.Equal(new[] { "Awake", "OnEnable", "OnSpawned(Spawn Pool)" }, Take());
        Assert.Equal(new Vector3(1, 2, 3), first.Position);
        Assert.True(_pool.IsSpawned(first));
        first.LocalScale = Vector3.Zero; // a shell shrinking away before it goes back

        _pool.Despawn(first);
        Assert.Equal(new[] { "OnDespawned(Spawn Pool)", "OnDisable" }, Take());
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Same(_pool.Transform, first.Parent);
        Assert.False(_pool.IsSpawned(first));

        var holder = new GameObject("Holder").Transform;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var second = _pool.Spawn(_bullet, new Vector3(7, 0, 0), turn, holder);
        Assert.Same(first, second);
        Assert.Equal(new[] { "OnEnable", "OnSpawned(Spawn Pool)" }, Take());
        Assert.Same(holder, second!.Parent);
        Assert.Equal(new Vector3(7, 0, 0), second.Position);
        Assert.Equal(new Vector3(0.5f), second.LocalScale);
        Assert.True(second.GameObject.ActiveInHierarchy);
        Assert.Equal(1, _pool.CountSpawned(_bullet) + _pool.CountDespawned(_bullet));
    }

    [Fact]
    public void Prewarmed_instances_wait_disabled_and_asleep_until_spawned()
    {
        Assert.Equal(3, _pool.Prewarm(_bullet, 3));
        Assert.Equal(0, _pool.Prewarm(_bullet, 2));
        Assert.Empty(Take());
        Assert.Equal(3, _pool.CountDespawned(_bullet));
        Assert.All(_pool.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));

        var spawned = _pool.Spawn(_bullet, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnSpawned(Spawn Pool)" }, Take());
        Assert.Equal(3, _pool.Transform.ChildCount);
        Assert.Equal(2, _pool.CountDespawned(_bullet));
        Assert.Equal(1, _pool.SpawnedCount);
        Assert.Same(_pool.Transform, spawned!.Parent);
    }

    [Fact]
    public void A_delayed_despawn_runs_in_game_time_and_is_dropped_when_the_instance_returns_sooner()
    {
        var effect = _pool.Spawn(_bullet, Vector3.Zero, Quaternion.Identity)!;
        _pool.Despawn(effect, 2f);
        _t.Seconds(1.9f);
        Assert.True(_pool.IsSpawned(effect));
        _t.Seconds(0.2f);
        Assert.False(_pool.IsSpawned(effect));

        var again = _pool.Spawn(_bullet, Vector3.Zero, Quaternion.Identity)!;
        _pool.Despawn(again, 0.5f);
        _pool.Despawn(again);
        var third = _pool.Spawn(_bullet, Vector3.Zero, Quaternion.Identity)!;
        Assert.Same(again, third);
        _t.Seconds(1f);
        Assert.True(_pool.IsSpawned(third));
    }

    [Fact]
    public void A_destroyed_instance_is_forgotten_whether_in_use_or_put_away()
    {
        var inUse = _pool.Spawn(_bullet, Vector3.Zero, Quaternion.Identity)!;
        _pool.Despawn(inUse, 1f);
        var putAway = _pool.Spawn(_bullet, Vector3.Zero, Quaternion.Identity)!;
        _pool.Despawn(putAway);
        EngineObject.Destroy(inUse.GameObject);
        EngineObject.Destroy(putAway.GameObject);
        _t.Frames(1);
        Assert.Equal(0, _pool.CountSpawned(_bullet) + _pool.CountDespawned(_bullet));

        var fresh = _pool.Spawn(_bullet, Vector3.Zero, Quaternion.Identity)!;
        Assert.NotSame(inUse, fresh);
        Assert.NotSame(putAway, fresh);
        _pool.Despawn(inUse);
        _t.Seconds(1.5f);
        Assert.True(_pool.IsSpawned(fresh));
        Assert.DoesNotContain(_t.LogSink.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_registry_finds_the_pool_by_name_until_its_scene_goes()
    {
        Assert.Same(_pool, PoolRegistry.Get("Spawn Pool"));
        _t.World.Scenes.Register("Next", () => new GameObject("Battle Pool").AddComponent<SpawnPool>().PoolName = "Effects");
        _t.World.Scenes.LoadScene("Next");
        _t.Frames(1);

        Assert.False(EngineObject.Exists(_pool));
        Assert.Null(PoolRegistry.Get("Spawn Pool"));
        Assert.True(_t.LogSink.Contains(LogLevel.Error, "No spawn pool named 'Spawn Pool'"));
        Assert.True(PoolRegistry.TryGet("Effects", out var effects));
        Assert.Equal("Battle Pool", effects.Name);
    }

    [Fact]
    public void A_limit_refuses_or_takes_back_the_oldest_instance()
    {
        _pool.SetLimit(_bullet, 2);
        var a = _pool.Spawn(_bullet, Vector3.Zero, Quaternion.Identity);
        var b = _pool.Spawn(_bullet, Vector3.Zero, Quaternion.Identity);
        Assert.Null(_pool.Spawn(_bullet, Vector3.Zero, Quaternion.Identity));
        Assert.True(_t.LogSink.Contains(LogLevel.Warning, "limit of 2 'Bullet'"));

        _pool.SetLimit(_bullet, 2, recycleOldest: true);
        var c = _pool.Spawn(_bullet, Vector3.Zero, Quaternion.Identity);
        Assert.Same(a, c);
        Assert.True(_pool.IsSpawned(b));
        Assert.Equal(2, _pool.SpawnedCount);
    }

    [Fact]
    public void Despawn_all_puts_every_instance_away()
    {
        var holder = new GameObject("Holder").Transform;
        _pool.Spawn(_bullet, Vector3.Zero, Quaternion.Identity);
        _pool.Spawn(_bullet, holder);
        _pool.DespawnAll();
        Assert.Equal(0, _pool.SpawnedCount);
        Assert.Equal(2, _pool.CountDespawned(_bullet));
        Assert.Equal(0, holder.ChildCount);
    }

    [Fact]
    public void Bad_requests_are_logged_and_change_nothing()
    {
        var stranger = new GameObject("Stranger").Transform;
        _pool.Despawn(stranger);
        _pool.Despawn(null);
        Assert.Null(_pool.Spawn(null!, Vector3.Zero, Quaternion.Identity));
        var broken = new Template("Broken", () => throw new InvalidOperationException("builder broke"));
        Assert.Null(_pool.Spawn(broken, Vector3.Zero, Quaternion.Identity));

        Assert.True(stranger.GameObject.ActiveSelf);
        Assert.Null(stranger.Parent);
        Assert.True(_t.LogSink.Contains(LogLevel.Warning, "did not spawn 'Stranger'"));
        Assert.True(_t.LogSink.Contains(LogLevel.Warning, "despawn nothing"));
        Assert.True(_t.LogSink.Contains(LogLevel.Error, "missing template"));
        Assert.True(_t.LogSink.Contains(LogLevel.Exception, "builder broke"));
    }

    [Fact]
    public void A_throwing_pool_hook_is_logged_and_the_instance_is_still_handed_out()
    {
        var shaky = new Template("Shaky", () =>
        {
            var root = new GameObject("Shaky");
            root.AddComponent<PoolProbe>().OnSpawnedDo = () => throw new InvalidOperationException("reset broke");
            return root;
        });
        var instance = _pool.Spawn(shaky, Vector3.Zero, Quaternion.Identity);
        Assert.True(_pool.IsSpawned(instance));
        Assert.True(_t.LogSink.Contains(LogLevel.Exception, "PoolProbe.OnSpawned on 'Shaky'"));
    }
}
