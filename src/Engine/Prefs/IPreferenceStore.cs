namespace FixShine.Engine.Prefs;

/// <summary>Key-value store of integers and strings that outlives a run.</summary>
public interface IPreferenceStore
{
    /// <summary>Integer under the key; a missing or non-integer value reads 0.</summary>
    int GetInt(string key);
    /// <summary>Integer under the key, or the fallback when missing or of another type.</summary>
    int GetInt(string key, int fallback);
    /// <summary>String under the key, or the fallback when missing or of another type.</summary>
    string GetString(string key, string fallback = "");
    void SetInt(string key, int value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Makes every write so far durable. Cheap when nothing changed.</summary>
    void Flush();
    /// <summary>The step's end: the same as <see cref="Flush"/>, unless the store can save without waiting for the disk.</summary>
    void FlushInBackground() => Flush();
    /// <summary>Every integer entry, for diagnostics and the autoplay state line.</summary>
    IReadOnlyDictionary<string, int> IntegerEntries();
    /// <summary>Every string entry (an input recording carries the whole save it started from).</summary>
    IReadOnlyDictionary<string, string> StringEntries() => new Dictionary<string, string>();
}
