using Longshot.Engine.Rendering;

namespace Longshot.Game.Promotion;

/// <summary>A game of the menus' rotating icon and of the more-games grid.</summary>
public sealed class CommonPromotionGameInfo : PromotionGameInfo
{
    public override PromotionType Kind => PromotionType.Common;

    public Texture2D? commonGameIconTexture
    {
        get => GameIconTexture;
        set => GameIconTexture = value;
    }

    public string commonGamePackageId
    {
        get => GamePackageId;
        set => GamePackageId = value;
    }
}
