/*
 * Follows the player's ways out of the hub: the play button, the level menu, the bus buttons and
 * the rate panel that may come between. Each test opens the hub on a save, waits for the car to
 * arrive, presses something, then checks the scene reached, the analytics events and the saved
 * keys. Task says how far the car has come, and CoinCheck trails it until play settles the two.
 * Menu marks a replay, which must leave progress and coins alone. A reload builds a new manager,
 * so tests fetch the hub again after one.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Prefs;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using FixShine.Game.Car;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Tests.Shell;
using FixShine.Game.Tests.Startup;

namespace FixShine.Game.Tests.Car;

public class HubRoutingTests
{
    /// <summary>
    /// Longest wait for a loading panel to fill and its scene to open. Mostly a limit that ends
    /// early; where nothing should load, it is run out in full.
    /// </summary>
    const float PanelFull = 6.8f;
    /// <summary>
    /// Time for the menu to open before its buttons are clicked.
    /// </summary>
    const float MenuPopsIn = 0.4f;

    [Fact]
    public void Play_on_a_fresh_install_starts_the_leaf_task_at_once_and_reloads_the_hub()
    {
        using var host = HubStage.Open();
        host.Run(HubStage.Arrived);
        var hub = host.Hub();
        // The counter is compared with its value here, so clicks played before the press do not
        // matter.
        var clicks = host.Clicks();
        host.Pointer.Click(hub.playbtnImg.gameObject);
        host.Pointer.Click(hub.playbtnImg.gameObject); // a second press while the hub reloads
        Assert.False(hub.loadingPanel.gameObject.activeSelf);
        Assert.Equal(1, host.Key(Keys.Leaf));
        // The leaf task starts with Task still 0, so there is nothing to settle yet.
        Assert.Equal(0, host.Key(Keys.CoinCheck));
        Assert.Equal(new[] { "{\"Play\":{\"Leaf\":\"Start\"}}" }, host.GameEvents());
        // The press plays the click and so does the task it starts.
        Assert.Equal(clicks + 2, host.Clicks());
        Assert.Equal(Scenes.MainCar1, host.ActiveScene);
        // The hub is already a new one with no time run in between: this task skips the loading
        // panel.
        Assert.NotSame(hub, host.Hub());

        var leafHub = host.Hub();
        host.Run(2.6f);
        Assert.Contains("LEAF", host.Log);
        Assert.Equal(SoundManager.TaskMusic, SoundManager.instance!.bgAud.volume);
        host.Run(1.1f);
        Assert.Equal(4f, leafHub.mainCam.orthographicSize, 3);
        Assert.True(leafHub.leafBar.activeSelf);
        Assert.True(leafHub.leafHand[0].activeSelf);
    }

    /// <summary>The tasks played in a scene of their own, by number.</summary>
    public static TheoryData<int> SceneTasks() =>
        new(Enumerable.Range(0, Scenes.CarTasks.Count).Where(n => Scenes.CarTasks[n].Scene != Scenes.MainCar1));

    [Theory]
    [MemberData(nameof(SceneTasks))]
    public void Play_opens_the_next_task_behind_the_loading_panel(int task)
    {
        // The table gives the scene and the word analytics uses for it, so a task added there is
        // tested without a change here.
        var (scene, word) = Scenes.CarTasks[task];
        // CanSHow at 1 keeps the rate panel from coming up over the play button.
        using var host = HubStage.Open(p => { p.SetInt(Keys.Task, task); p.SetInt(Keys.CanSHow, 1); });
        host.Run(HubStage.Arrived);
        var hub = host.Hub();
        host.Pointer.Click(hub.playbtnImg.gameObject);
        Assert.True(hub.loadingPanel.gameObject.activeSelf);
        // The start is reported when the scene opens, not on the press.
        Assert.Empty(host.GameEvents());
        Assert.True(host.RunUntil(() => host.ActiveScene == scene, PanelFull));
        // The save opened with CoinCheck unset; play brings it up to Task.
        Assert.Equal(task, host.Key(Keys.CoinCheck));
        // Doubled braces stand for single ones: the word Door gives {"Play":{"Door":"Start"}}.
        Assert.Equal(new[] { $"{{\"Play\":{{\"{word}\":\"Start\"}}}}" }, host.GameEvents());
        Assert.Contains("Task Number" + task, host.Log);
    }

    [Fact]
    public void Play_at_task_6_starts_the_decoration_in_a_reloaded_hub_and_says_so_to_analytics()
    {
        using var host = HubStage.Open(p => { p.SetInt(Keys.Task, 6); p.SetInt(Keys.C1, 6); p.SetInt(Keys.CanSHow, 1); });
        host.Run(HubStage.Arrived);
        var hub = host.Hub();
        host.Pointer.Click(hub.playbtnImg.gameObject);
        Assert.True(host.RunUntilReloaded(hub, PanelFull));
        Assert.Equal(new[] { "{\"Play\":{\"Decor\":\"Start\"}}" }, host.GameEvents());
        // Decor at 1 carries the request over the reload, as Task stays at 6 before and after.
        Assert.Equal((6, 1), (host.Key(Keys.CoinCheck), host.Key(Keys.Decor)));
        host.Run(HubStage.Arrived);
        Assert.Contains("DECORATING", host.Log);
        // The new hub uses the mark up on arrival, so a later visit does not decorate again by
        // itself.
        Assert.Equal(0, host.Key(Keys.Decor));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    [InlineData(42)]
    public void An_out_of_range_task_only_logs_Adter_6_clicks_and_settles_CoinCheck(int task)
    {
        using var host = HubStage.Open(p => p.SetInt(Keys.Task, task));
        var hub = host.Hub();
        var clicks = host.Clicks();
        // Called directly, without waiting for the car or the button. 8 is one past the last task,
        // -1 lies below the first and 42 far beyond.
        hub.Play();
        host.Step(2);
        Assert.Contains("Adter 6", host.Log);
        // CoinCheck takes the value even when it names no task.
        Assert.Equal(task, host.Key(Keys.CoinCheck));
        Assert.Equal(clicks + 1, host.Clicks());
        Assert.Empty(host.GameEvents());
        Assert.Same(hub, host.Hub());
    }

    [Fact]
    public void A_car_left_at_task_7_is_finished_by_pressing_play_after_a_restart()
    {
        // The game was closed inside the wipe's two seconds: the save says the car is done.
        using var host = HubStage.Open(p => { p.SetInt(Keys.Task, 7); p.SetInt(Keys.CoinCheck, 7); p.SetInt(Keys.Coin, 300); p.SetInt(Keys.MenuLock, 1); });
        var hub = host.Hub();
        Assert.False(hub.taskIndiPar.activeSelf);
        host.Run(HubStage.Arrived);
        host.Pointer.Click(hub.playbtnImg.gameObject);
        Assert.True(hub.endLoading.gameObject.activeSelf);
        // The finished car leaves through the end wipe, not through the panel that leads to a
        // task.
        Assert.False(hub.loadingPanel.gameObject.activeSelf);
        Assert.True(host.RunUntilReloaded(hub, PanelFull));
        // The move to the bus garage sets Mode to 1 and Task back to 0, while the coins and the
        // opened menu stay as they were.
        Assert.Equal((1, 0, 300, 1), (host.Key(Keys.Mode), host.Key(Keys.Task), host.Key(Keys.Coin), host.Key(Keys.MenuLock)));
        host.Step();
        Assert.True(host.Hub().mainBus.activeSelf);
    }

    [Theory]
    [InlineData("Leaves", Scenes.Leaf, "Leaf")]
    [InlineData("Door", Scenes.DoorScene, "Door")]
    [InlineData("Bonnet", Scenes.Bonnet, "Bonnet")]
    [InlineData("Tyres", Scenes.TyreScene, "Tyre")]
    [InlineData("Bumper", Scenes.BumberScene, "Bumber")]
    [InlineData("Decor", Scenes.Decoration, "Decor")]
    [InlineData("Restyle", Scenes.Decoration, "Bid")]
    public void The_level_tile_a_player_reads_replays_its_scene_and_the_replay_counts_nothing(string caption, string scene, string word)
    {
        // Caption and analytics word can differ: Tyres reports Tyre and Restyle reports Bid. Decor
        // and Restyle open the same scene, so only the word tells them apart.
        using var host = HubStage.Open(PlayedUpToTheTyres);
        host.Run(HubStage.Arrived);
        var hub = host.Hub();
        host.Pointer.Click(hub.menuBtn);
        host.Run(MenuPopsIn);
        Assert.True(hub.menuPanel.activeSelf);
        Assert.False(hub.taskIndiPar.activeSelf);
        var tile = LevelTile(hub, caption);
        host.Pointer.Click(tile);
        // Set on the click, before the scene opens, so the replayed scene can tell it is not being
        // played in order.
        Assert.Equal(1, host.Key(Keys.Menu));
        Assert.True(hub.menuLoadingPanel.gameObject.activeSelf);
        Assert.True(host.RunUntil(() => host.ActiveScene == scene, PanelFull));
        Assert.Equal(new[] { $"{{\"Menu\":{{\"{word}\":\"Start\"}}}}" }, host.GameEvents());

        // The auto player finishes the level, as the claim is about a completed replay and not an
        // abandoned one.
        host.PlayUntil(() => host.ActiveScene == Scenes.MainCar1);
        host.Run(HubStage.Arrived);
        // Task and CoinCheck are still 3 and the coins still 0, as in the save, and Menu is back
        // at 0.
        Assert.Equal((3, 3, 0, 0), (host.Key(Keys.Task), host.Key(Keys.CoinCheck), host.Key(Keys.Coin), host.Key(Keys.Menu)));
        Assert.DoesNotContain(host.GameEvents(), e => e.StartsWith("{\"Play\"", StringComparison.Ordinal));
    }

    /// <summary>The level button under the caption a player reads.</summary>
    static GameObject LevelTile(CarManager hub, string caption)
    {
        // Starts from the visible text and not from an index, so a tile whose caption and scene
        // were mixed up would be caught.
        var captions = hub.menuPanel.GetComponentsInChildren<Label>().Where(l => l.text == caption).Select(l => l.gameObject.name).ToList();
        // A caption's object carries its button's name plus "Caption". Two matches throw; none
        // gives null, which the next line reports with the text.
        var tile = hub.lvlBtn.SingleOrDefault(b => captions.Contains(b.gameObject.name + "Caption"));
        Assert.True(tile != null, $"no car level tile reads \"{caption}\"");
        return tile.gameObject;
    }

    [Fact]
    public void An_out_of_range_menu_number_logs_Adter_6_and_loads_nothing()
    {
        using var host = HubStage.Open(p => p.SetInt(Keys.MenuLock, 1));
        var hub = host.Hub();
        hub.MenuLevel(7);
        // Runs out the whole panel time, so that a load started late would show as a changed hub.
        host.Run(PanelFull);
        Assert.Contains("Adter 6", host.Log);
        Assert.Same(hub, host.Hub());
        Assert.Empty(host.GameEvents());
    }

    [Fact]
    public void Back_from_a_replay_counts_nothing_and_the_next_play_counts_again()
    {
        using var host = HubStage.Open(PlayedUpToTheTyres);
        var hub = host.Hub();
        host.Run(HubStage.Arrived);
        host.Pointer.Click(hub.menuBtn);
        host.Run(MenuPopsIn);
        host.Pointer.Click(LevelTile(hub, "Door"));
        host.PlayUntil(() => host.ActiveScene == Scenes.DoorScene, PanelFull);
        host.PlayUntil(() => host.ActiveScene == Scenes.MainCar1);
        host.Run(HubStage.Arrived);
        // The replay cleared its own mark. Had Menu stayed at 1, the tyres below would not count.
        Assert.Equal((0, 3, 0), (host.Key(Keys.Menu), host.Key(Keys.Task), host.Key(Keys.Coin)));
        Assert.DoesNotContain("ADD COIN THERE", host.Log);

        // The next task from the play button is played in order again: it counts and pays.
        host.Pointer.Release();
        if (AdState.Card != null) AdState.CloseCard(host); // the way back's loading panel asked for one
        host.Pointer.Click(host.Hub().playbtnImg.gameObject);
        Assert.True(host.RunUntil(() => host.ActiveScene == Scenes.TyreScene, PanelFull));
        Assert.Equal("{\"Play\":{\"Tyre\":\"Start\"}}", host.GameEvents()[^1]);
        host.PlayUntil(() => host.ActiveScene == Scenes.MainCar1);
        // Payment follows a little after the hub is back, so it gets a short wait: 0 coins become
        // 100.
        host.PlayUntil(() => host.Key(Keys.Coin) == 100, 5f);
        Assert.Equal((4, 4, 1), (host.Key(Keys.Task), host.Key(Keys.CoinCheck), host.Key(Keys.TyreC1)));
    }

    [Fact]
    public void Closing_the_game_mid_task_and_starting_again_resumes_at_that_task_from_the_saved_file()
    {
        using var dir = new TempFolder();
        // The inner block closes the first game before the second one opens the same folder, so
        // only what was saved there carries over.
        using (var first = GameHost.Headless(dir.Path))
        {
            PlayedUpToTheTyres(first.Prefs);
            first.LoadScene(Scenes.MainCar1);
            first.Run(HubStage.Arrived);
            first.Pointer.Click(first.Hub().playbtnImg.gameObject);
            Assert.True(first.RunUntil(() => first.ActiveScene == Scenes.TyreScene, PanelFull));
            // The condition never holds, so this simply plays for 8 s; the false it returns is
            // expected and not checked.
            first.AutoPlayer.PlayUntil(() => false, 8f); // part of the way through, then the game is closed
        }
        using var again = GameHost.Headless(dir.Path);
        // Starts from the first scene, as a player would, instead of loading the hub directly.
        again.LoadScene(GameSetup.FirstScene);
        again.PlayUntil(() => again.ActiveScene == Scenes.MainCar1, 30f);
        again.Run(HubStage.Arrived);
        // Half-played tyres leave no trace: the task is still 3, unpaid, and not marked as done.
        Assert.Equal((3, 3, 0, 0), (again.Key(Keys.Task), again.Key(Keys.CoinCheck), again.Key(Keys.Coin), again.Key(Keys.TyreC1)));
        Assert.True(again.Hub().taskIndi[3].activeSelf);
        again.Pointer.Release();
        again.Pointer.Click(again.Hub().playbtnImg.gameObject);
        Assert.True(again.RunUntil(() => again.ActiveScene == Scenes.TyreScene, PanelFull));
    }

    /// <summary>A car played in order up to the tyres, with every level open.</summary>
    static void PlayedUpToTheTyres(IPreferenceStore p)
    {
        // These are on/off marks; the pairs below hold counts. CoinCheck equals Task, so no reward
        // is due on arrival, and Leaf at 2 says the leaves are finished.
        foreach (var key in new[] { Keys.MenuLock, Keys.LeafC1, Keys.DoorC1, Keys.BonnetC1, Keys.CanSHow }) p.SetInt(key, 1);
        foreach (var (key, value) in new[] { (Keys.Task, 3), (Keys.CoinCheck, 3), (Keys.C1, 3), (Keys.Leaf, 2) }) p.SetInt(key, value);
    }

    [Fact]
    public void Closing_the_menu_brings_back_the_indicator_and_asks_for_the_level_panel_interstitial()
    {
        using var host = HubStage.Open(p => p.SetInt(Keys.Task, 2));
        host.Run(HubStage.Arrived);
        var hub = host.Hub();
        hub.MenuOpen();
        host.Run(MenuPopsIn);
        // The bus selection is put away while the menu is open and has to return with the
        // indicator.
        Assert.False(hub.busSelection.activeSelf);
        host.Pointer.Click(hub.menuPanel.FindChild("Panel/Close")!);
        Assert.False(hub.menuPanel.activeSelf);
        Assert.True(hub.taskIndiPar.activeSelf);
        Assert.True(hub.busSelection.activeSelf);
        // Only the latest request is looked at, as arriving may have asked for others.
        Assert.Equal("ShowInterstitial LvlPanel", host.AdRequests[^1]);
    }

    [Theory]
    [InlineData(Scenes.BusWash, 0)]
    [InlineData(Scenes.BusSeat, 8)]
    [InlineData(Scenes.BusDashboard, 9)]
    public void A_bus_level_button_loads_its_scene_at_once_without_a_panel_or_a_click(string scene, int button)
    {
        using var host = HubStage.Open(p => p.SetInt(Keys.BusComp, 1));
        var hub = host.Hub();
        hub.MenuOpen();
        host.Run(MenuPopsIn);
        var clicks = host.Clicks();
        host.Pointer.Click(hub.selectionBtn[button].gameObject);
        // No time is run after the click: the scene must have changed within it.
        Assert.Equal(scene, host.ActiveScene);
        Assert.Equal(clicks, host.Clicks());
        // Unlike a car level tile, a bus button does not set the replay mark.
        Assert.Equal(0, host.Key(Keys.Menu));
    }

    [Fact]
    public void The_usual_return_offers_the_rate_panel_a_moment_after_the_indicator()
    {
        using var host = HubStage.Open(p => p.SetInt(Keys.Task, 2));
        var hub = host.Hub();
        host.Run(HubStage.Arrived);
        Assert.False(hub.ratePanel.rateUs.activeSelf);
        // The offer comes after the arrival, so the panel is checked as hidden first and shown
        // only after this wait.
        host.Run(1.6f);
        Assert.True(hub.ratePanel.rateUs.activeSelf);
        // Rate notes that the player was asked.
        Assert.Equal(1, host.Key(Keys.Rate));
        Assert.False(hub.taskIndiPar.activeSelf);
    }

    [Theory]
    [InlineData("play")]
    [InlineData("menu")]
    [InlineData("level")]
    public void A_player_who_has_moved_on_before_the_rate_panel_is_not_asked_under_the_next_screen(string move)
    {
        using var host = HubStage.Open(p => { p.SetInt(Keys.Task, 2); p.SetInt(Keys.MenuLock, 1); });
        var hub = host.Hub();
        host.Run(HubStage.Arrived);
        // The level move passes through the menu too, then goes one step further.
        if (move == "play") host.Pointer.Click(hub.playbtnImg.gameObject);
        else
        {
            host.Pointer.Click(hub.menuBtn);
            host.Run(MenuPopsIn);
            if (move == "level") host.Pointer.Click(hub.lvlBtn[1].gameObject);
        }
        // The same wait that brings the panel up when the player stays put.
        host.Run(1.6f);
        Assert.False(hub.ratePanel.rateUs.activeSelf);
        // A skipped offer is not noted as made.
        Assert.Equal(0, host.Key(Keys.Rate));
    }
}
