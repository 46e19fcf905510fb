using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Scheduling;
using Longshot.Kits.MobileAds;

namespace Longshot.Game.Ads;

/// <summary>
/// Keeps one ad of a format loaded: refuses a second load while one is outstanding, tries again after a
/// failure as <see cref="AdLoadSchedule"/> says, and logs the events every format shares. The retries wait in
/// real seconds, owned by the controller, so a paused game or a frozen time scale does not hold them back.
/// </summary>
public abstract class AdSlot
{
    private readonly Behaviour _owner;
    private ScheduledCall? _retry;

    protected AdSlot(Behaviour owner, AdLogTexts texts, AdUnitChoice ids)
    {
        _owner = owner;
        Texts = texts;
        Schedule = new AdLoadSchedule(ids);
    }

    public AdLoadSchedule Schedule { get; }

    /// <summary>Whether a retry is waiting to fire.</summary>
    public bool IsRetryPending => _retry is { IsFinished: false, IsCancelled: false };

    protected AdLogTexts Texts { get; }

    /// <summary>
    /// Asks for an ad unless a load is outstanding. Without a network nothing is asked for and the slow retry
    /// is armed, so a short outage does not leave the format empty for the rest of the run.
    /// </summary>
    public void Load()
    {
        if (Schedule.IsLoading) return;
        if (!MobileAds.IsReachable)
        {
            if (IsRetryPending) return;
            Log.Info(Texts.NoNetwork(AdLoadSchedule.SlowRetrySeconds));
            RetryAfter(AdLoadSchedule.SlowRetrySeconds);
            return;
        }
        Schedule.Begin();
        _retry?.Cancel();
        _retry = null;
        StartLoad(Schedule.CurrentId);
    }

    /// <summary>Stops a waiting retry and lets go of the ad.</summary>
    public virtual void Destroy()
    {
        _retry?.Cancel();
        _retry = null;
    }

    /// <summary>Sends the load of one ad with <paramref name="adUnitId"/>; its answer comes back later.</summary>
    protected abstract void StartLoad(string adUnitId);

    protected void Loaded(ResponseInfo? response)
    {
        Log.Info(Texts.Loaded + response);
        Schedule.Succeeded();
    }

    /// <summary>The outstanding load failed (with <paramref name="error"/>, or with neither ad nor error).</summary>
    protected void FailedToLoad(AdError? error)
    {
        Log.Error(error is null ? Texts.NullResult : Texts.LoadFailed + error);
        float wait = Schedule.Failed();
        LetGoAfterFailure();
        RetryAfter(wait);
    }

    /// <summary>What a failed load leaves behind, dropped before the retry is armed.</summary>
    protected virtual void LetGoAfterFailure()
    {
    }

    protected void LogPaid(AdValue value) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, Texts.Paid, value.Value, value.CurrencyCode));

    protected void LogImpression() => Log.Info(Texts.Impression);

    protected void LogClicked() => Log.Info(Texts.Clicked);

    protected void LogOpened() => Log.Info(Texts.Opened);

    private void RetryAfter(float seconds)
    {
        _retry?.Cancel();
        _retry = Engine.Core.World.Current.Scheduler.Delay(seconds, () =>
        {
            _retry = null;
            Load();
        }, realtime: true, owner: _owner);
    }
}
