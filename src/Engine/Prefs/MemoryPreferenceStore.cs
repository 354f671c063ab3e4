namespace FixShine.Engine.Prefs;

/// <summary>Preferences that live only as long as the process; the test harness's store.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    readonly PreferenceEntries _entries = new();
    readonly object _gate = new();

    /// <inheritdoc/>
    public int GetInt(string key) => GetInt(key, 0);

    /// <inheritdoc/>
    public int GetInt(string key, int fallback)
    {
        lock (_gate) return _entries.TryGetInt(key, out var value) ? value : fallback;
    }

    /// <inheritdoc/>
    public string GetString(string key, string fallback = "")
    {
        lock (_gate) return _entries.TryGetString(key, out var value) ? value : fallback;
    }

    /// <summary>Stores the integer, replacing any value under the key.</summary>
    public void SetInt(string key, int value) { lock (_gate) _entries.SetInt(key, value); }

    /// <summary>Stores the string, replacing any value under the key.</summary>
    public void SetString(string key, string value) { lock (_gate) _entries.SetString(key, value); }

    /// <summary>Whether the key holds a value of either type.</summary>
    public bool HasKey(string key) { lock (_gate) return _entries.Contains(key); }

    /// <summary>Removes the key's value, if any.</summary>
    public void DeleteKey(string key) { lock (_gate) _entries.Remove(key); }

    /// <summary>Removes every value.</summary>
    public void DeleteAll() { lock (_gate) _entries.Clear(); }

    /// <summary>Nothing to persist.</summary>
    public void Flush() { }

    /// <inheritdoc/>
    public IReadOnlyDictionary<string, int> IntegerEntries() { lock (_gate) return _entries.IntSnapshot(); }

    /// <inheritdoc/>
    public IReadOnlyDictionary<string, string> StringEntries() { lock (_gate) return _entries.StringSnapshot(); }
}
