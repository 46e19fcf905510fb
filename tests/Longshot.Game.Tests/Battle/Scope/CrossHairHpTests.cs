/*
 * Checks the health label and the assisted aim of the crosshair after ScopeParts.Dress has been
 * applied to it. The constructor builds the HUD around the player fixture's world, each test
 * places a soldier with Soldier, lets frames pass, and then reads the label or the player's yaw.
 * The saved crosshair flag has to be set before time runs, as the last test does.
 */
using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.UI;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Battle.Scope;
using Longshot.Game.Content.Battle;
using Longshot.Game.Core;
using Longshot.Game.Tests.Battle.Fakes;
using Longshot.Kits.FirstPerson;
using Longshot.Tests.Kits;

namespace Longshot.Game.Tests.Battle.Scope;

/// <summary>The kit's crosshair as the battle dresses it, with the kit's player looking down +z at soldiers 12 m away.</summary>
public sealed class CrossHairHpTests : IDisposable
{
    private readonly PlayerFixture _f = new();
    private readonly GameServices _services;
    private readonly Text _label;

    /// <summary>
    /// The services are made on the fixture's world first, then the HUD, then the dressing. The
    /// label is looked up last, because it is found by name only once Dress has run.
    /// </summary>
    public CrossHairHpTests()
    {
        _services = new GameServices(world: _f.T.World);
        var hud = Build.Object("HUD").With<Canvas>().With<CanvasScaler>().Children(FirstPersonRig.Crosshair()).Create();
        ScopeParts.Dress(hud.GetComponentInChildren<Crosshair>()!);
        _label = GameObject.Find(CrossHairHp.ObjectName)!.GetComponent<Text>()!;
    }

    public void Dispose() => _services.Dispose();

    /// <summary>A soldier whose body is one chest-high part; with an agent of the battle unless told otherwise.</summary>
    private static void Soldier(float x, float maxHealth, float damage, bool withAgent = true)
    {
        // The chest is a child at height 1.65 of a soldier standing on the ground, so its box
        // covers heights 0.75 to 2.55 and reaches 0.3 m to either side of x.
        var body = Build.Object("Chest").Layer(Layers.BodyPart).At(0f, 1.65f, 0f)
            .With<BoxCollider>(b => b.Size = new Vector3(0.6f, 1.8f, 0.6f)).With<FakeBodyPart>();
        var soldier = Build.Object("Soldier").Layer(Layers.Enemy).At(x, 0f, 12f).With<FakeSoldier>();
        if (!withAgent)
        {
            // Without an agent the body part stands for nothing; the soldier itself is what the crosshair meets.
            Build.Object("Soldier").Layer(Layers.Enemy).At(x, 1.65f, 12f).With<FakeSoldier>()
                .With<BoxCollider>(b => b.Size = new Vector3(0.6f, 1.8f, 0.6f)).Create();
            return;
        }
        var agent = soldier.With<AIPlayer>().Children(body).Create().GetComponent<AIPlayer>()!;
        agent.AI_Player = agent.GameObject;
        // The maximum is set before the damage is taken, so the health left is one less the other:
        // 12 less 6 leaves 6, shown as 50%.
        agent.SetAIPlayerHp(maxHealth);
        agent.ApplyDamage(damage);
    }

    /// <summary>
    /// Each row gives a story, maximum health, damage, whether the soldier has an agent, and the
    /// text expected. With 100 and 54.4 there is 45.6 left, which rounds to 46%. Damage of 15 on 10
    /// health leaves nothing, and the label then keeps its sign but no number.
    /// </summary>
    public static TheoryData<string, float, float, bool, string> Enemies => new()
    {
        { "full health", 12f, 0f, true, "HP: 100%" },
        { "half", 12f, 6f, true, "HP: 50%" },
        { "rounded to a whole percent", 100f, 54.4f, true, "HP: 46%" },
        { "dead: no digits for zero", 10f, 15f, true, "HP: %" },
        { "a soldier the battle does not run", 10f, 0f, false, "" },
    };

    [Theory]
    [MemberData(nameof(Enemies))]
    public void The_label_shows_the_health_left_of_the_soldier_under_the_crosshair(string story, float max, float damage, bool agent, string text)
    {
        Soldier(0f, max, damage, agent);
        _f.T.Frames(3);
        // The label is enabled even for the soldier without an agent, whose text is empty. Only a
        // crosshair with nothing under it hides the label.
        Assert.True(_label.Enabled, story);
        Assert.Equal(text, _label.Content);
    }

    [Fact]
    public void With_nothing_under_the_crosshair_the_label_hides()
    {
        // At x 6 the body covers 5.7 to 6.3, far to the side of a player looking straight ahead.
        Soldier(6f, 12f, 0f);
        _f.T.Frames(3);
        Assert.False(_label.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_saved_crosshair_flag_switches_the_assisted_aim_but_not_the_label(bool saved)
    {
        ArchiveData.GetInstance().SetIsNeedCrossHair(saved);
        Soldier(0.5f, 12f, 0f);
        _f.T.Seconds(1f);

        Assert.Equal("HP: 100%", _label.Content);
        // The angle from straight ahead to a soldier 0.5 m aside at 12 m, about 2.4 degrees. With
        // the flag on, the yaw must have reached it within the second; with it off, the yaw must
        // still be 0. Both are compared to one decimal.
        float toward = MathF.Atan2(0.5f, 12f) * 180f / MathF.PI;
        Assert.Equal(saved ? toward : 0f, _f.Look.Yaw, 1);
    }
}
