namespace Hatchling.Desktop;

/// <summary>
/// State of the stand-in advertisement. A rewarded one counts down and then may be finished; closing it
/// earlier fails it. An interstitial can be skipped at once and goes by itself after a few seconds.
/// Exactly one answer leaves for each rewarded request that is shown to its end or closed.
/// </summary>
internal sealed class AdOverlay
{
    public const float RewardedSeconds = 3f;
    public const float InterstitialSeconds = 3f;

    private readonly Action<bool> answer;
    private double openedAt;

    public AdOverlay(Action<bool> answer) => this.answer = answer;

    public bool IsOpen { get; private set; }

    public bool Rewarded { get; private set; }

    public string AdType { get; private set; } = string.Empty;

    public string Spot { get; private set; } = string.Empty;

    /// <summary>Counts the requests shown, so a drawer can tell a new one from the same one.</summary>
    public int Shown { get; private set; }

    public void Open(string adType, string spot, bool rewarded, double now)
    {
        // A rewarded request still waiting for its answer is not hidden by an interstitial.
        if (IsOpen && Rewarded && !rewarded)
        {
            return;
        }

        // A newer rewarded request replaces an older one; the game keeps only the newest callback,
        // so the older one gets no answer (answering it would reach the newer callback).
        AdType = adType;
        Spot = spot;
        Rewarded = rewarded;
        openedAt = now;
        IsOpen = true;
        Shown++;
    }

    /// <summary>Seconds left until a rewarded advertisement counts as watched (0 afterwards).</summary>
    public float Remaining(double now) => IsOpen ? (float)Math.Max(0, RewardedSeconds - (now - openedAt)) : 0;

    public bool CanFinish(double now) => IsOpen && Rewarded && Remaining(now) <= 0;

    /// <summary>Interstitials leave by themselves.</summary>
    public void Tick(double now)
    {
        if (IsOpen && !Rewarded && now - openedAt >= InterstitialSeconds)
        {
            IsOpen = false;
        }
    }

    /// <summary>The player watched to the end: a rewarded advertisement answers "FinishAdvertisement".</summary>
    public bool Finish(double now)
    {
        if (!CanFinish(now))
        {
            return false;
        }

        IsOpen = false;
        answer(true);
        return true;
    }

    /// <summary>The player closed it: a rewarded advertisement closed before the end answers "FailAdvertisement".</summary>
    public void Close(double now)
    {
        if (!IsOpen)
        {
            return;
        }

        var watched = CanFinish(now);
        IsOpen = false;
        if (Rewarded)
        {
            answer(watched);
        }
    }
}
