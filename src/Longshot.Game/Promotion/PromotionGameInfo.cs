using Longshot.Engine.Rendering;

namespace Longshot.Game.Promotion;

/// <summary>One promoted game: its name, package id, icon and how often it is picked against the others.</summary>
public abstract class PromotionGameInfo
{
    public Texture2D? GameIconTexture;
    public string gameName = "";
    public string GamePackageId = "";
    public PromotionTextureFrom iconTexturefrom;
    public string textureName = "";
    public int showWeight;

    public abstract PromotionType Kind { get; }

    /// <summary>A new entry of <paramref name="kind"/> from what a promotion document says.</summary>
    public static PromotionGameInfo Create(PromotionType kind, PromotionEntryData data)
    {
        PromotionGameInfo info = kind == PromotionType.Highly ? new HighlyPromotionGameInfo() : new CommonPromotionGameInfo();
        info.gameName = data.GameName;
        info.textureName = data.TextureName;
        info.GamePackageId = data.PackageId;
        info.showWeight = data.Weight;
        return info;
    }
}
