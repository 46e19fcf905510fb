using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Promotion;

/// <summary>Sprites made from promotion icons, one per icon texture, so a rotating icon does not copy a picture each turn.</summary>
public sealed class PromotionSprites
{
    private readonly Dictionary<Texture2D, Sprite> _sprites = new();

    public Sprite? For(Texture2D? texture)
    {
        if (texture is null) return null;
        if (!_sprites.TryGetValue(texture, out var sprite)) _sprites[texture] = sprite = GameUtility.TextureToSprite(texture);
        return sprite;
    }
}
