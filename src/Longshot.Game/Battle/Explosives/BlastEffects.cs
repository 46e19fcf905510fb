using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Battle.Explosives;

/// <summary>The battle's side of a blast's looks: its effects come from the scene's pool and go back to it.</summary>
public static class BlastEffects
{
    private static readonly Action<Template, Vector3, Quaternion> SpawnFromPool = static (template, position, rotation) =>
    {
        var effect = GameManager.Instance?.SpawnPool_Spawn(template) ?? template.Instantiate();
        effect.Transform.Position = position;
        effect.Transform.Rotation = rotation;
    };

    /// <summary>Gives <paramref name="blast"/> the effect to show and the pool to take it from.</summary>
    public static void Use(Explosion blast, Template? effect)
    {
        blast.Effects.Clear();
        blast.Effects.Add(effect);
        blast.EffectSpawner = SpawnFromPool;
    }
}
