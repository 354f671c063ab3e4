namespace FixShine.Game.Monetization;

/// <summary>
/// The loaded state of one ad of a network. A load takes a moment, sometimes fails and is retried,
/// and a full-screen ad that waits too long goes stale and reloads, so "not ready" really happens.
/// Timing comes from the network's seeded random numbers and game time, so runs repeat exactly.
/// </summary>
public sealed class AdSlot
{
    const double LoadMin = 1.0, LoadMax = 3.0;
    const double RetryMin = 4.0, RetryMax = 8.0;
    const double FailChance = 0.2;
    const double StaleMin = 60.0, StaleMax = 120.0;

    readonly Random _random;
    double _attemptDue = -1;
    double _staleAt = double.MaxValue;

    public AdSlot(AdFormat format, Random random)
    {
        Format = format;
        _random = random;
    }

    public AdFormat Format { get; }
    /// <summary>A view ad exists from its creation to its destruction; full-screen ads always exist.</summary>
    public bool IsCreated { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsLoading => _attemptDue >= 0;
    /// <summary>False ("--no-ads"): loads never start, so the slot is never ready.</summary>
    public bool Enabled { get; set; } = true;
    /// <summary>Game seconds a shown full-screen ad takes before its next load can finish, as a real network's fill does.</summary>
    public double ReloadSeconds { get; set; }

    public event Action? Loaded;
    public event Action? LoadFailed;

    bool FullScreen => Format is AdFormat.Interstitial or AdFormat.Rewarded or AdFormat.AppOpen;

    /// <summary>Creates the ad (if needed) and starts loading it unless it is loaded or loading.</summary>
    public void Request(double now)
    {
        IsCreated = true;
        if (IsLoaded || IsLoading || !Enabled) return;
        _attemptDue = now + Between(LoadMin, LoadMax);
    }

    /// <summary>Throws the ad away; a later request creates and loads a new one.</summary>
    public void Destroy()
    {
        IsCreated = false;
        IsLoaded = false;
        _attemptDue = -1;
    }

    /// <summary>A full-screen ad was shown: it is used up and the next one starts loading.</summary>
    public void Consume(double now)
    {
        IsLoaded = false;
        _attemptDue = -1;
        Request(now);
        if (IsLoading) _attemptDue += ReloadSeconds;
    }

    /// <summary>Ends a pending load at once, successfully (developer scenes and tests).</summary>
    public void FinishLoadingNow(double now)
    {
        if (!Enabled) return;
        IsCreated = true;
        if (!IsLoaded) Succeed(now);
    }

    /// <summary>Drops a loaded ad as if it had gone stale; the next load starts (tests and diagnostics).</summary>
    public void Expire(double now)
    {
        if (!IsLoaded) return;
        IsLoaded = false;
        Request(now);
    }

    internal void Tick(double now)
    {
        if (IsLoaded && now >= _staleAt) { Expire(now); return; }
        if (!IsLoading || now < _attemptDue) return;
        if (_random.NextDouble() < FailChance)
        {
            _attemptDue = now + Between(RetryMin, RetryMax);
            LoadFailed?.Invoke();
            return;
        }
        Succeed(now);
    }

    void Succeed(double now)
    {
        _attemptDue = -1;
        IsLoaded = true;
        _staleAt = FullScreen ? now + Between(StaleMin, StaleMax) : double.MaxValue;
        Loaded?.Invoke();
    }

    double Between(double min, double max) => min + _random.NextDouble() * (max - min);
}
