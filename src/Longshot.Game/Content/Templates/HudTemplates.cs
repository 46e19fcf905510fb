using Longshot.Engine.Assets;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Templates;

/// <summary>Registers the battle HUD and the item of its weapon choice at the paths the battle loads them from.</summary>
public static class HudTemplates
{
    public static void Register(ResourceCatalog catalog)
    {
        var hud = UIResourceDefines.WindowPath(UIType.GamePlane);
        if (hud is not null) catalog.Register(hud, GamePlaneTemplate.Create());
        catalog.Register(ResourcePaths.WeaponChooseItem, WeaponChooseItemTemplate.Create());
    }
}
