/*
 * Checks the preference wipe that CarCompletionWipe.Run performs, by seeding a store, running it
 * and reading the store back. One test fixes the exact set of integers left behind, another the
 * state at each flush, and the last the result on an empty store. The flush test uses
 * FlushRecordingStore, which hands its reads and writes to an inner memory store and adds a
 * snapshot to Saved on Flush.
 */
using FixShine.Engine.Prefs;
using FixShine.Game.Shell;

namespace FixShine.Game.Tests.Shell;

public class CarCompletionWipeTests
{
    [Fact]
    public void Keeps_coins_bus_completion_settings_and_unlocks_and_clears_the_rest()
    {
        var prefs = new MemoryPreferenceStore();
        // The value 3 differs from what the wipe writes itself (0 or 1), so a key left untouched
        // can't pass for one that was reset.
        foreach (var key in new[] { Keys.Task, Keys.C1, Keys.DoorC1, Keys.Leaf, Keys.BusLvl, Keys.Rate, Keys.CanSHow, Keys.Ct1, Keys.CB1,
                     Keys.ConsentIsEurArea, Keys.Menu, Keys.CoinCheck })
            prefs.SetInt(key, 3);
        prefs.SetString(Keys.RemoteValues, "{}");
        prefs.SetInt(Keys.Coin, 700);
        prefs.SetInt(Keys.BusComp, 1);
        prefs.SetInt(Keys.Sound, 0);
        prefs.SetInt(Keys.Vib, 1);
        prefs.SetInt(Keys.FrontBoard, 1);
        prefs.SetInt(Keys.Decor, 1);

        CarCompletionWipe.Run(prefs);

        var expected = new Dictionary<string, int>
        {
            [Keys.Coin] = 700, [Keys.Decor] = 0, [Keys.MenuLock] = 1, [Keys.PrivacyPolicy] = 1, [Keys.Mode] = 1,
            [Keys.BusComp] = 1, [Keys.Sound] = 0, [Keys.Vib] = 1, [Keys.FrontBoard] = 1,
        };
        // The whole set is compared, so an extra surviving key fails as surely as a missing one.
        // Both sides are sorted because the comparison goes by position.
        Assert.Equal(expected.OrderBy(k => k.Key), prefs.IntegerEntries().OrderBy(k => k.Key));
        Assert.False(prefs.HasKey(Keys.RemoteValues));
    }

    [Fact]
    public void The_wipe_saves_once_from_the_old_state_to_the_new()
    {
        var prefs = new FlushRecordingStore();
        prefs.SetInt(Keys.Coin, 700);
        prefs.SetInt(Keys.Task, 7);
        // Puts the old state in Saved first, as the disk would hold it before the wipe starts.
        prefs.Flush();

        CarCompletionWipe.Run(prefs);

        // A kill after any of these saves must find the coins on disk.
        Assert.All(prefs.Saved, saved => Assert.Equal(700, saved.GetValueOrDefault(Keys.Coin)));
        // Task was 7 in the first snapshot, so this also fails if the wipe changes the store and
        // never flushes.
        Assert.Equal(prefs.IntegerEntries(), prefs.Saved[^1]);
    }

    [Fact]
    public void Settings_that_were_never_created_stay_missing()
    {
        var prefs = new MemoryPreferenceStore();
        CarCompletionWipe.Run(prefs);
        // HasKey is asked because a stored 0 would mean muted, which differs from a setting that
        // doesn't exist yet.
        Assert.False(prefs.HasKey(Keys.Sound));
        Assert.False(prefs.HasKey(Keys.Vib));
        Assert.False(prefs.HasKey(Keys.FrontLight));
        Assert.Equal(0, prefs.GetInt(Keys.Coin));
        Assert.Equal(1, prefs.GetInt(Keys.Mode));
    }
}

/// <summary>A memory store that keeps a copy of its integers at every flush: what a kill right after it would leave.</summary>
sealed class FlushRecordingStore : IPreferenceStore
{
    readonly MemoryPreferenceStore _inner = new();

    public List<IReadOnlyDictionary<string, int>> Saved { get; } = new();

    public int GetInt(string key) => _inner.GetInt(key);
    public int GetInt(string key, int fallback) => _inner.GetInt(key, fallback);
    public string GetString(string key, string fallback = "") => _inner.GetString(key, fallback);
    public void SetInt(string key, int value) => _inner.SetInt(key, value);
    public void SetString(string key, string value) => _inner.SetString(key, value);
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();
    public void Flush() => Saved.Add(_inner.IntegerEntries());
    public IReadOnlyDictionary<string, int> IntegerEntries() => _inner.IntegerEntries();
}
