using Longshot.Engine.Core;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Bullets;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Content.Enemies;
using Longshot.Kits.Ragdoll;
using Longshot.Kits.TacticalAI;
using Longshot.Game.Core;

namespace Longshot.Game.Platform.Kits;

/// <summary>
/// On an enemy soldier's root, beside the battle's <see cref="AIPlayer"/>: hands the template's values to the
/// agent, puts the battle's views on the kits' parts (soldier, bones, ragdoll, animation), gives the gun the
/// game's own shot and the level's bullet, and lets the soldiers hear the player's shots.
/// </summary>
public sealed class EnemyKitBinding : Behaviour
{
    protected override void Awake()
    {
        var agent = GetComponent<AIPlayer>();
        var profile = GetComponent<EnemyProfile>();
        if (agent is null || profile is null) return;
        var soldier = profile.Soldier ?? GameObject;
        if (soldier.GetComponent<SoldierBridge>() is null) soldier.AddComponent<SoldierBridge>();
        GameObject.AddComponent<AnimatorBridge>();
        foreach (var part in GameObject.GetComponentsInChildren<BodyPartCollider>(includeInactive: true))
        {
            if (part.GetComponent<BodyPartBridge>() is null) part.GameObject.AddComponent<BodyPartBridge>();
        }

        agent.AI_Player = soldier;
        if (profile.UsedWeaponName != "") agent.usedWeaponName = profile.UsedWeaponName;
        agent._hurtClip = profile.HurtClip;
        agent._deathClip = profile.DeathClip;
        agent._grenadeHitbox = profile.GrenadeHitbox?.GetComponent<BodyPartBridge>();

        int level = GameManager.Instance?.Level ?? GameConst.GetInstance().currentMapLevel;
        var settings = EnemyTuning.Current.For(agent.usedWeaponName, level);
        foreach (var gun in GameObject.GetComponentsInChildren<SoldierGun>(includeInactive: true)) Arm(gun, settings, agent.usedWeaponName);
        if (soldier.GetComponent<SoldierAim>() is { } aim)
        {
            aim.BaseErrorDegrees *= settings.AimErrorScale;
            aim.SettledErrorDegrees *= settings.AimErrorScale;
        }
        if (soldier.GetComponent<SoldierBrain>() is { } brain)
        {
            brain.MinTargetDistance = EnemyTuning.Current.MinTargetDistance;
            soldier.AddComponent<SoldierEngagement>();
            if (PlayerHead() is { } head) brain.Target = head;
        }
        if (ShotWitness.Current is not SoldiersHearShots) ShotWitness.Current = new SoldiersHearShots();
    }

    private static Transform? PlayerHead() =>
        GameObject.FindWithTag(GameManager.PlayerName)?.GetComponent<FirstPersonPlayerBridge>()?.HeadHitbox;

    private static void Arm(SoldierGun gun, EnemyBattleSettings settings, string weaponName)
    {
        gun.Inaccuracy *= settings.InaccuracyScale;
        gun.FireRate *= settings.FireRateScale;
        gun.BurstPauseMin *= settings.BurstPauseScale;
        gun.BurstPauseMax *= settings.BurstPauseScale;
        gun.BulletTemplate = BulletTemplates.Current.ForEnemy($"{weaponName} {settings.Damage:0.##}", settings.Damage, settings.Range,
            gun.PelletsPerShot > 1);
        var view = new GunBridge(gun);
        gun.ShotHandler = shooting => EnemyShot.Fire(view, shooting.Random);
    }

    private sealed class SoldiersHearShots : IShotWitness
    {
        public void ReportShot(System.Numerics.Vector3 from, System.Numerics.Vector3 to) =>
            World.Current.FindSystem<TacticalAlerts>()?.ReportShot(from, to);
    }
}
