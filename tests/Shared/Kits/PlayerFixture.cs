using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Kits.FirstPerson;

namespace Longshot.Tests.Kits;

/// <summary>
/// A first-person player on a floor with a rifle (automatic, clip 5), a sniper rifle (zoom, clip 3) and a
/// shotgun (8 pellets), steered by answers the test sets, and a projectile hook that records every projectile.
/// </summary>
public sealed class PlayerFixture
{
    /// <param name="player">Builds the player; the default one carries the three weapons.</param>
    /// <param name="testAnswers">Whether the test's <see cref="Axes"/> and <see cref="Held"/> steer the player.</param>
    public PlayerFixture(Func<PlayerFixture, ObjectBuilder>? player = null, bool testAnswers = true)
    {
        Rifle = new UnitBankType("Rifle", Rounds, 5);
        Sniper = new UnitBankType("Sniper", SniperRounds, 3);
        Shotgun = new UnitBankType("Shotgun", Rounds, 2);
        Build.Object("Floor").At(0f, -0.5f, 0f).With<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 40f)).Create();
        Player = (player ?? DefaultPlayer)(this).Create();
        Hub = Player.GetComponent<PlayerEventHub>()!;
        Inventory = Player.GetComponent<PlayerInventory>()!;
        Handler = Player.GetComponent<WeaponHandler>()!;
        Input = Player.GetComponent<FirstPersonInput>()!;
        Look = Player.GetComponent<FirstPersonLook>()!;
        Damage = Player.GetComponent<PlayerDamageHandler>()!;
        Camera = Player.GetComponentInChildren<Camera>()!;
        CameraRig = Player.GetComponentInChildren<FirstPersonCamera>()!;
        Handler.ProjectileSpawner = (template, position, rotation) =>
        {
            var projectile = template.Instantiate(position, rotation).Transform;
            Projectiles.Add(projectile);
            return projectile;
        };
        if (!testAnswers) return;
        Input.AddMoveAnswer(axis => Axes.GetValueOrDefault(axis));
        Input.AddLookAnswer(axis => Axes.GetValueOrDefault(axis));
        Input.AddButtonAnswer(Held.Contains);
    }

    public TestWorld T { get; } = new();

    public UnitType Rounds { get; } = new("5.56");

    public UnitType SniperRounds { get; } = new(".338");

    public UnitBankType Rifle { get; }

    public UnitBankType Sniper { get; }

    public UnitBankType Shotgun { get; }

    public Template Bullet { get; } = new("Bullet", () => new GameObject("Bullet"));

    public List<Transform> Projectiles { get; } = new();

    /// <summary>Axis values the test's answers give.</summary>
    public Dictionary<string, float> Axes { get; } = new();

    /// <summary>Buttons the test's answers hold.</summary>
    public HashSet<string> Held { get; } = new();

    public GameObject Player { get; }

    public PlayerEventHub Hub { get; }

    public PlayerInventory Inventory { get; }

    public WeaponHandler Handler { get; }

    public FirstPersonInput Input { get; }

    public FirstPersonLook Look { get; }

    public PlayerDamageHandler Damage { get; }

    public Camera Camera { get; }

    public FirstPersonCamera CameraRig { get; }

    public FirstPersonWeapon Weapon(UnitBankType type) => Handler.Weapons.Single(w => w.ItemType == type);

    public Shooter ShooterOf(UnitBankType type) => Weapon(type).GetComponent<Shooter>()!;

    public UnitBank Bank(UnitBankType type) => Inventory.GetBank(type)!;

    /// <summary>Gives a weapon (full clip) with spare rounds and waits until it is in hand.</summary>
    public void Arm(UnitBankType type, int spare = 0)
    {
        Inventory.TryGiveItem(type, 1);
        Inventory.TryGiveUnits(type.Unit, spare);
        Hub.SetWeaponByName.Try(type.DisplayName);
        T.Seconds(1f);
        Assert.True(Weapon(type).IsReady);
    }

    /// <summary>The fixture's three weapons, for a player built another way.</summary>
    public ObjectBuilder[] Weapons() => new[]
    {
        FirstPersonRig.Weapon("RifleModel", Rifle, w =>
        {
            w.DrawDuration = 0.2f;
            w.HolsterDuration = 0.1f;
            w.ReloadDuration = 1f;
        }, s =>
        {
            s.ProjectileTemplate = Bullet;
            s.FireInterval = 0.1f;
            s.Automatic = true;
            s.Spread = 2f;
            s.RecoilPitch = 2f;
        }),
        FirstPersonRig.Weapon("SniperModel", Sniper, w =>
        {
            w.ZoomFieldOfView = 15f;
            w.ZoomSpeed = 90f;
            w.ReloadDuration = 2f;
        }, s =>
        {
            s.ProjectileTemplate = Bullet;
            s.FireInterval = 1f;
            s.Spread = 3f;
            s.ZoomSpread = 0f;
        }),
        FirstPersonRig.Weapon("ShotgunModel", Shotgun, null, s =>
        {
            s.ProjectileTemplate = Bullet;
            s.ProjectileCount = 8;
            s.ProjectileScale = 0.5f;
            s.Spread = 6f;
            s.FireInterval = 0.8f;
        }),
    };

    private static ObjectBuilder DefaultPlayer(PlayerFixture f) => FirstPersonRig.Player("Player", f.Weapons());
}
