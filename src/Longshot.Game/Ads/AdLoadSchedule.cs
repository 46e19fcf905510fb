namespace Longshot.Game.Ads;

/// <summary>
/// The loads of one ad format: which ad-unit id to ask for, whether a load is outstanding (a second one is
/// refused), and how long to wait after a failure. The first failure tries the fallback id again soon; later
/// ones wait longer with the same id; a success goes back to the primary id and arms the quick retry again.
/// </summary>
public sealed class AdLoadSchedule
{
    public const float QuickRetrySeconds = 2f;
    public const float SlowRetrySeconds = 30f;

    private readonly AdUnitChoice _ids;

    public AdLoadSchedule(AdUnitChoice ids)
    {
        _ids = ids;
        CurrentId = ids.Current;
    }

    /// <summary>The id the next load asks for.</summary>
    public string CurrentId { get; private set; }

    /// <summary>A load request is outstanding.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>The next failure may still take the quick retry with the fallback id.</summary>
    public bool CanRetryQuickly { get; private set; } = true;

    /// <summary>Marks a load outstanding.</summary>
    public void Begin() => IsLoading = true;

    public void Succeeded()
    {
        IsLoading = false;
        CanRetryQuickly = true;
        CurrentId = _ids.Primary;
    }

    /// <summary>Ends the outstanding load as failed; the seconds to wait before the next one.</summary>
    public float Failed()
    {
        IsLoading = false;
        if (!CanRetryQuickly) return SlowRetrySeconds;
        CanRetryQuickly = false;
        CurrentId = _ids.Fallback;
        return QuickRetrySeconds;
    }
}
