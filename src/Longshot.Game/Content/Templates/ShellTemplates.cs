/*
 * Fills a ResourceCatalog so that later loads by path find the user interface's templates.
 * Register builds nearly all of its own entries on the spot and hands them over finished, while
 * the more-games item goes in as a method to be called later. Entries with a UIType pass through
 * Window, which derives the path from the type; the shop viewer and the map level toggles add
 * their own entries through their own Register methods.
 */
using Longshot.Engine.Assets;
using Longshot.Game.Core;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Promotion;

namespace Longshot.Game.Content.Templates;

/// <summary>Registers the shell's templates at the paths the start-up and window code load them from.</summary>
public static class ShellTemplates
{
    public static void Register(ResourceCatalog catalog)
    {
        catalog.Register(ResourcePaths.LoadingOnce, LoadingOnceTemplate.Create());
        catalog.Register(ResourcePaths.Tips, TipsTemplate.Create());
        catalog.Register(ResourcePaths.UIWindowPanel, WindowPanelTemplate.Create());
        Window(catalog, UIType.Loading, LoadingWindowTemplate.Create());
        Window(catalog, UIType.Settlement, SettlementTemplate.Create());
        Window(catalog, UIType.Setting, SettingTemplate.Create());
        Window(catalog, UIType.QuitGame, QuitGameTemplate.Create());
        Window(catalog, UIType.ShopPlane, ShopPlaneTemplate.Create());
        ShopTemplates.Register(catalog);
        Window(catalog, UIType.SignInPlane, SignInPlaneTemplate.Create());
        Window(catalog, UIType.LuckDrawPlane, LuckDrawPlaneTemplate.Create());
        Window(catalog, UIType.SelfProfile, SelfProfileTemplate.Create());
        Window(catalog, UIType.RatePlane, RatePlaneTemplate.Create());
        Window(catalog, UIType.MoreGame, MoreGameTemplate.Create());
        catalog.Register(MoreGamePlane.ItemTemplatePath, MoreGameItemTemplate.Create); // its button face is a picture, drawn once the pictures are registered
        MapLevelToggleTemplate.Register(catalog);
    }

    /// <summary>
    /// A type without a path is skipped silently, so a window missing from the catalog may point to
    /// UIResourceDefines. Its template has been built by then all the same, as the argument is
    /// evaluated before the call.
    /// </summary>
    private static void Window(ResourceCatalog catalog, UIType type, Template template)
    {
        var path = UIResourceDefines.WindowPath(type);
        if (path is not null) catalog.Register(path, template);
    }
}
