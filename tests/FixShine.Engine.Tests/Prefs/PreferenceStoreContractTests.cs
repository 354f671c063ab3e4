/*
 * Runs the same calls against the memory store and the file store and expects the same answers. A
 * key holds one value of one type: reading it as the other type gives the fallback, and setting
 * the other type replaces it. The file store is never flushed or reopened here, so these checks
 * cover behaviour in memory; lasting state is tested elsewhere in this folder.
 */
using FixShine.Engine.Prefs;

namespace FixShine.Engine.Tests.Prefs;

/// <summary>Behaviour both stores must share, so the harness's memory store doesn't hide file-store bugs.</summary>
public sealed class PreferenceStoreContractTests : IDisposable
{
    /// <summary>
    /// Differs from 0, the result of GetInt without a fallback, so the two overloads can be told
    /// apart.
    /// </summary>
    const int IntFallback = -5;
    const string StringFallback = "fb";

    readonly PrefsTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    IPreferenceStore Create(string kind) =>
        kind == "file" ? new FilePreferenceStore(_folder.Main) : new MemoryPreferenceStore();

    // Store holds "i" = 42 and "s" = "7"; columns: GetInt(key), GetInt(key, -5), GetString(key, "fb"), HasKey.
    public static TheoryData<string, string, int, int, string, bool> MistypedReads
    {
        get
        {
            var data = new TheoryData<string, string, int, int, string, bool>();
            foreach (var kind in new[] { "memory", "file" })
            {
                // "s" holds the text "7" yet reads as an int fallback, so text is not parsed into
                // numbers. "I" beside the stored "i" shows that keys are case-sensitive. HasKey
                // ignores type and is true for both stored keys.
                data.Add(kind, "i", 42, 42, StringFallback, true);
                data.Add(kind, "s", 0, IntFallback, "7", true);
                data.Add(kind, "absent", 0, IntFallback, StringFallback, false);
                data.Add(kind, "I", 0, IntFallback, StringFallback, false);
            }
            return data;
        }
    }

    [Theory, MemberData(nameof(MistypedReads))]
    public void ValueOfTheOtherTypeReadsAsMissing(string kind, string key, int plainInt, int intOrFallback, string text, bool present)
    {
        var store = Create(kind);
        store.SetInt("i", 42);
        store.SetString("s", "7");

        Assert.Equal(plainInt, store.GetInt(key));
        Assert.Equal(intOrFallback, store.GetInt(key, IntFallback));
        Assert.Equal(text, store.GetString(key, StringFallback));
        Assert.Equal(present, store.HasKey(key));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void SettingAnotherTypeReplacesTheValue(string kind)
    {
        var store = Create(kind);
        store.SetString("k", "text");
        store.SetInt("k", 3);
        Assert.Equal("none", store.GetString("k", "none"));
        Assert.Equal(3, store.GetInt("k"));

        store.SetString("k", "back");
        Assert.Equal(-1, store.GetInt("k", -1));
        // The int was replaced by text, so it must be gone from the int listing as well as from
        // GetInt.
        Assert.Empty(store.IntegerEntries());
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void IntegerEntriesIsASnapshotOfIntsOnly(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        store.SetString("b", "2");
        // Taken before the edits below; a live view would show 100, gain "c" or end up empty after
        // DeleteAll.
        var snapshot = store.IntegerEntries();

        store.SetInt("a", 100);
        store.SetInt("c", 3);
        store.DeleteAll();

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1 }, snapshot);
    }

    // Built in code: a lone surrogate in an attribute argument is mangled to U+FFFD by the compiler.
    [Theory]
    [InlineData("memory", true, 0xD800)]
    [InlineData("memory", false, 0xDC00)]
    [InlineData("file", true, 0xDBFF)]
    [InlineData("file", false, 0xDFFF)]
    public void UnpairedSurrogateIsRefusedRatherThanSilentlyAltered(string kind, bool inKey, int surrogate)
    {
        // 0xD800 to 0xDBFF are high surrogates and 0xDC00 to 0xDFFF low ones. Followed or preceded
        // by plain letters, each is unpaired and has no valid UTF-8 form.
        var broken = "bad" + (char)surrogate + "text";
        var (key, value) = inKey ? (broken, "value") : ("key", broken);
        var store = Create(kind);

        Assert.Throws<ArgumentException>(() => store.SetString(key, value));
        if (inKey) Assert.Throws<ArgumentException>(() => store.SetInt(key, 1));
        // The refused call must leave nothing behind. For a broken key, this also requires HasKey
        // to answer false instead of throwing.
        Assert.False(store.HasKey(key));
    }
}
