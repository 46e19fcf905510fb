using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Battle.Explosives;
using Longshot.Game.Content.Maps;

namespace Longshot.Game.Tests.Battle.Explosives;

/// <summary>An explosive barrel as a map places one: tagged, solid, loose, painted, with its health and blast.</summary>
public static class TestBarrel
{
    public static GameObject Build(Vector3 at)
    {
        var barrel = new GameObject("Barrel") { Tag = SceneTags.Barrel };
        barrel.Transform.Position = at;
        barrel.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.9f, 0.6f);
        barrel.AddComponent<Rigidbody>().UseGravity = false;
        barrel.AddComponent<MeshRenderer>().SharedMaterial = new Material("Red") { Color = new Color(0.8f, 0.1f, 0.1f) };
        barrel.AddComponent<BombExplosion>();
        barrel.AddComponent<BombHealth>();
        return barrel;
    }
}
