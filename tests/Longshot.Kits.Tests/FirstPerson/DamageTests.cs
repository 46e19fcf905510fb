/*
 * Checks how damage becomes lost health, a hurt message and finally death. Tests call the damage
 * handler directly and read the outcome from it and from the hub's Health, Hurt and Dead. When
 * health reaches zero, DeathInterceptor is offered the death first; if it is absent or declines,
 * the player dies at once with InstantDeath set, or after a delay otherwise.
 */
using Longshot.Kits.FirstPerson;

namespace Longshot.Kits.Tests.FirstPerson;

public class DamageTests
{
    private readonly PlayerFixture _f = new();

    private PlayerDamageHandler Damage => _f.Damage;

    [Fact]
    public void Damage_lowers_the_health_announces_the_hurt_and_shakes_the_view()
    {
        var hurts = new List<float>();
        _f.Hub.Hurt.Received += hurts.Add;
        var shake = _f.Player.GetComponentInChildren<CameraShake>()!;

        Damage.Damage(30f);
        // Negative and NaN amounts are ignored: health stays at 100 - 30 = 70 and no second hurt
        // is announced.
        Damage.Damage(-5f);
        Damage.Damage(float.NaN);

        Assert.Equal(70f, _f.Hub.Health.Value);
        Assert.Equal(new[] { 30f }, hurts);
        Assert.True(shake.Energy > 0f);
        // No frame has run since the hit, so the clock still shows the moment of the damage.
        Assert.Equal(_f.T.World.Clock.Time, Damage.LastDamageTime);
    }

    [Fact]
    public void Without_anyone_stepping_in_the_player_dies_after_a_delay_between_the_two_limits()
    {
        Damage.MinDeathDelay = 0.5f;
        Damage.MaxDeathDelay = 1f;
        Damage.Damage(120f);
        Assert.Equal(0f, Damage.CurrentHealth); // an overkill stops at 0

        // 0.45 s is short of the lower limit, and 0.45 + 0.6 = 1.05 s is past the upper one, so
        // the test holds for whatever delay is picked in between.
        _f.T.Seconds(0.45f);
        Assert.False(_f.Hub.Dead.Active);
        _f.T.Seconds(0.6f);
        Assert.True(_f.Hub.Dead.Active);
    }

    [Fact]
    public void An_instant_death_is_immediate_and_ends_attack_zoom_and_walking()
    {
        _f.Arm(_f.Sniper);
        _f.Hub.Zoom.TryStart();
        _f.Hub.Attack.TryStart();
        Damage.InstantDeath = true;

        Damage.Damage(100f);

        Assert.True(_f.Hub.Dead.Active);
        Assert.False(_f.Hub.Attack.Active);
        Assert.False(_f.Hub.Zoom.Active);
        Assert.False(_f.Hub.SetWeaponByName.Try("Sniper"));
        var position = _f.Player.Transform.Position;
        _f.Axes[FirstPersonInput.VerticalAxis] = 1f;
        _f.T.Seconds(0.5f);
        Assert.Equal(position.Z, _f.Player.Transform.Position.Z, 3);
    }

    [Fact]
    public void While_health_is_at_zero_no_more_damage_is_taken()
    {
        int hurts = 0;
        _f.Hub.Hurt.Received += _ => hurts++;
        // Returning true without ever calling the continuation leaves the player at zero health
        // but not dead, the state in which further hits must not count.
        Damage.DeathInterceptor = _ => true; // the offer stays open
        Damage.Damage(100f);
        Damage.Damage(10f);
        Assert.Equal(1, hurts);
        Assert.Equal(0f, Damage.CurrentHealth);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_can_take_over_a_death_and_answer_once_whether_the_player_was_revived(bool revived)
    {
        Damage.InstantDeath = true;
        Action<bool>? continuation = null;
        Damage.DeathInterceptor = c =>
        {
            continuation = c;
            return true;
        };

        Damage.Damage(150f);
        Assert.NotNull(continuation);
        Assert.False(_f.Hub.Dead.Active);

        // The game restores the health itself before it answers; the answer only settles whether
        // death follows.
        if (revived) Damage.CurrentHealth = 100f;
        continuation!(revived);
        // In the revived case a second answer that counted would kill the player after all.
        continuation(false); // a second answer changes nothing
        Assert.Equal(!revived, _f.Hub.Dead.Active);

        if (!revived) return;
        // A revived player can be hurt again, so the block on damage at zero health has been
        // lifted: 100 - 25 = 75.
        Damage.Damage(25f);
        Assert.Equal(75f, Damage.CurrentHealth);
    }

    [Fact]
    public void A_game_that_declines_the_death_leaves_the_usual_death()
    {
        Damage.InstantDeath = true;
        Damage.DeathInterceptor = _ => false;
        Damage.Damage(100f);
        Assert.True(_f.Hub.Dead.Active);
    }

    [Fact]
    public void A_disabled_handler_takes_no_damage()
    {
        Damage.Enabled = false;
        Damage.Damage(50f);
        Assert.Equal(100f, Damage.CurrentHealth);
    }
}
