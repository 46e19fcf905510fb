using System.Globalization;
using Longshot.Engine.App;
using Longshot.Engine.Art;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Content.Art;
using Longshot.Game.Core;
using Longshot.Game.Promotion;
using Longshot.Kits.MobileAds;

namespace Longshot.Game.Content;

/// <summary>
/// What the promotion reads from the resources: the two shipped JSON texts, the icons of both kinds (named like
/// their file without ".png") and the sparkle frames under "BlingBling/".
/// </summary>
public static class PromotionContent
{
    public const string BlingFolder = "BlingBling/";
    private const string TextFolder = "Promotion/";

    /// <summary>Registers the promotion's resources in <paramref name="world"/> and has its ad network show the same games.</summary>
    public static void Register(World world)
    {
        var catalog = world.Resources;
        var common = RegisterText(catalog, PromotionGameManager._commonJsonTxtName);
        RegisterText(catalog, PromotionGameManager._highlyJsonTxtName);
        if (PromotionDocumentReader.Read(common, PromotionType.Common) is { } document)
        {
            world.GetSystem<AdNetwork>().Settings.HouseTitles = document.Entries
                .Where(e => e.PackageId != AppEnvironment.AppIdentifier).Select(e => e.GameName).ToArray();
        }
        foreach (var (name, draw) in PromotionIconArt.Icons)
        {
            var icon = draw;
            catalog.Register(PromotionGameManager.CommonIconFolder + name, () => Texture2D.FromImage(Icon(name, icon, PromotionIconArt.CommonSize), name));
            catalog.Register(PromotionGameManager.HighlyIconFolder + name, () => Texture2D.FromImage(Icon(name, icon, PromotionIconArt.HighlySize), name));
        }
        for (int i = 0; i < BlingArt.FrameCount; i++)
        {
            int frame = i;
            var name = BlingFolder + frame.ToString("00", CultureInfo.InvariantCulture);
            catalog.Register(name, () => Sprite.FromImage(name, CachedPictures.Get(name, BlingArt.Size, BlingArt.Size, () => BlingArt.Frame(frame))));
        }
    }

    private static PixelImage Icon(string name, Func<int, PixelImage> draw, int size) =>
        CachedPictures.Get($"{nameof(PromotionIconArt)} {name}", size, size, () => draw(size));

    // The text resource is named like the cache file without its extension.
    private static string? RegisterText(ResourceCatalog catalog, string fileName)
    {
        var name = PromotionNames.Stem(fileName);
        var text = GameResources.ReadEmbeddedText(TextFolder + name + ".json");
        if (text is null)
        {
            Log.Error($"Data file '{TextFolder}{name}.json' is not embedded; no game of that kind is promoted.");
            return null;
        }
        catalog.Register(name, new TextAsset(name, text));
        return text;
    }
}
