using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Pooling;
using Longshot.Engine.Rendering;
using Longshot.Game.Content;
using Longshot.Game.Content.Effects;
using Longshot.Game.Content.Sounds;
using Longshot.Game.Core;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Tests.Content.Effects;

public class EffectTemplatesTests
{
    private readonly TestWorld _t = new();

    public EffectTemplatesTests() => EffectTemplates.Register(_t.World.Resources);

    public static TheoryData<HitEffect, ImpactSurface> HitEffects => new()
    {
        { HitEffect.Effect_Blood, ImpactSurface.Flesh },
        { HitEffect.Effect_Wood, ImpactSurface.Wood },
        { HitEffect.Effect_Iron, ImpactSurface.Metal },
        { HitEffect.Effect_Ground, ImpactSurface.Ground },
        { HitEffect.Effect_IceWall, ImpactSurface.Ice },
    };

    [Theory]
    [MemberData(nameof(HitEffects))]
    public void Each_surface_has_a_hit_effect_that_bursts_and_sounds_like_it(HitEffect effect, ImpactSurface surface)
    {
        var template = new ResourceManager().GetHitEffect(effect);
        Assert.NotNull(template);

        var obj = template!.Instantiate(new Vector3(3f, 1f, 2f), Quaternion.Identity);
        _t.Frames(2);
        var emitters = obj.GetComponentsInChildren<ParticleEmitter>();
        Assert.NotEmpty(emitters);
        Assert.Contains(emitters, e => e.ParticleCount > 0);
        var audio = obj.GetComponent<AudioSource>()!;
        Assert.Same(EffectSounds.Impact(surface), audio.Clip);
        Assert.True(audio.PlayOnAwake);
    }

    [Fact]
    public void An_effect_made_directly_bursts_in_full_once_set_up()
    {
        var effect = EffectTemplates.CreateHitEffect(HitEffect.Effect_Iron);
        _t.Frames(1);
        var sparks = effect.Transform.Find("Sparks")!.GameObject.GetComponent<ParticleEmitter>()!;
        Assert.Equal(sparks.BurstCount, sparks.ParticleCount);
    }

    [Fact]
    public void A_pooled_hit_effect_goes_back_to_its_pool_when_its_life_is_over()
    {
        var pool = new GameObject("Spawn Pool").AddComponent<SpawnPool>();
        var template = _t.World.Resources.Load<Template>(EffectPaths.HitEffect(HitEffect.Effect_Ground))!;
        pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        _t.Seconds(1.5f);
        Assert.Equal(1, pool.CountSpawned(template));
        _t.Seconds(1f);
        Assert.Equal(0, pool.CountSpawned(template));
        Assert.Equal(1, pool.CountDespawned(template));

        // Taken out again, it lives its full time once more.
        pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        _t.Seconds(1.5f);
        Assert.Equal(1, pool.CountSpawned(template));
    }

    [Fact]
    public void A_muzzle_flash_kept_on_a_gun_stays_dark_until_a_shot_lights_it_and_then_sparks_briefly()
    {
        var gun = new GameObject("Gun");
        var flash = _t.World.Resources.Load<Template>(EffectPaths.MuzzleFlash)!.Instantiate(gun.Transform);
        var renderers = flash.GetComponentsInChildren<Renderer>(includeInactive: true);
        var sparks = flash.GetComponentInChildren<ParticleEmitter>(includeInactive: true)!;
        _t.Frames(1);
        Assert.All(renderers, r => Assert.False(r.Enabled));

        for (int shot = 0; shot < 2; shot++)
        {
            flash.GetComponent<MuzzleFlash>()!.Flash();
            _t.Frames(1);
            Assert.All(renderers, r => Assert.True(r.Enabled));
            Assert.True(sparks.ParticleCount > 0);
            _t.Seconds(0.2f);
            Assert.All(renderers, r => Assert.False(r.Enabled));
            Assert.False(flash.Destroyed);
        }
    }

    [Fact]
    public void A_spent_shell_is_loose_debris_that_clears_itself_away()
    {
        var shell = _t.World.Resources.Load<Template>(EffectPaths.ShellCasing)!.Instantiate(new Vector3(0f, 2f, 0f), Quaternion.Identity);
        Assert.Equal(Layers.Debris, shell.Layer);
        Assert.NotNull(shell.GetComponent<Rigidbody>());
        Assert.False(new LayerMask(Layers.PlayerBulletMask).Contains(shell.Layer));
        _t.Seconds(3.2f);
        Assert.True(shell.Destroyed);
    }

    [Fact]
    public void The_tracer_glows_and_leaves_a_streak_along_its_flight()
    {
        var tracer = _t.World.Resources.Load<Template>(EffectPaths.BulletTracer)!.Instantiate(Vector3.Zero, Quaternion.Identity);
        var trail = tracer.GetComponent<TrailRenderer>()!;
        _t.Frames(1);
        for (int i = 1; i <= 5; i++)
        {
            tracer.Transform.Position = new Vector3(0f, 0f, i * 2f);
            _t.Frames(1);
        }
        Assert.True(trail.PointCount >= 2);
        var slug = tracer.GetComponent<MeshFilter>()!.Mesh!.Bounds;
        Assert.True(slug.Size.Z > 4f * slug.Size.X, "the slug should be stretched along its flight");
    }

    public static TheoryData<string, GunClass?> Reports => new()
    {
        { WeaponNames.Knife, null }, { WeaponNames.M9, GunClass.Pistol }, { WeaponNames.DesertEagle, GunClass.Pistol },
        { WeaponNames.AK47, GunClass.Rifle }, { WeaponNames.Aug, GunClass.Rifle }, { WeaponNames.M249, GunClass.MachineGun },
        { WeaponNames.M870, GunClass.Shotgun }, { WeaponNames.Awm, GunClass.Sniper }, { WeaponNames.BarrettM82, GunClass.Sniper },
        { WeaponNames.Grenade, null }, { "Slingshot", null },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Each_weapon_fires_with_the_report_of_its_family(string weapon, GunClass? family)
    {
        Assert.Equal(family, EffectSounds.GunClassOf(weapon));
        var clip = EffectSounds.GunshotOf(weapon);
        if (family is { } gun) Assert.Same(EffectSounds.Gunshot(gun), clip);
        else Assert.Null(clip);
    }

    [Fact]
    public void Every_weapon_but_the_knife_and_the_grenade_has_a_report()
    {
        foreach (var weapon in WeaponNames.All.Except(new[] { WeaponNames.Knife, WeaponNames.Grenade }))
        {
            Assert.True(EffectSounds.GunClassOf(weapon).HasValue, $"{weapon} makes no sound");
        }
    }
}
