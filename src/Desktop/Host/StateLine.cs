using FixShine.Engine.Prefs;

namespace FixShine.Desktop.Host;

/// <summary>The one-line summary of the progress store printed at the end of autoplay and headless runs.</summary>
public static class StateLine
{
    /// <summary>"state: KEY=VALUE ..." with every integer key, sorted by ordinal key order.</summary>
    public static string Format(IPreferenceStore prefs) =>
        "state:" + string.Concat(prefs.IntegerEntries().OrderBy(kv => kv.Key, StringComparer.Ordinal)
            .Select(kv => $" {kv.Key}={kv.Value}"));
}
