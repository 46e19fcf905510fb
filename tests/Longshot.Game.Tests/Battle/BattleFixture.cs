/*
 * Sets up the battle that the battle tests play in and offers helpers to build, find and kill
 * soldiers. The constructor puts services over a fresh TestWorld, installs the recording shell and
 * fixes the random seed. Start then stores the level, registers the templates, builds the scene
 * with the controller last, and runs one frame. After that a test drives time through T and reads
 * the scene through the properties. Dispose releases the services.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Pooling;
using Longshot.Engine.Preferences;
using Longshot.Engine.Randomness;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Battle.Props;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Tests.Battle.Fakes;
using Longshot.Kits.Ragdoll;

namespace Longshot.Game.Tests.Battle;

/// <summary>
/// A small battle scene: the controller, a fake first-person player on the local player's layer, the touch
/// controls, the pool, spawn points and two enemy templates whose bodies have a head and a chest collider.
/// </summary>
public sealed class BattleFixture : IDisposable
{
    public const string EnemyTag = "Enemy";
    public const int PlayerLayer = 30;
    public const string PickupTemplatePath = "Game/PickUpWeapons/AK47";

    private readonly GameServices _services;

    public BattleFixture()
    {
        // T and Shell are set by property initializers, which run before this constructor body, so
        // both exist here.
        _services = new GameServices(world: T.World);
        BattleShell.Current = Shell;
        // With a fixed seed, random choices such as spawn points repeat from run to run.
        GameRandom.Seed(12345);
    }

    public TestWorld T { get; } = new();

    public RecordingShell Shell { get; } = new();

    public EventManager Bus => _services.Bus;

    /// <summary>
    /// This is null until Start has run, as are Player, LookPad, AttackButton and Pool.
    /// </summary>
    public GameManager Battle { get; private set; } = null!;

    public FakePlayer Player { get; private set; } = null!;

    public FakeTouchControl LookPad { get; private set; } = null!;

    public FakeTouchControl AttackButton { get; private set; } = null!;

    public SpawnPool Pool { get; private set; } = null!;

    public Template PickupTemplate { get; } = new("AK47", BuildPickup);

    /// <summary>Builds the scene for <paramref name="level"/> and runs its first frame.</summary>
    public BattleFixture Start(int level, int spawnPoints = 6, bool lowEnemyNum = false, Action? addMore = null)
    {
        // Level and preference are stored before the controller exists, so it finds them when it
        // starts. The preference is written only when asked for; otherwise the key stays
        // untouched.
        GameConst.GetInstance().currentMapLevel = level;
        if (lowEnemyNum) PlayerPrefs.SetInt(GameManager.LowEnemyNumKey, 1);
        // Both templates use the same builder, so Rifleman and Gunner differ here in name alone.
        T.World.Resources.Register("Game/Enemy/Rifleman", new Template("Rifleman", () => BuildEnemy("Rifleman")));
        T.World.Resources.Register("Game/Enemy/Gunner", new Template("Gunner", () => BuildEnemy("Gunner")));
        T.World.Resources.Register(PickupTemplatePath, PickupTemplate);
        using (T.World.BeginBuild())
        {
            Pool = new GameObject(GameManager.SpawnPoolName).AddComponent<SpawnPool>();
            var player = new GameObject(GameManager.PlayerName) { Tag = GameManager.PlayerName, Layer = PlayerLayer };
            var body = player.AddComponent<CharacterController>();
            // A height of 1.8 centred at 0.9 puts the bottom of the body at the player's origin,
            // on the ground.
            body.Height = 1.8f;
            body.Radius = 0.3f;
            body.Center = new Vector3(0f, 0.9f, 0f);
            Player = player.AddComponent<FakePlayer>();
            LookPad = new GameObject(GameManager.LookPadName).AddComponent<FakeTouchControl>();
            AttackButton = new GameObject(GameManager.AttackName).AddComponent<FakeTouchControl>();
            new GameObject(GameManager.WalkControllerName).AddComponent<FakeTouchControl>();
            for (int i = 0; i < spawnPoints; i++)
            {
                var point = new GameObject("Spawn " + i) { Tag = GameManager.SpawnTag };
                // Points stand 10 units apart along x, at 10, 20 and so on up to 60 for the
                // default six, so no two soldiers spawned at different points overlap.
                point.Transform.Position = new Vector3(10f * (i + 1), 0f, 50f);
            }
            // Extra objects join the same build and are in place before the controller is added.
            addMore?.Invoke();
            // The controller comes last, when the pool, player, controls and spawn points that
            // carry its names and tags already exist.
            Battle = new GameObject("GameManager").AddComponent<GameManager>();
        }
        T.Frames(1);
        return this;
    }

    public GameObject[] Enemies() => GameObject.FindGameObjectsWithTag(EnemyTag);

    /// <summary>
    /// Dead soldiers can still be in the scene under the enemy tag, so they are filtered out here.
    /// Anything carrying that tag must have an AIPlayer, or the filter hits a null.
    /// </summary>
    public AIPlayer[] LivingEnemies() =>
        Enemies().Select(e => e.GetComponent<AIPlayer>()!).Where(a => !a.IsAIDead).ToArray();

    /// <summary>Kills a soldier the way a bullet does.</summary>
    public static void Kill(AIPlayer enemy, bool headShot = false)
    {
        // The headshot flag has to be set first: setting IsAIDead counts the kill and pays the
        // reward at once, and both depend on the flag.
        enemy.isHeadShot = headShot;
        enemy.IsAIDead = true;
    }

    /// <summary>
    /// The audio source, ragdoll and soldier fakes are added before AIPlayer, so they are on the
    /// object by the time it joins. It can also be called outside Start to add a soldier in
    /// mid-test.
    /// </summary>
    public static GameObject BuildEnemy(string name)
    {
        var root = new GameObject(name) { Tag = EnemyTag, Layer = PlayerBulletScriptLayers.Enemy };
        root.AddComponent<AudioSource>();
        var ragdoll = root.AddComponent<FakeRagdoll>();
        root.AddComponent<FakeSoldier>();
        var agent = root.AddComponent<AIPlayer>();
        agent.AI_Player = root;
        agent.usedWeaponName = WeaponNames.AK47;
        agent._hurtClip = TestClip("hurt");
        agent._deathClip = TestClip("death");
        // The chest box spans heights 0.9 to 1.5 and the head box 1.55 to 1.85, so a level shot
        // can hit one without touching the other.
        var chest = AddPart(root, "Chest", BodyPartKind.Chest, 1, new Vector3(0f, 1.2f, 0f), new Vector3(0.5f, 0.6f, 0.3f), 1.5f, ragdoll);
        AddPart(root, "Head", BodyPartKind.Head, 2, new Vector3(0f, 1.7f, 0f), new Vector3(0.3f, 0.3f, 0.3f), 1f, ragdoll);
        agent._grenadeHitbox = chest;
        return root;
    }

    /// <summary>
    /// The collider sits on a child object with its own layer, and its position is relative to the
    /// root, so it follows the soldier. The shared ragdoll ties the part back to its body.
    /// </summary>
    private static FakeBodyPart AddPart(GameObject root, string name, BodyPartKind kind, int index, Vector3 at, Vector3 size,
        float multiplier, FakeRagdoll ragdoll)
    {
        var part = new GameObject(name, root.Transform) { Layer = PlayerBulletScriptLayers.BodyPart };
        part.Transform.LocalPosition = at;
        part.AddComponent<BoxCollider>().Size = size;
        var body = part.AddComponent<FakeBodyPart>();
        body.Kind = kind;
        body.Index = index;
        body.DamageMultiplier = multiplier;
        body.Ragdoll = ragdoll;
        return body;
    }

    private static GameObject BuildPickup()
    {
        var pickup = new GameObject("AK47 pickup") { Layer = 26 };
        var trigger = pickup.AddComponent<SphereCollider>();
        // As a trigger the sphere reports contact without blocking movement.
        trigger.IsTrigger = true;
        trigger.Radius = 0.6f;
        pickup.AddComponent<PickUpWeaponItem>().weaponName = WeaponNames.AK47;
        return pickup;
    }

    /// <summary>
    /// The samples are silent but the clip is not empty, as a test asks whether the hurt sound is
    /// still playing.
    /// </summary>
    public static AudioClip TestClip(string name) => new(name, new float[4410]);

    public void Dispose()
    {
        _services.Dispose();
    }
}

/// <summary>The layers of the battle scene's layout that the tests place things on.</summary>
public static class PlayerBulletScriptLayers
{
    /// <summary>
    /// Taking the numbers from the bullet script keeps the test bodies on the layers the bullets
    /// use, even if those change.
    /// </summary>
    public const int BodyPart = Longshot.Game.Battle.Bullets.PlayerBulletScript.ColliderLayer;
    public const int Enemy = Longshot.Game.Battle.Bullets.PlayerBulletScript.EnemyLayer;
}
