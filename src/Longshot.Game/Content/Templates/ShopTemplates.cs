using Longshot.Engine.Assets;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Templates;

/// <summary>What the shop's weapon viewer loads: the rig, the picture it films into and a preview of every weapon.</summary>
public static class ShopTemplates
{
    public static void Register(ResourceCatalog catalog)
    {
        catalog.Register(ResourcePaths.ModelCamera, ModelCameraTemplate.Create());
        catalog.Register(ResourcePaths.UIWeaponRenderTexture, ModelCameraTemplate.CreateTexture);
        WeaponPreviewTemplate.Register(catalog);
    }
}
