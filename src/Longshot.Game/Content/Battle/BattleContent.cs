using Longshot.Engine.Core;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Content.Effects;
using Longshot.Game.Content.Enemies;
using Longshot.Game.Content.Maps;
using Longshot.Game.Content.Templates;
using Longshot.Game.Content.Weapons;
using Longshot.Game.Platform;
using Longshot.Game.Platform.Kits;
using Longshot.Game.Weapons;
using Longshot.Game.Shell;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Battle;

/// <summary>
/// Everything a battle loads, put into a world: the weapon records and pictures, the shooting effects, the HUD,
/// the dropped-weapon pickups and the battle maps with the battle filled into their anchors.
/// </summary>
public static class BattleContent
{
    public static void Register(World world)
    {
        BattleShell.Current = new ShellBattleScreens();
        var catalog = world.Resources;
        Layers.Register();
        WeaponData.Register(catalog);
        if (!catalog.Contains(WeaponManager.IconFolder + "AK47")) GameSprites.Register(catalog);
        // The HUD's captions, for a battle run on its own (headless, tests).
        if (!catalog.Contains(ResourcePaths.SceneTextsTable)) GameResources.RegisterEmbeddedText(catalog, ResourcePaths.SceneTextsTable, ".json");
        GameSounds.Register(catalog); // the battle's sound manager plays the start call, headshots and the result
        EffectTemplates.Register(catalog);
        ExplosiveContent.Register(catalog);
        HudTemplates.Register(catalog);
        EnemyBuilder.Register(world);
        WeaponModels.Register(catalog, PickupTemplates.AddPickupBehaviour);
        foreach (var map in BattleMaps.All)
        {
            map.Register(world.Scenes, anchors => BattleScene.AddBattle(anchors, map.AmbientClips()));
        }
    }
}
