using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Navigation;
using Longshot.Engine.Rendering;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Bullets;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Content;
using Longshot.Game.Content.Enemies;
using Longshot.Game.Content.Sounds;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Platform.Kits;
using Longshot.Kits.Ragdoll;
using Longshot.Kits.TacticalAI;

namespace Longshot.Game.Tests.Content;

public sealed class EnemyBuilderTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current); // the test world made just above

    public void Dispose() => _services.Dispose();

    [Fact]
    public void Every_variant_is_a_template_under_the_enemy_folder_with_its_own_weapon_and_look()
    {
        var variants = EnemyBuilder.RegisterKitSoldiers(_t.World.Resources);
        var templates = _t.World.Resources.LoadAll<Template>(ResourcePaths.EnemyFolder);

        Assert.True(variants.Count >= 3);
        Assert.Equal(variants.Select(v => v.Name), templates.Select(t => t.Name));
        Assert.Equal(variants.Count, variants.Select(v => v.UsedWeaponName).Distinct().Count());
        Assert.Equal(variants.Count, variants.Select(v => v.Palette).Distinct().Count());
        Assert.All(variants, v => Assert.Contains(v.UsedWeaponName, WeaponNames.All));
        var shotgunner = Assert.Single(variants, v => v.GunModel == GunModelKind.Shotgun);
        Assert.Equal(WeaponNames.M870, shotgunner.UsedWeaponName);
        Assert.Equal(GunClass.Shotgun, shotgunner.GunSound);
        Assert.True(shotgunner.Gun.Pellets > 1);
    }

    [Fact]
    public void A_kit_soldier_holds_the_ai_the_ragdoll_and_its_gun_with_a_held_flash_and_no_battle_parts()
    {
        EnemyBuilder.RegisterKitSoldiers(_t.World.Resources);
        var template = _t.World.Resources.Load<Template>(ResourcePaths.EnemyFolder + "Enemy_Shotgunner")!;
        var soldier = template.Instantiate(new Vector3(3f, 0f, 4f), Quaternion.Identity);

        Assert.Equal(Layers.Enemy, soldier.Layer);
        foreach (var type in new[] { typeof(NavAgent), typeof(SoldierBrain), typeof(SoldierSight), typeof(SoldierHealth),
                     typeof(SoldierAim), typeof(SoldierAnimator), typeof(RagdollManager), typeof(AudioSource) })
        {
            Assert.Contains(soldier.Components, c => type.IsInstanceOfType(c));
        }
        Assert.Null(soldier.GetComponent<AIPlayer>());
        var health = soldier.GetComponent<SoldierHealth>()!;
        Assert.Same(soldier.GetComponent<SoldierAnimator>(), health.Animator);
        Assert.Equal(new Vector3(3f, 0f, 4f), soldier.Transform.Position);
        Assert.Equal(Layers.SoldierSightMask, soldier.GetComponent<SoldierSight>()!.SightMask);

        var parts = soldier.GetComponent<RagdollManager>()!.Parts;
        Assert.Equal(11, parts.Count);
        Assert.All(parts, p =>
        {
            Assert.Equal(Layers.BodyPart, p.GameObject.Layer);
            Assert.NotNull(p.Collider);
        });

        var gun = soldier.GetComponentInChildren<SoldierGun>()!;
        Assert.Equal(6, gun.PelletsPerShot);
        Assert.NotNull(gun.BulletSpawnPoint);
        Assert.Same(gun.FlashPoint, gun.MuzzleFlash!.Transform.Parent);
        Assert.Same(gun.GetComponent<AudioSource>(), gun.Audio);
        Assert.Equal("GunshotShotgun", gun.ShotSound!.Name);
        Assert.Null(gun.BulletTemplate);
        Assert.Null(gun.BulletSpawner);
    }

    [Fact]
    public void A_battle_soldier_gets_its_agent_bridges_level_tuning_and_the_pooled_bullet_hook()
    {
        EnemyBuilder.RegisterKitSoldiers(_t.World.Resources);
        var kitGun = _t.World.Resources.Load<Template>(ResourcePaths.EnemyFolder + "Enemy_Shotgunner")!.Instantiate()
            .GetComponentInChildren<SoldierGun>()!;
        EnemyBuilder.Register(_t.World);
        var soldier = _t.World.Resources.Load<Template>(ResourcePaths.EnemyFolder + "Enemy_Shotgunner")!.Instantiate();

        var agent = soldier.GetComponent<AIPlayer>()!;
        Assert.Same(soldier, agent.AI_Player);
        Assert.Equal(WeaponNames.M870, agent.usedWeaponName);
        Assert.NotNull(agent._hurtClip);
        Assert.NotNull(agent._deathClip);
        Assert.Equal(BodyPartKind.Chest, agent._grenadeHitbox!.Kind);
        Assert.NotNull(agent.Soldier);
        Assert.All(soldier.GetComponentsInChildren<BodyPartCollider>(), part => Assert.NotNull(part.GetComponent<IBodyPart>()));
        Assert.NotNull(soldier.GetComponent<IAnimationSwitch>());
        Assert.NotNull(soldier.GetComponent<SoldierEngagement>());
        Assert.Contains(agent, EnemyRegistry.Current.Active);
        Assert.NotNull(ShotWitness.Current.Listener);

        var settings = EnemyTuning.Current.For(WeaponNames.M870, GameConst.GetInstance().currentMapLevel);
        var gun = soldier.GetComponentInChildren<SoldierGun>()!;
        Assert.Equal(kitGun.Inaccuracy * settings.InaccuracyScale, gun.Inaccuracy, 4);
        Assert.Equal(kitGun.FireRate * settings.FireRateScale, gun.FireRate, 4);
        Assert.NotNull(gun.BulletSpawner);
        Assert.True(gun.BulletTemplate!.Instantiate().GetComponent<PlayerBulletScript>()!.isFromEnemy);
        Assert.Equal(EnemyTuning.Current.MinTargetDistance, soldier.GetComponent<SoldierBrain>()!.MinTargetDistance);
    }

    [Fact]
    public void Once_a_battle_soldier_is_in_this_world_hears_the_players_shots_and_another_world_does_not()
    {
        var quiet = new World().GetSystem<ShotWitness>();
        _t.World.MakeCurrent();
        EnemyBuilder.Register(_t.World);
        var soldier = _t.World.Resources.Load<Template>(ResourcePaths.EnemyFolder + "Enemy_Rifleman")!.Instantiate(Vector3.Zero, Quaternion.Identity);
        _t.Frames(1);
        var brain = soldier.GetComponent<SoldierBrain>()!;
        Assert.False(brain.IsAlerted);

        ShotWitness.Current.ReportShot(new Vector3(40f, 1.5f, -3f), new Vector3(-40f, 1.5f, 3f));

        Assert.True(brain.IsAlerted);
        Assert.Null(quiet.Listener);
    }

    [Theory]
    [InlineData("Scene1", "Enemy_Gunner", "Enemy_GunnerUniform")]
    [InlineData("Scene2", "Enemy_Gunner", "Enemy_GunnerUniformSnow")]
    [InlineData("Scene3", "Enemy_Rifleman", "Enemy_RiflemanUniformHarbour")]
    [InlineData("Scene4", "Enemy_Desert", "Enemy_DesertUniformForest")]
    public void Soldiers_wear_the_print_of_the_map_they_are_made_on(string scene, string variant, string uniform)
    {
        _t.World.Scenes.Register(scene, static () => { });
        _t.World.Scenes.LoadSceneNow(scene);
        EnemyBuilder.RegisterKitSoldiers(_t.World.Resources);
        var template = _t.World.Resources.Load<Template>(ResourcePaths.EnemyFolder + variant)!;

        var first = Body(template.Instantiate());
        var second = Body(template.Instantiate());

        Assert.Equal(12, first.Length);
        Assert.All(first, r => Assert.Equal(uniform, r.SharedMaterial!.Name));
        Assert.Same(first[0].SharedMaterial, second[0].SharedMaterial);
    }

    [Fact]
    public void The_shipped_roster_dresses_maps_two_to_four_and_an_unknown_print_is_logged_and_ignored()
    {
        EnemyBuilder.RegisterKitSoldiers(_t.World.Resources);
        var shipped = EnemyVariantReader.Read(_t.World.Resources.Load<TextAsset>(EnemyBuilder.VariantsPath)!.Text, "shipped");
        Assert.Equal(new[] { CamouflagePalette.Snow, CamouflagePalette.Harbour, CamouflagePalette.Forest },
            new[] { "Scene2", "Scene3", "Scene4" }.Select(s => shipped.MapCamouflage[s]));
        Assert.Empty(_t.Lines(LogLevel.Error));

        var roster = EnemyVariantReader.Read("""
            { "mapCamouflage": { "Scene2": "Polka", "Scene3": "Snow" }, "enemies": [ { "name": "A", "camouflage": "Desert" } ] }
            """, "test");
        var a = Assert.Single(roster.Variants);
        Assert.Same(CamouflagePalette.Desert, roster.PrintFor(a, "Scene1"));
        Assert.Same(CamouflagePalette.Desert, roster.PrintFor(a, "Scene2"));
        Assert.Same(CamouflagePalette.Snow, roster.PrintFor(a, "Scene3"));
        Assert.Contains(_t.Lines(LogLevel.Error), l => l.Contains("Scene2") && l.Contains("Polka"));
    }

    [Fact]
    public void An_enemy_gun_and_voice_fall_silent_with_the_sound_switch_and_come_back_with_it()
    {
        EnemyBuilder.RegisterKitSoldiers(_t.World.Resources);
        var soldier = _t.World.Resources.Load<Template>(ResourcePaths.EnemyFolder + "Enemy_Desert")!.Instantiate();
        var gun = soldier.GetComponentInChildren<SoldierGun>()!;
        var voice = soldier.GetComponent<AudioSource>()!;
        float shotVolume = gun.BulletSoundVolume;

        ArchiveData.GetInstance().SetSoundIsOn(false);
        _services.Bus.TriggerEvent(EventStringEnum.OnVolumeChanged);
        Assert.Equal((0f, 0f, 0f), (gun.BulletSoundVolume, gun.ReloadVolume, voice.Volume));

        ArchiveData.GetInstance().SetSoundIsOn(true);
        _services.Bus.TriggerEvent(EventStringEnum.OnVolumeChanged);
        Assert.Equal(0.85f, shotVolume);
        Assert.Equal((shotVolume, 1f), (gun.BulletSoundVolume, voice.Volume));
        Assert.True(gun.ReloadVolume > 0f);
    }

    [Fact]
    public void Soldiers_of_one_variant_share_their_meshes_and_material()
    {
        EnemyBuilder.RegisterKitSoldiers(_t.World.Resources);
        var template = _t.World.Resources.Load<Template>(ResourcePaths.EnemyFolder + "Enemy_Rifleman")!;
        var first = Body(template.Instantiate());
        var second = Body(template.Instantiate());

        Assert.Equal(12, first.Length);
        Assert.Single(first.Select(r => r.SharedMaterial).Distinct());
        Assert.Equal(first.Select(r => r.Mesh), second.Select(r => r.Mesh));
        Assert.Same(first[0].SharedMaterial, second[0].SharedMaterial);
    }

    [Theory]
    [InlineData("{ not json", "damaged")]
    [InlineData("{ \"enemies\": [ { \"name\": \"Enemy_X\", \"usedWeaponName\": \"Ray Gun\" } ] }", "not a weapon of the catalogue")]
    [InlineData("{ \"enemies\": [ { \"name\": \"../Enemy_X\" } ] }", "not a plain name")]
    [InlineData("{ \"enemies\": [ { \"name\": \"Enemy_X\", \"gun\": { \"burstMin\": 4, \"burstMax\": 2 } } ] }", "bursts need")]
    [InlineData("{ \"enemies\": [ { \"name\": \"Enemy_X\", \"armour\": 3 } ] }", "damaged")]
    public void Damaged_variants_are_logged_and_a_default_soldier_stands_in(string json, string complaint)
    {
        var variants = EnemyVariantReader.Read(json, "test").Variants;

        var only = Assert.Single(variants);
        Assert.Equal("Enemy_Rifleman", only.Name);
        Assert.Contains(_t.Lines(LogLevel.Error), l => l.Contains(complaint));
        Assert.Contains(_t.Lines(LogLevel.Error), l => l.Contains("default rifleman"));
    }

    [Fact]
    public void Good_variants_are_kept_beside_a_damaged_one_and_a_repeated_name_keeps_the_first()
    {
        var variants = EnemyVariantReader.Read("""
            { "enemies": [
              { "name": "A", "usedWeaponName": "M9", "camouflage": "Urban", "gun": { "pellets": 3 } },
              { "name": "B", "gear": "Purple" },
              { "name": "A", "usedWeaponName": "AWM" } ] }
            """, "test").Variants;

        var a = Assert.Single(variants);
        Assert.Equal(("A", "M9", 3), (a.Name, a.UsedWeaponName, a.Gun.Pellets));
        Assert.Same(CamouflagePalette.Urban, a.Palette);
        Assert.Equal(7f, a.Gun.FireRate);
        Assert.Equal(2, _t.Lines(LogLevel.Error).Count());
    }

    [Fact]
    public void The_uniform_texture_prints_the_variant_inks_beside_a_plain_white_strip()
    {
        var desert = UniformTexture.Make(CamouflagePalette.Desert, seed: 7);
        var woodland = UniformTexture.Make(CamouflagePalette.Woodland, seed: 7);

        for (int y = 0; y < UniformTexture.Size; y += 17)
        {
            Assert.Equal(new Color32(255, 255, 255), desert.GetPixel(UniformTexture.Size - 3, y));
            Assert.Equal(new Color32(255, 255, 255), desert.GetPixel(UniformTexture.Size - UniformTexture.SolidStripWidth, y));
        }
        // Woodland is the cloth as printed; sand is warm all over, red well above blue.
        var printed = Longshot.Engine.Art.Textures.Camouflage(UniformTexture.Size, seed: 7);
        float redOverBlue = 0f;
        int samples = 0;
        for (int y = 0; y < UniformTexture.Size; y += 7)
        {
            for (int x = 0; x < UniformTexture.Size - UniformTexture.SolidStripWidth - 4; x += 7)
            {
                Assert.Equal(printed.GetPixel(x, y), woodland.GetPixel(x, y));
                Color sand = desert.GetPixel(x, y);
                redOverBlue += sand.R - sand.B;
                samples++;
            }
        }
        Assert.True(redOverBlue / samples > 0.15f);
        Assert.True(UniformTexture.SolidStripCenterU > UniformTexture.ClothWidthU);
    }

    // The soldier's own renderers, without its muzzle flash.
    private static Longshot.Engine.Rendering.MeshRenderer[] Body(GameObject soldier) =>
        soldier.GetComponentsInChildren<Longshot.Engine.Rendering.MeshRenderer>()
            .Where(r => r.GetComponentInParent<Longshot.Kits.FirstPerson.MuzzleFlash>() is null).ToArray();

    [Theory]
    [InlineData(400f, 2000, 6000)]
    [InlineData(60f, 500, 2000)]
    [InlineData(5f, 50, 350)]
    public void A_soldier_is_drawn_with_fewer_triangles_the_smaller_it_appears(float pixelsTall, int fewest, int most)
    {
        EnemyBuilder.RegisterKitSoldiers(_t.World.Resources);
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.FarClipPlane = 5000f;
        float pixelsPerMetreAtOneMetre = camera.PixelHeight / (2f * MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad / 2f));
        var soldier = _t.World.Resources.Load<Template>(ResourcePaths.EnemyFolder + "Enemy_Rifleman")!
            .Instantiate(new Vector3(0f, -0.9f, 1.8f * pixelsPerMetreAtOneMetre / pixelsTall), Quaternion.Identity);
        soldier.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var list = new DrawList();

        RenderWorld.Current.CollectDrawList(camera, list);

        int triangles = 0;
        foreach (var item in list.Items) triangles += item.TriangleCount;
        Assert.InRange(triangles, fewest, most);
    }
}
