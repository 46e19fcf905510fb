using Longshot.Engine.Core;
using Longshot.Engine.Tweening;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Shell;

namespace Longshot.Game.Battle.Props;

/// <summary>
/// The coin label that floats up the screen after a kill. It shows "+{0}Coins", rises to half the screen height
/// and 100 above over <see cref="doMoveTime"/> at constant speed, and goes: hidden and handed back to whoever
/// keeps labels for the next kill (<see cref="Finished"/>), or else destroyed. Display only: the coins are paid
/// by the level result.
/// </summary>
public sealed class KillRewardItem : Behaviour
{
    public const string TextName = "Text_KillRewardNum";
    public const string Format = "+{0}Coins";

    /// <summary>How far above half the screen height the label ends its rise.</summary>
    public const float RiseAboveMiddle = 100f;

    public Text? _killRewardTxt;

    public float doMoveTime = 3f;

    private readonly Action _riseOver;

    public KillRewardItem() => _riseOver = RiseOver;

    /// <summary>Takes the label back, hidden, once its rise is over; without it the label is destroyed.</summary>
    public Action<KillRewardItem>? Finished { get; set; }

    public void InitReward(int rewardNum)
    {
        _killRewardTxt = GameUtility.FindDeepChild<Text>(Transform, TextName);
        if (_killRewardTxt is not null) _killRewardTxt.Content = string.Format(Format, rewardNum);
        GameObject.SetActive(true);
        float top = (LoadingOnces.Instance?.screenHeight ?? GameConfig.referenceScreenHeight) * 0.5f + RiseAboveMiddle;
        Transform.TweenLocalMoveY(top, doMoveTime).SetEase(Ease.Linear).OnComplete(_riseOver);
    }

    private void RiseOver()
    {
        if (Finished is { } takeBack)
        {
            GameObject.SetActive(false);
            takeBack(this);
        }
        else
        {
            Destroy(GameObject);
        }
    }
}
