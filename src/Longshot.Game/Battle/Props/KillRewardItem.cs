using Longshot.Engine.Core;
using Longshot.Engine.Tweening;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Shell;

namespace Longshot.Game.Battle.Props;

/// <summary>
/// The coin label that floats up the screen after a kill. A copy of the template is made per kill; it shows
/// "+{0}Coins", rises to half the screen height and 100 above over <see cref="doMoveTime"/> at constant speed,
/// and is destroyed. Display only: the coins are paid by the level result.
/// </summary>
public sealed class KillRewardItem : Behaviour
{
    public const string TextName = "Text_KillRewardNum";
    public const string Format = "+{0}Coins";

    /// <summary>How far above half the screen height the label ends its rise.</summary>
    public const float RiseAboveMiddle = 100f;

    public Text? _killRewardTxt;

    public float doMoveTime = 3f;

    public void InitReward(int rewardNum)
    {
        _killRewardTxt = GameUtility.FindDeepChild<Text>(Transform, TextName);
        if (_killRewardTxt is not null) _killRewardTxt.Content = string.Format(Format, rewardNum);
        GameObject.SetActive(true);
        float top = (LoadingOnces.Instance?.screenHeight ?? GameConfig.referenceScreenHeight) * 0.5f + RiseAboveMiddle;
        Transform.TweenLocalMoveY(top, doMoveTime).SetEase(Ease.Linear).OnComplete(() => Destroy(GameObject));
    }
}
