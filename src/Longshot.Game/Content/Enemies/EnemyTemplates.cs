using Longshot.Engine.Assets;

namespace Longshot.Game.Content.Enemies;

/// <summary>The enemy soldiers as the AI kit alone, on the game's bodies: the kit's own tests fight these.</summary>
public static class EnemyTemplates
{
    public static IReadOnlyList<EnemyVariant> Register(ResourceCatalog catalog) => EnemyBuilder.RegisterKitSoldiers(catalog);
}
