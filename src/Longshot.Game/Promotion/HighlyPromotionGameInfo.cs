using Longshot.Engine.Rendering;

namespace Longshot.Game.Promotion;

/// <summary>A game of the highly-recommended pop-up and of the chooser's featured slot.</summary>
public sealed class HighlyPromotionGameInfo : PromotionGameInfo
{
    public override PromotionType Kind => PromotionType.Highly;

    public Texture2D? highlyGameIconTexture
    {
        get => GameIconTexture;
        set => GameIconTexture = value;
    }

    public string highlyGamePackageId
    {
        get => GamePackageId;
        set => GamePackageId = value;
    }
}
