using FixShine.Engine.Prefs;

namespace FixShine.Desktop.Host;

/// <summary>
/// A copy of the player's progress for a scene built ahead: a scene takes other paths (and so other
/// code) as the progress moves on, the hub above all. Equal when every key holds the same value.
/// </summary>
public sealed class WarmupProgress
{
    readonly IReadOnlyDictionary<string, int> _ints;
    readonly IReadOnlyDictionary<string, string> _strings;
    readonly string _key;

    WarmupProgress(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> strings)
    {
        _ints = ints;
        _strings = strings;
        _key = string.Join(";", ints.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => $"{e.Key}={e.Value}"))
            + "|" + string.Join(";", strings.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => $"{e.Key}={e.Value}"));
    }

    /// <summary>The store's values now (main thread, where the game writes them).</summary>
    public static WarmupProgress Of(IPreferenceStore store) => new(store.IntegerEntries(), store.StringEntries());

    public bool SameAs(WarmupProgress? other) => other != null && other._key == _key;

    /// <summary>Makes the throwaway world's store hold exactly these values.</summary>
    public void WriteTo(IPreferenceStore store)
    {
        store.DeleteAll();
        foreach (var (key, value) in _ints) store.SetInt(key, value);
        foreach (var (key, value) in _strings) store.SetString(key, value);
    }
}
