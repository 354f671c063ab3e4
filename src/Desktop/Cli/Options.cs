namespace FixShine.Desktop.Cli;

/// <summary>What a run was asked to do, as parsed from the command line.</summary>
public sealed record Options
{
    public const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>Overrides the per-user data folder.</summary>
    public string? DataDir { get; init; }
    public bool NoAds { get; init; }
    /// <summary>Silences this run without touching the stored sound setting.</summary>
    public bool Mute { get; init; }
    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;
    /// <summary>--window was given, so the remembered window size does not apply.</summary>
    public bool WindowSizeGiven { get; init; }
    public bool Fullscreen { get; init; }
    public bool ResetProgress { get; init; }
    /// <summary>Echo the game's log lines on the console.</summary>
    public bool Verbose { get; init; }
    /// <summary>No window: the same loop with recording services, as fast as possible.</summary>
    public bool Headless { get; init; }
    /// <summary>The built-in player drives the pointer.</summary>
    public bool Autoplay { get; init; }
    public UntilState? Until { get; init; }
    /// <summary>Start in this scene instead of the game's first.</summary>
    public string? Scene { get; init; }
    /// <summary>Stop after this many display frames (headless: logic steps).</summary>
    public int? Frames { get; init; }
    public string? ScreenshotsDir { get; init; }
    public int Seed { get; init; } = 1;
    public IReadOnlyList<ClickRequest> Clicks { get; init; } = Array.Empty<ClickRequest>();
    /// <summary>Write the run's seed, starting save and input to this file.</summary>
    public string? RecordFile { get; init; }
    /// <summary>Play back a recorded run's input instead of the player's.</summary>
    public string? ReplayFile { get; init; }
    public bool Help { get; init; }
    /// <summary>Exactly one logic step per drawn frame, whatever the wall clock says (benchmarks run scenes faster than real time).</summary>
    public bool OneStepPerFrame { get; init; }

    /// <summary>Runs that print the progress state line at exit.</summary>
    public bool PrintsState => Autoplay || Headless || ReplayFile != null;
}

/// <summary>What "--until" waits for.</summary>
public enum UntilState { CarComplete, BusComplete, Cycle }

/// <summary>A scripted click on a canvas object, by hierarchy path, after some seconds of the run.</summary>
public sealed record ClickRequest(string Path, float AfterSeconds)
{
    public const float DefaultSeconds = 2f;

    /// <summary>Short name for the screenshot taken after the click, e.g. "settings".</summary>
    public string ShotName => Path.Split('/')[^1].ToLowerInvariant();
}
