/*
 * Follows the clearing of a finished car: NextCar records the end, and two seconds later the save
 * is wiped down to a kept set of keys and the hub loads again in bus mode. RecordingStore exposes
 * the order of the writes, and NeverReady holds up any load that waits for preparation. The tests
 * share the save written by Save, whose progress keys are nonzero so that one surviving the wipe
 * is noticed.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Prefs;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;

namespace FixShine.Game.Tests.Car;

public class HubWipeTests
{
    /// <summary>A store that notes every write, in order.</summary>
    sealed class RecordingStore : IPreferenceStore
    {
        /// <summary>
        /// Values really are kept here, so the hub reads back what it wrote; only the writes are
        /// logged.
        /// </summary>
        readonly MemoryPreferenceStore _inner = new();
        public readonly List<string> Writes = new();
        public int GetInt(string key) => _inner.GetInt(key);
        public int GetInt(string key, int fallback) => _inner.GetInt(key, fallback);
        public string GetString(string key, string fallback = "") => _inner.GetString(key, fallback);
        /// <summary>
        /// The ordering test compares these entries as literal text such as "coin=1200", so the
        /// format must stay in step with it.
        /// </summary>
        public void SetInt(string key, int value) { Writes.Add($"{key}={value}"); _inner.SetInt(key, value); }
        public void SetString(string key, string value) { Writes.Add($"{key}=\"{value}\""); _inner.SetString(key, value); }
        public bool HasKey(string key) => _inner.HasKey(key);
        public void DeleteKey(string key) { Writes.Add("delete " + key); _inner.DeleteKey(key); }
        public void DeleteAll() { Writes.Add("delete all"); _inner.DeleteAll(); }
        public void Flush() => Writes.Add("flush");
        public IReadOnlyDictionary<string, int> IntegerEntries() => _inner.IntegerEntries();
    }

    /// <summary>Async loads that never finish preparing: only an immediate load can swap.</summary>
    sealed class NeverReady : IScenePreparer
    {
        /// <summary>
        /// Nothing ever completes this source, so whoever awaits the task waits forever.
        /// </summary>
        public Task Prepare(SceneDefinition scene) => new TaskCompletionSource().Task;
    }

    static void Save(IPreferenceStore p)
    {
        // Fills the progress keys with 2 in bulk; Task is then overwritten with 6, the last step
        // before a car counts as finished at 7.
        foreach (var key in new[] { Keys.Task, Keys.C1, Keys.Ct1, Keys.CB1, Keys.LeafC1, Keys.RustC1, Keys.Rate, Keys.CanSHow, Keys.BusLvl, Keys.Leaf })
            p.SetInt(key, 2);
        p.SetInt(Keys.Task, 6);
        p.SetInt(Keys.Coin, 1200);
        p.SetInt(Keys.BusComp, 1);
        // A stored 0 has to come through the wipe as an entry of its own, not merely as a missing
        // key that reads as 0.
        p.SetInt(Keys.Sound, 0);
        p.SetInt(Keys.Vib, 1);
        p.SetInt(Keys.FrontLight, 1);
        p.SetString(Keys.RemoteValues, "{}");
    }

    [Fact]
    public void NextCar_ends_the_car_and_two_seconds_later_the_wipe_reloads_the_hub_at_once_in_bus_mode()
    {
        using var host = HubStage.Open(Save);
        var hub = host.Hub();
        // Swapped in after the hub is open, so only the reload meets it.
        host.World.Services.Set<IScenePreparer>(new NeverReady());
        hub.NextCar();
        // A repeated press must neither upset the recorded end nor the single reload that follows.
        hub.NextCar();
        Assert.True(hub.endLoading.gameObject.activeSelf);
        Assert.Equal((1, 7, 7), (host.Key(Keys.MenuLock), host.Key(Keys.Task), host.Key(Keys.CoinCheck)));
        // 1.9 s keeps the old hub and 2.1 s has the new one, which pins the wait to two seconds.
        host.Run(1.9f);
        Assert.Same(hub, host.Hub());
        host.Run(0.2f);
        var next = host.Hub();
        Assert.NotSame(hub, next);

        var kept = new Dictionary<string, int>
        {
            [Keys.Coin] = 1200, [Keys.Decor] = 0, [Keys.MenuLock] = 1, [Keys.PrivacyPolicy] = 1, [Keys.Mode] = 1, [Keys.BusComp] = 1,
            [Keys.Sound] = 0, [Keys.Vib] = 1, [Keys.FrontLight] = 1,
        };
        // The new visit's start-up writes "Menu" 0 and may settle the bus completion; nothing else of the old car is left.
        var entries = host.Prefs.IntegerEntries().Where(e => e.Key != Keys.Menu).OrderBy(e => e.Key);
        // Sorting both sides takes storage order out of the comparison, and full equality catches
        // a leftover key as well as a lost one.
        Assert.Equal(kept.OrderBy(e => e.Key), entries);
        Assert.False(host.Prefs.HasKey(Keys.RemoteValues));
        Assert.True(next.mainBus.activeSelf);
        // Task is gone after the wipe, so it is the kept MenuLock that opens these buttons.
        Assert.All(next.lvlBtn, b => Assert.True(b.interactable));
    }

    [Fact]
    public void The_end_panels_ads_go_with_the_old_car_so_the_next_car_can_be_played()
    {
        using var host = HubStage.Open(Save);
        var hub = host.Hub();
        var secondary = AdsManager.Instance!.SecondaryNetwork!;
        hub.NextCar();
        // Completes both ad loads by hand at the current game time, so the ads are ready while the
        // old hub is still up.
        foreach (var format in new[] { AdFormat.CollapsibleBanner, AdFormat.Rectangle })
            secondary.Slot(format)!.FinishLoadingNow(host.World.Time.time);
        Assert.True(host.RunUntilReloaded(hub, 3));

        // The bus garage done, the next car arrives in the same run.
        host.Prefs.SetInt(Keys.BusLvl, 8);
        // The wipe left Mode at 1; with BusLvl 8 this load resets the ladder and brings a car.
        host.LoadScene(Scenes.MainCar1);
        host.Run(HubStage.Arrived);

        Assert.False(secondary.collapsible!.gameObject.activeInHierarchy);
        Assert.False(secondary.rectangle!.gameObject.activeInHierarchy);
        // Leaf turning 1 within 10 s is the sign that play was reached and pressed.
        Assert.True(host.AutoPlayer.PlayUntil(() => host.Key(Keys.Leaf) == 1, 10), "play could not be pressed");
    }

    [Fact]
    public void The_wipe_writes_the_new_car_keys_in_order_after_clearing_then_saves_once()
    {
        // The world is built by hand because the recording store has to be its store from the
        // start.
        var store = new RecordingStore();
        Save(store);
        var world = new World(store);
        GameSetup.Install(world);
        world.Scenes.LoadNow(Scenes.MainCar1);
        world.Step();
        var hub = world.Scenes.Active.Roots.Select(r => r.GetComponent<CarManager>()).First(c => c != null)!;
        // Drops the writes of start-up, so the log holds only what the reset does.
        store.Writes.Clear();

        hub.ResetSetting();
        var wipe = store.Writes.SkipWhile(w => w != "delete all").ToList();
        Assert.Equal(new[] { "delete all", "coin=1200", "Decor=0", "MenuLock=1", "PrivacyPolicy=1", "Mode=1", "BusComp=1" }, wipe.Take(7));
        // No save of the empty store in between: the first flush comes after every kept key is back.
        Assert.Equal(wipe.IndexOf("FrontLight=1") + 1, wipe.IndexOf("flush"));
        // The reload becomes visible with this step, as a different CarManager.
        world.Step();
        Assert.NotSame(hub, world.Scenes.Active.Roots.Select(r => r.GetComponent<CarManager>()).First(c => c != null));
    }
}
