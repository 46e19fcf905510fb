using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.UI;
using Longshot.Game.Content.Art;

namespace Longshot.Game.Content;

/// <summary>Registers every picture of the art catalogue as a UI sprite under its name; each is painted on first load, or read from the content cache.</summary>
public static class GameSprites
{
    public static void Register(ResourceCatalog catalog)
    {
        foreach (var entry in GameArt.Entries)
        {
            var art = entry;
            catalog.Register(art.Name, () => MakeSprite(art));
        }
    }

    private static Sprite MakeSprite(GameArtEntry entry)
    {
        float border = entry.SliceBorder;
        return Sprite.FromImage(entry.Name, entry.Paint(), new Vector4(border, border, border, border));
    }
}
