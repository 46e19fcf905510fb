using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using static Longshot.Engine.Tests.Rendering.RenderFixture;

namespace Longshot.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    private readonly TestWorld _t = new();

    private static ParticleEmitter MakeEmitter(bool playOnEnable = false, Vector3 position = default)
    {
        var obj = new GameObject("effect");
        obj.SetActive(false);
        obj.Transform.Position = position;
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.PlayOnEnable = playOnEnable;
        emitter.MinLifetime = emitter.MaxLifetime = 1f;
        emitter.Seed = 7;
        return emitter;
    }

    [Fact]
    public void Particles_live_their_lifetime_in_game_time_and_then_the_emitter_is_dead()
    {
        var emitter = MakeEmitter();
        emitter.GameObject.SetActive(true);
        emitter.MinLifetime = 0.5f;
        Assert.False(emitter.IsAlive);
        Assert.Equal(6, emitter.Emit(6));
        Assert.True(emitter.IsAlive);

        _t.Seconds(0.45f);
        Assert.Equal(6, emitter.ParticleCount);
        _t.World.Clock.TimeScale = 0f;
        _t.Seconds(2f);
        Assert.Equal(6, emitter.ParticleCount);
        _t.World.Clock.TimeScale = 1f;
        // Lifetimes are picked between 0.5 and 1 s: by 0.75 s some have gone, by 1.05 s all.
        _t.Seconds(0.3f);
        Assert.InRange(emitter.ParticleCount, 1, 5);
        _t.Seconds(0.3f);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void The_pool_never_grows_past_its_size()
    {
        var emitter = MakeEmitter();
        emitter.GameObject.SetActive(true);
        emitter.MaxParticles = 10;
        emitter.RateOverTime = 1000f;
        emitter.Looping = true;
        Assert.Equal(10, emitter.Emit(25));
        Assert.Equal(0, emitter.Emit(1));
        emitter.Play();
        _t.Frames(30);
        Assert.Equal(10, emitter.ParticleCount);

        emitter.MaxParticles = 4;
        Assert.Equal(4, emitter.ParticleCount);
    }

    [Fact]
    public void Playing_bursts_once_on_the_next_frame_emits_at_its_rate_and_stops_after_its_duration()
    {
        var emitter = MakeEmitter(playOnEnable: true);
        emitter.BurstCount = 12;
        emitter.RateOverTime = 30f;
        emitter.Duration = 0.5f;
        emitter.MinLifetime = emitter.MaxLifetime = 5f;
        emitter.GameObject.SetActive(true);
        Assert.True(emitter.IsPlaying);
        Assert.Equal(0, emitter.ParticleCount);

        _t.Frames(1);
        Assert.InRange(emitter.ParticleCount, 12, 13);
        _t.Seconds(1f);
        Assert.False(emitter.IsPlaying);
        Assert.InRange(emitter.ParticleCount, 12 + 14, 12 + 16);
        Assert.True(emitter.IsAlive);

        // Switching off clears it; a pooled effect switched on again replays from the start.
        emitter.GameObject.SetActive(false);
        Assert.Equal(0, emitter.ParticleCount);
        emitter.GameObject.SetActive(true);
        _t.Frames(1);
        Assert.InRange(emitter.ParticleCount, 12, 13);
    }

    [Fact]
    public void Particles_fly_within_the_spread_of_the_emitters_forward_and_fall_with_gravity()
    {
        var emitter = MakeEmitter(position: new Vector3(0, 10, 0));
        emitter.Transform.EulerAngles = new Vector3(0, 90, 0);
        emitter.SimulationSpace = SimulationSpace.World;
        emitter.SpreadAngle = 10f;
        emitter.MinSpeed = emitter.MaxSpeed = 4f;
        emitter.GravityModifier = 1f;
        emitter.GameObject.SetActive(true);
        emitter.Emit(50);
        foreach (var p in emitter.Particles)
        {
            float angle = MathUtil.AngleBetween(p.Velocity, Vector3.UnitX);
            Assert.True(angle <= 10.01f, $"particle leaves {angle} degrees off forward");
            Near(4f, p.Velocity.Length());
        }

        _t.Seconds(0.5f);
        foreach (var p in emitter.Particles)
        {
            Assert.InRange(p.Velocity.Y, -4.9f - 0.8f, -4.9f + 0.8f);
            Assert.True(p.Position.X > 1.5f);
        }
    }

    [Fact]
    public void World_particles_stay_put_while_local_ones_ride_along_with_the_emitter()
    {
        var world = MakeEmitter();
        world.SimulationSpace = SimulationSpace.World;
        world.MinSpeed = world.MaxSpeed = 0f;
        var local = MakeEmitter();
        local.MinSpeed = local.MaxSpeed = 0f;
        foreach (var emitter in new[] { world, local })
        {
            emitter.GameObject.SetActive(true);
            emitter.Emit(3);
            emitter.Transform.Position = new Vector3(0, 0, 50);
        }
        _t.Frames(1);
        Assert.True(world.Bounds.Center.Z < 1f);
        Assert.True(local.Bounds.Center.Z > 49f);
    }

    [Fact]
    public void Each_particle_is_a_camera_facing_quad_that_grows_and_fades_over_its_life()
    {
        var camera = MakeCamera(new Vector3(0, 0, -10));
        var emitter = MakeEmitter();
        emitter.GameObject.SetActive(true);
        emitter.MinSpeed = emitter.MaxSpeed = 0f;
        emitter.RandomRotation = false;
        emitter.StartSize = 0.2f;
        emitter.EndSize = 1f;
        emitter.StartColor = Color.White;
        emitter.EndColor = Color.White.WithAlpha(0f);
        emitter.Emit(3);
        _t.Seconds(0.5f);

        var buffer = new GeometryBuffer(4);
        emitter.WriteGeometry(camera, buffer);
        Assert.Equal(12, buffer.VertexCount);
        Assert.Equal(18, buffer.IndexCount);
        var p = buffer.Positions;
        Near(0.6f, Vector3.Distance(p[0], p[1]), 0.02f);
        Assert.InRange((int)buffer.Colors[0].A, 120, 135);
        var face = Vector3.Cross(p[1] - p[0], p[2] - p[0]);
        Assert.True(Vector3.Dot(face, camera.Transform.Position - p[0]) > 0f);
    }
}
