using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Game.Content.Maps;

namespace Longshot.Game.Tests.Content.Maps;

/// <summary>Builds one map once, through the scene registry as the game loads it, for all the tests that look at it.</summary>
public abstract class MapFixture
{
    protected MapFixture(BattleMap map)
    {
        Map = map;
        World = new World();
        Host = new GameHost(World);
        map.Register(World.Scenes, anchors =>
        {
            HookCalls++;
            Anchors = anchors;
            // A battle component added by the hook must wake only once the whole scene stands.
            anchors.GameManager.AddComponent<LookupProbe>();
        });
        World.Scenes.LoadSceneNow(map.SceneName);
        Host.RunFixed(2);
    }

    public BattleMap Map { get; }

    public World World { get; }

    public GameHost Host { get; }

    public SceneAnchors? Anchors { get; private set; }

    public int HookCalls { get; private set; }

    /// <summary>Makes this fixture's world the current one of the calling test's thread.</summary>
    public World Use()
    {
        World.MakeCurrent();
        return World;
    }

    /// <summary>Records, when it wakes, whether the objects a battle controller looks up by name and tag were there.</summary>
    public sealed class LookupProbe : Behaviour
    {
        public bool SawAnchors { get; private set; }

        public int SpawnPointsSeen { get; private set; }

        protected override void Awake()
        {
            SawAnchors = GameObject.Find("LookPad") is not null && GameObject.Find("Spawn Pool") is not null
                && GameObject.Find("WalkController") is not null && GameObject.Find("Player") is not null;
            SpawnPointsSeen = GameObject.FindGameObjectsWithTag(SceneTags.Spawn).Length;
        }
    }
}

public sealed class Scene1Fixture() : MapFixture(Scene1Builder.Map);
