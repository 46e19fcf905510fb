using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Rate;

/// <summary>The ways out of the rating prompt: the game's store page and a feedback mail, both through the app's safe URL opener.</summary>
public sealed class RateManager
{
    public const string StorePagePrefix = "market://details?id=";
    public const string OpenLogPrefix = "url to open : ";

    public static RateManager GetInstance() => World.Current.Services.Get<RateManager>();

    /// <summary>Opens this app's page in the store.</summary>
    public void RateGame() => Application.OpenUrl(StorePagePrefix + Application.Identifier);

    /// <summary>Opens a new feedback mail with <paramref name="emailBody"/>.</summary>
    public void SendEmail(string emailBody)
    {
        var url = FeedbackMail.Link(emailBody);
        Log.Info(OpenLogPrefix + url);
        Application.OpenUrl(url);
    }

    public string MyEscapeURL(string url) => FeedbackMail.Escape(url);

    /// <summary>Whether <paramref name="starNum"/> stars lead to the feedback mail rather than the store.</summary>
    public bool ChceckIsNeedSendEmail(int starNum) => starNum < GameConfig.targetMinStarNum;
}
