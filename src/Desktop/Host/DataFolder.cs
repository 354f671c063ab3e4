namespace FixShine.Desktop.Host;

/// <summary>Where the game keeps progress, its log and the sprite cache, per platform.</summary>
public static class DataFolder
{
    public const string LinuxName = "fix-shine";
    public const string ProductName = "FixShine";
    public const string ProgressFile = "progress.json";
    public const string LogFileName = "game.log";
    public const string CacheFolder = "cache";
    public const string SettingsFile = "settings.json";

    public enum Os { Linux, Windows, MacOS }

    public static Os Current =>
        OperatingSystem.IsWindows() ? Os.Windows : OperatingSystem.IsMacOS() ? Os.MacOS : Os.Linux;

    /// <summary>The data folder for this machine, or the override when given.</summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, Current, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The data folder from explicit inputs (the rule itself, for tests).</summary>
    public static string Resolve(string? overrideDir, Os platform, Func<string, string?> env, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        return platform switch
        {
            Os.Windows => Path.Combine(NonEmpty(env("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"), ProductName),
            Os.MacOS => Path.Combine(home, "Library", "Application Support", ProductName),
            // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
            _ => Path.Combine(NonEmpty(env("XDG_DATA_HOME")) is { } xdg && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share"), LinuxName),
        };
    }

    static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
