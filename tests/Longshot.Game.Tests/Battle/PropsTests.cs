/*
 * Exercises the battle's props through a BattleFixture: the weapon pickup, the random starting
 * position and the ambient sound player. The pickup tests share StartWithCatalogue, Drop and
 * MovePlayer, and call them in that order. The other tests build their own objects. Simulated time
 * passes only when a test asks for frames or seconds, so the checks read the state right after
 * such a step.
 */
using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Game.Battle.Props;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Weapons;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Tests.Battle;

public sealed class PropsTests : IDisposable
{
    private readonly BattleFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Registers two weapon records before the WeaponManager component is added, inside the
    /// callback handed to the fixture's start. Drop asks for an AK47 by name, so a test that uses
    /// it calls this first.
    /// </summary>
    private void StartWithCatalogue() => _f.Start(level: 1, addMore: () =>
    {
        _f.T.World.Resources.Register("Data/M9", new WeaponItem("M9") { weaponIndex = 0, type = new ItemType("M9") });
        _f.T.World.Resources.Register("Data/AK47", new WeaponItem("AK47") { weaponIndex = 1, type = new ItemType("AK47") });
        new GameObject("Catalogue").AddComponent<WeaponManager>();
    });

    /// <summary>Drops a pickup a few metres from the player, as a dead enemy would.</summary>
    private GameObject Drop()
    {
        _f.Battle.CreatePickUpWeaponItem(new Vector3(5f, 0f, 0f), "AK47");
        // Single demands exactly one active child under the pool, so this throws if the drop made
        // none or if an earlier pickup is still showing. Inactive children are ignored.
        return _f.Pool.Transform.Children.Single(c => c.GameObject.ActiveSelf).GameObject;
    }

    private void MovePlayer(Vector3 to)
    {
        _f.Player.Transform.Position = to;
        // Setting the position alone decides nothing; the frames give the world time to notice
        // that the player has come onto or left a pickup.
        _f.T.Frames(2);
    }

    [Fact]
    public void An_untouched_pickup_is_gone_within_five_seconds()
    {
        StartWithCatalogue();
        var pickup = Drop();
        // The two waits bracket the lifetime: the pickup must still be there at 2.9 s and be gone
        // at 5.1 s, so its end may fall anywhere between.
        _f.T.Seconds(2.9f);
        Assert.True(pickup.ActiveSelf);
        _f.T.Seconds(2.2f);
        Assert.False(pickup.ActiveSelf);
    }

    [Fact]
    public void Walking_into_a_pickup_gives_its_weapon_at_once()
    {
        StartWithCatalogue();
        var pickup = Drop();
        _f.T.Seconds(2f);
        // Empties the record of items given so far, so that the comparison below sees the pickup's
        // AK47 alone.
        _f.Player.AddedItems.Clear();
        MovePlayer(new Vector3(5f, 0f, 0f));

        Assert.Equal(new[] { ("AK47", 1) }, _f.Player.AddedItems);
        Assert.Equal(new[] { "AK47" }, _f.Player.WeaponsSet);
        Assert.False(pickup.ActiveSelf);
    }

    [Fact]
    public void A_reloading_player_must_step_off_and_on_again()
    {
        StartWithCatalogue();
        var pickup = Drop();
        _f.Player.ReloadActivity.Active = true;
        // The player arrives while reloading, so this touch is refused and the pickup stays.
        MovePlayer(new Vector3(5f, 0f, 0f));
        Assert.True(pickup.ActiveSelf);

        _f.Player.ReloadActivity.Active = false;
        _f.T.Frames(2);
        Assert.True(pickup.ActiveSelf); // still standing on it: no new touch
        MovePlayer(Vector3.Zero);
        MovePlayer(new Vector3(5f, 0f, 0f));
        Assert.False(pickup.ActiveSelf);
        Assert.Equal(new[] { "AK47" }, _f.Player.WeaponsSet);
    }

    [Fact]
    public void The_player_starts_at_one_of_the_firing_positions_with_its_turn()
    {
        var spots = new List<Transform>();
        _f.Start(level: 1, addMore: () =>
        {
            for (int i = 0; i < 3; i++)
            {
                var spot = new GameObject("PlayerPosition " + i) { Tag = "PlayerPosition" };
                // The spots stand at x 0, 20 and 40 with turns of 10, 50 and 90 degrees. No two
                // share a place or a turn, so a player given one spot's position and another's
                // rotation fails the test.
                spot.Transform.Position = new Vector3(i * 20f, 8f, -3f);
                spot.Transform.Rotation = Rotations.FromEuler(0f, 40f * i + 10f, 0f);
                spots.Add(spot.Transform);
            }
            _f.Player.GameObject.AddComponent<RandomPlayerPosition>();
        });

        var player = _f.Player.Transform;
        // The choice is random, so the test finds which spot was taken from the player's position,
        // then holds the rotation to that same spot.
        var chosen = Assert.Single(spots, s => s.Position == player.Position);
        Assert.True(Rotations.Angle(chosen.Rotation, player.Rotation) < 0.01f);
    }

    [Fact]
    public void Without_firing_positions_the_player_stays_and_the_log_says_so()
    {
        _f.Start(level: 1, addMore: () => _f.Player.GameObject.AddComponent<RandomPlayerPosition>());

        Assert.Equal(Vector3.Zero, _f.Player.Transform.Position);
        Assert.True(_f.T.LogSink.Contains(LogLevel.Error, "Player Random Position List is Null"));
    }

    [Fact]
    public void Ambient_sounds_come_at_random_pauses_within_the_bounds()
    {
        var ambient = new GameObject("EnvironmentSound");
        ambient.AddComponent<AudioSource>();
        var effect = ambient.AddComponent<EnvironmentSoundEffect>();
        effect.minTime = 1f;
        effect.maxTime = 2f;
        effect._effectSoundClipList.Add(BattleFixture.TestClip("bird"));
        var mixer = _f.T.World.GetSystem<AudioSystem>().Mixer;

        var starts = new List<float>();
        // Steps 420 frames one at a time and notes a start whenever the number of active voices
        // rises over a frame. A coarser step could hide a clip that begins while another ends.
        for (int frame = 0; frame < 60 * 7; frame++)
        {
            int before = mixer.ActiveVoiceCount;
            _f.T.Frames(1);
            if (mixer.ActiveVoiceCount > before) starts.Add(Engine.Timing.Time.TimeSinceStart);
        }

        // Seven seconds with pauses of 1 to 2 s leave room for 3 starts at the slowest (about 2, 4
        // and 6 s) and 7 at the quickest.
        Assert.InRange(starts.Count, 3, 7);
        Assert.InRange(starts[0], 1f, 2.05f);
        // Pairs each start with the next one. The bounds are a little wider than 1 to 2 s because
        // starts are seen only at frame ends.
        Assert.All(starts.Zip(starts.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.99f, 2.05f));
    }

    [Fact]
    public void Ambient_sound_with_no_clips_schedules_nothing()
    {
        var ambient = new GameObject("EnvironmentSound");
        ambient.AddComponent<AudioSource>();
        ambient.AddComponent<EnvironmentSoundEffect>();
        _f.T.Frames(2);
        // With the clip list left empty, no coroutine may be running once the component has had
        // two frames to start.
        Assert.Equal(0, _f.T.World.Scheduler.RunningCoroutineCount);
    }
}
