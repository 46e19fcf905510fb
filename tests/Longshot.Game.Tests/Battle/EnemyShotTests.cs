using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Randomness;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Bullets;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Platform;

namespace Longshot.Game.Tests.Battle;

public sealed class EnemyShotTests : IDisposable
{
    private readonly BattleFixture _f = new();
    private readonly List<Quaternion> _fired = new();

    public EnemyShotTests()
    {
        _f.Start(level: 1);
        Gun = new FakeGun(new GameObject("Muzzle").Transform, new Template("Pellet", () =>
        {
            var pellet = new GameObject("Pellet");
            pellet.AddComponent<Probe>().Fired = _fired;
            return pellet;
        }));
    }

    private FakeGun Gun { get; }

    public void Dispose() => _f.Dispose();

    [Theory]
    // degrees the target is off the muzzle, largest firing angle, whether the shot goes at the target
    [InlineData(30f, 20f, false)]
    [InlineData(10f, 20f, true)]
    [InlineData(19.5f, 20f, true)]
    public void A_target_beyond_the_largest_angle_is_not_aimed_at(float off, float largest, bool atTarget)
    {
        Gun.LargestFiringAngle = largest;
        Gun.TargetPosition = Vector3.Transform(new Vector3(0f, 0f, 50f), Rotations.FromEuler(0f, off, 0f));

        EnemyShot.Fire(Gun, new RandomSource(1));

        var direction = Vector3.Transform(Vector3.UnitZ, Assert.Single(_fired));
        var expected = atTarget ? Vector3.Normalize(Gun.TargetPosition!.Value) : Vector3.UnitZ;
        Assert.True(EnemyShot.AngleBetween(direction, expected) < 0.01f);
        Assert.Equal(1, BattleStatistics.Current.EnemyShots);
    }

    [Fact]
    public void Each_pellet_strays_within_the_inaccuracy_and_the_shot_sounds_once()
    {
        Gun.Pellets = 6;
        Gun.Inaccuracy = 3f;
        Gun.TargetPosition = new Vector3(0f, 0f, 40f);

        EnemyShot.Fire(Gun, new RandomSource(9));

        Assert.Equal(6, _fired.Count);
        Assert.True(_fired.Distinct().Count() > 1);
        Assert.All(_fired, r => Assert.InRange(EnemyShot.AngleBetween(Vector3.Transform(Vector3.UnitZ, r), Vector3.UnitZ), 0f, 3f * 1.415f));
        Assert.Equal(1, Gun.Animations);
        Assert.Equal(1, _f.T.World.GetSystem<AudioSystem>().Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void No_target_no_shot()
    {
        EnemyShot.Fire(Gun, new RandomSource(1));
        Assert.Empty(_fired);
        Assert.Equal(0, Gun.Animations);
    }

    private sealed class Probe : Behaviour
    {
        public List<Quaternion>? Fired { get; set; }

        protected override void OnEnable() => Fired?.Add(Transform.Rotation);
    }

    private sealed class FakeGun : IEnemyGun
    {
        public FakeGun(Transform muzzle, Template bullet)
        {
            BulletSpawnPoint = muzzle;
            BulletTemplate = bullet;
            Audio = muzzle.GameObject.AddComponent<AudioSource>();
        }

        public Transform BulletSpawnPoint { get; }

        public Vector3? TargetPosition { get; set; }

        public bool IsTraversing => false;

        public float LargestFiringAngle { get; set; } = 20f;

        public float Inaccuracy { get; set; }

        public int Pellets { get; set; } = 1;

        public int PelletsPerShot => Pellets;

        public Template? BulletTemplate { get; }

        public AudioSource? Audio { get; }

        public AudioClip? ShotSound { get; } = BattleFixture.TestClip("bang");

        public float ShotVolume => 0.8f;

        public Template? MuzzleFlash => null;

        public Transform? FlashPoint => null;

        public float FlashLifetime => 0.05f;

        public int Animations { get; private set; }

        public void PlayFireAnimation() => Animations++;
    }
}
