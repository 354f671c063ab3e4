namespace FixShine.Engine.Prefs;

/// <summary>
/// Integers and strings sharing one key space: a key holds exactly one value of one type.
/// Mutators report whether anything changed so the file store only dirties on real edits.
/// </summary>
internal sealed class PreferenceEntries
{
    readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

    public int Count => _ints.Count + _strings.Count;
    public IEnumerable<KeyValuePair<string, int>> Ints => _ints;
    public IEnumerable<KeyValuePair<string, string>> Strings => _strings;

    public bool TryGetInt(string key, out int value) => _ints.TryGetValue(NotNull(key), out value);

    public bool TryGetString(string key, out string value)
    {
        if (_strings.TryGetValue(NotNull(key), out var found)) { value = found; return true; }
        value = "";
        return false;
    }

    public bool Contains(string key) => _ints.ContainsKey(NotNull(key)) || _strings.ContainsKey(key);

    /// <summary>Stores the integer, replacing a string under the same key.</summary>
    public bool SetInt(string key, int value)
    {
        if (_ints.TryGetValue(Checked(key), out var old) && old == value) return false;
        _strings.Remove(key);
        _ints[key] = value;
        return true;
    }

    /// <summary>Stores the string, replacing an integer under the same key.</summary>
    public bool SetString(string key, string value)
    {
        CheckedText(value, nameof(value));
        if (_strings.TryGetValue(Checked(key), out var old) && old == value) return false;
        _ints.Remove(key);
        _strings[key] = value;
        return true;
    }

    public bool Remove(string key) => _ints.Remove(NotNull(key)) | _strings.Remove(key);

    public bool Clear()
    {
        var hadAny = Count > 0;
        _ints.Clear();
        _strings.Clear();
        return hadAny;
    }

    /// <summary>A copy of the integers, unaffected by later writes.</summary>
    public IReadOnlyDictionary<string, int> IntSnapshot() => new Dictionary<string, int>(_ints, StringComparer.Ordinal);
    public IReadOnlyDictionary<string, string> StringSnapshot() => new Dictionary<string, string>(_strings, StringComparer.Ordinal);

    static string NotNull(string key) { ArgumentNullException.ThrowIfNull(key); return key; }
    static string Checked(string key) => CheckedText(key, nameof(key));

    // JSON can't carry a lone surrogate (the writer turns it into U+FFFD), so refuse it up front
    // instead of persisting a different key or value than the one in memory.
    static string CheckedText(string text, string paramName)
    {
        ArgumentNullException.ThrowIfNull(text, paramName);
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i]))
                throw new ArgumentException($"Text has an unpaired surrogate at index {i}.", paramName);
        }
        return text;
    }
}
