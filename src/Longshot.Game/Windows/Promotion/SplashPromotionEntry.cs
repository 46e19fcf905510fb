using Longshot.Engine.UI;

namespace Longshot.Game.Windows.Promotion;

/// <summary>One game the splash screen may promote, as the scene sets it.</summary>
public sealed class SplashPromotionEntry
{
    public int weight;
    public string highPromotionGameId = "";
    public Sprite? gameIcon;
}
