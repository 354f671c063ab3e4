/*
 * Writes values through one store, then opens a second store on the same path and checks that it
 * reads back the same state. The first store has to be flushed or disposed before the second
 * opens, since that is when its changes reach the disk. Reads pass a fallback that differs from
 * the stored value wherever a lost entry could otherwise look like a correct one.
 */
using FixShine.Engine.Prefs;

namespace FixShine.Engine.Tests.Prefs;

public sealed class FilePreferenceRoundTripTests : IDisposable
{
    readonly PrefsTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> HostileTexts => new()
    {
        "",
        " ",
        "plain",
        "quote\"inside",
        "back\\slash\\",
        "\\u0041 not an escape",
        "line\nbreak\r\nand\ttab",
        "nul\0char",
        "\u0001\u001f control",
        "</script><!-- & '",
        "Grüße, ça va? 日本語",
        "emoji 🚗🔧✨ and ZWJ 👩‍🔧",
        "\uFEFFleading BOM char",
        "\u2028\u2029 separators",
        new string('x', 100_000),
    };

    [Theory, MemberData(nameof(HostileTexts))]
    public void HostileKeyAndValueSurviveReopen(string text)
    {
        using (var store = new FilePreferenceStore(_folder.Main))
        {
            store.SetString(text, text);
            // The suffix gives the int its own key; under the same key it would replace the string
            // just set.
            store.SetInt(text + "#n", -7);
            store.Flush();
        }

        var reopened = new FilePreferenceStore(_folder.Main);
        // The fallback "missing" tells a lost entry apart from a stored empty string.
        Assert.Equal(text, reopened.GetString(text, "missing"));
        Assert.Equal(-7, reopened.GetInt(text + "#n", 99));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(0)]
    [InlineData(-1)]
    public void IntegerExtremesSurviveReopen(int value)
    {
        using (var store = new FilePreferenceStore(_folder.Main)) store.SetInt("coins", value);

        // With the default fallback of 0, a lost entry would pass the row that stores 0.
        Assert.Equal(value, new FilePreferenceStore(_folder.Main).GetInt("coins", 12345));
    }

    /// <summary>
    /// Switches type in both directions, string over int and int over string. If the old value were
    /// left in its section of the file, the reopened store could bring it back.
    /// </summary>
    [Fact]
    public void RetypedKeyKeepsOnlyItsLatestValueOnDisk()
    {
        using (var store = new FilePreferenceStore(_folder.Main))
        {
            store.SetInt("name", 3);
            store.SetString("name", "Rusty");
            store.SetString("level", "two");
            store.SetInt("level", 2);
        }

        var reopened = new FilePreferenceStore(_folder.Main);
        Assert.Equal("Rusty", reopened.GetString("name"));
        Assert.Equal(0, reopened.GetInt("name"));
        Assert.Equal(2, reopened.GetInt("level"));
        Assert.Equal("fallback", reopened.GetString("level", "fallback"));
        Assert.Equal(new Dictionary<string, int> { ["level"] = 2 }, reopened.IntegerEntries());
    }

    /// <summary>
    /// The first Flush puts coins and car on disk, so the save made on dispose has to remove them
    /// and not merely add fresh.
    /// </summary>
    [Fact]
    public void DeleteAllIsDurableAfterFlush()
    {
        using (var store = new FilePreferenceStore(_folder.Main))
        {
            store.SetInt("coins", 40);
            store.SetString("car", "van");
            store.Flush();
            store.DeleteAll();
            store.SetInt("fresh", 1);
        }

        var reopened = new FilePreferenceStore(_folder.Main);
        Assert.False(reopened.HasKey("coins"));
        Assert.False(reopened.HasKey("car"));
        Assert.Equal(new Dictionary<string, int> { ["fresh"] = 1 }, reopened.IntegerEntries());
    }

    [Fact]
    public void DeletedKeyStaysDeletedAfterReopen()
    {
        using (var store = new FilePreferenceStore(_folder.Main))
        {
            store.SetInt("keep", 1);
            store.SetInt("drop", 2);
            store.Flush();
            store.DeleteKey("drop");
        }

        var reopened = new FilePreferenceStore(_folder.Main);
        Assert.True(reopened.HasKey("keep"));
        Assert.False(reopened.HasKey("drop"));
    }

    [Fact]
    public void CreatesMissingFolders()
    {
        // Neither a nor b exists under the root, so the save has to create two levels of folders.
        var nested = Path.Combine(_folder.Root, "a", "b", "progress.json");
        using (var store = new FilePreferenceStore(nested)) store.SetInt("coins", 5);

        Assert.Equal(5, new FilePreferenceStore(nested).GetInt("coins"));
    }
}
