/*
 * Opens the car hub headlessly on a prepared save and checks what start-up makes of it: which
 * vehicle arrives, how the car is dressed, which buttons open and which keys are rewritten. Each
 * test goes through HubStage.Open, which applies the save before loading the scene and then takes
 * a single step. Assertions placed right after it therefore see the start-up state, while anything
 * that moves or fades in is checked only after host.Run has advanced the clock. The run lengths
 * are chosen around the 2 s drive-in, so a change to the hub's timings shows up here.
 */
using System.Numerics;
using FixShine.Engine.Rendering;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Hub;
using FixShine.Game.Shell;

namespace FixShine.Game.Tests.Car;

public class HubStartupTests
{
    [Fact]
    public void Fresh_install_drives_in_the_untouched_car_then_bars_music_and_the_first_indicator()
    {
        using var host = HubStage.Open();
        // Lowered after start-up, so the FullMusic check below passes only if the arrival itself
        // raises the volume again.
        SoundManager.instance!.bgAud.volume = 0.1f; // as a task scene leaves it
        var hub = host.Hub();
        Assert.False(hub.mainBus.activeSelf);
        Assert.Same(CarStages.All[0], hub.mainCar.sprite);
        Assert.True(hub.leafParent.activeInHierarchy);
        Assert.Equal(HubBarsBuilder.PlayFace, hub.playbtnImg.sprite);
        Assert.All(hub.lvlBtn.Concat(hub.selectionBtn), b => Assert.False(b.interactable));

        // Just short of the 2 s drive-in: the wheels must still be turning and the bottom bar must
        // not have started its slide.
        host.Run(1.9f);
        Assert.Equal(CarManager.BottomBarAway, hub.bottomBar.anchoredPosition.Y);
        Assert.True(hub.allTyre.All(w => w.enabled));
        // 2.5 s in total, past the drive-in and the bars' 0.4 s slide (2.4 s), but before the
        // indicator's extra second is over.
        host.Run(0.6f);
        Assert.Equal(0f, hub.carSet.transform.position.X, 3);
        Assert.All(hub.allTyre, w => Assert.False(w.enabled));
        Assert.Equal(new Vector2(0, HubFraming.BottomBarRest), hub.bottomBar.anchoredPosition);
        Assert.Equal(HubFraming.TopBarRest, hub.topBar.anchoredPosition.Y);
        Assert.Equal(SoundManager.FullMusic, SoundManager.instance.bgAud.volume);
        host.Run(1f);
        // Comparing the whole list of lit indexes also proves that the other seven indicators are
        // dark.
        Assert.Equal(new[] { 0 }, Enumerable.Range(0, 8).Where(i => hub.taskIndi[i].activeSelf));
        Assert.False(hub.ratePanel.rateUs.activeSelf);
    }

    /// <summary>The arrival's path: the usual return, the leaf task, the decoration, or a new car's first visit.</summary>
    [Theory]
    [InlineData(1, 2, 0, "usual")]  // the leaves done
    [InlineData(3, 2, 0, "usual")]
    [InlineData(3, 0, 0, "usual")]
    [InlineData(0, 2, 0, "new car")] // "Leaf" 2 without "Task" moved on is still the first visit
    [InlineData(0, 0, 0, "new car")]
    [InlineData(0, 1, 0, "leaves")]
    [InlineData(2, 1, 0, "leaves")] // a leaf task left unfinished is played again first
    [InlineData(6, 2, 1, "decoration")]
    [InlineData(6, 1, 1, "leaves")]
    public void The_arrival_follows_Task_Leaf_and_Decor(int task, int leaf, int decor, string path)
    {
        // Decor wins only when no leaf task is open: Task 6, Leaf 2, Decor 1 decorates, while the
        // same save with Leaf 1 goes to the leaves.
        using var host = HubStage.Open(p => { p.SetInt(Keys.Task, task); p.SetInt(Keys.Leaf, leaf); p.SetInt(Keys.Decor, decor); p.SetInt(Keys.CanSHow, 1); });
        var hub = host.Hub();
        host.Run(HubStage.Arrived);
        var lit = Enumerable.Range(0, hub.taskIndi.Count).Where(i => hub.taskIndi[i].activeSelf).ToArray();
        // On the two paths that light an indicator its index is Task itself, so Task 3 lights
        // number 3 alone; the leaf and decoration paths light none.
        Assert.Equal(path is "usual" or "new car" ? new[] { task } : Array.Empty<int>(), lit);
        Assert.Equal(path is "new car" or "leaves", hub.leafParent.activeInHierarchy);
        Assert.Equal(path == "leaves", host.Log.Contains("LEAF") && hub.leafBar.activeSelf);
        Assert.Equal(path == "decoration", host.Log.Contains("DECORATING"));
        // Only the decoration path uses up Decor. When the leaves go first, the stored 1 has to
        // survive the visit.
        Assert.Equal(path == "decoration" ? 0 : decor, host.Key(Keys.Decor));
        // The -1 marks a path whose volume is not checked, since the usual return is given no
        // expected music level here.
        var music = path switch { "new car" => SoundManager.FullMusic, "usual" => -1f, _ => SoundManager.TaskMusic };
        if (music >= 0) Assert.Equal(music, SoundManager.instance!.bgAud.volume);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 0, 3)]
    [InlineData(6, 0, 6)]
    [InlineData(2, 1, 7)]
    [InlineData(99, 0, 7)]
    public void Level_buttons_open_for_the_tasks_reached_or_all_once_a_car_is_done(int task, int menuLock, int open)
    {
        // The open buttons run from the first without gaps and stop before the current task: Task
        // 3 opens 0, 1 and 2. Task 99 is held to the seven buttons, and MenuLock 1 opens all seven
        // even at Task 2.
        using var host = HubStage.Open(p => { p.SetInt(Keys.Task, task); p.SetInt(Keys.MenuLock, menuLock); });
        var hub = host.Hub();
        Assert.Equal(Enumerable.Range(0, open), Enumerable.Range(0, 7).Where(i => hub.lvlBtn[i].interactable));
        Assert.All(hub.selectionBtn, b => Assert.False(b.interactable));
    }

    [Theory]
    [InlineData(4, 2, "car/tyre_2", "car/rim_3")]
    [InlineData(6, 1, "car/tyre_1", "car/rim_1")]
    [InlineData(3, 2, CarSprites.OldWheel, null)]
    [InlineData(4, 0, CarSprites.OldWheel, null)]
    [InlineData(4, 9, CarSprites.OldWheel, null)]
    public void The_chosen_tyre_design_shows_once_the_tyre_task_is_behind(int task, int ct1, string tyre, string? rim)
    {
        // Task 4 is the first value that shows a design. Ct1 2 pairs tyre_2 with rim_3, so rim
        // numbers do not simply follow tyre numbers; 0 and 9 match no design and keep the old
        // wheel without a rim.
        using var host = HubStage.Open(p => { p.SetInt(Keys.Task, task); p.SetInt(Keys.Ct1, ct1); });
        var hub = host.Hub();
        Assert.All(hub.allTyre, w => Assert.Equal(tyre, w.GetComponent<SpriteRenderer>()!.sprite));
        Assert.All(hub.rimSp, r => Assert.Equal(rim, r.sprite));
    }

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(2, new[] { 2 })]
    [InlineData(3, new[] { 3 })]
    [InlineData(4, new int[0])]
    public void The_chosen_bumper_is_the_one_stored_under_CB1(int cb1, int[] shown)
    {
        // The stored number is also the index that lights up, so 2 shows bumper 2. Both 0 and 4
        // leave the list dark instead of failing.
        using var host = HubStage.Open(p => p.SetInt(Keys.CB1, cb1));
        var hub = host.Hub();
        Assert.Equal(shown, Enumerable.Range(0, hub.newbumber.Count).Where(i => hub.newbumber[i].activeSelf));
    }

    [Fact]
    public void Look_6_moves_the_car_but_its_drawing_stays_on_the_wheels()
    {
        using var host = HubStage.Open(p => { p.SetInt(Keys.Task, 6); p.SetInt(Keys.C1, 6); });
        var hub = host.Hub();
        Assert.Same(hub.carLvl[6], hub.mainCar.sprite);
        Assert.Equal(new Vector2(0.06f, -0.6f), hub.mainCar.transform.localPosition);
        var body = hub.mainCar.transform.parent!;
        // Compared in world space: the renderer is shifted by (0.06, -0.6), and its pivot must
        // cancel that shift so the drawing stays where its parent stands.
        Assert.True(Vector2.Distance(body.position, hub.mainCar.pivot.position) < 1e-4f);
        Assert.All(hub.mainCar.layers.Values, l => Assert.False(l.enabled));
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(3, 3, 0)]
    [InlineData(4, 4, 1)]
    public void The_look_stage_comes_from_C1_and_the_rusty_car_waits_at_task_4(int c1, int task, int rustCarShown)
    {
        // Task is kept close to C1 in each row because the save feeds two separate results: C1
        // picks the sprite, while Task decides whether the leaves remain.
        using var host = HubStage.Open(p => { p.SetInt(Keys.C1, c1); p.SetInt(Keys.Task, task); });
        var hub = host.Hub();
        Assert.Same(CarStages.All[c1], hub.mainCar.sprite);
        Assert.Equal(rustCarShown == 1, hub.rustCar.activeSelf);
        Assert.Contains(c1 + " __Car sprite no", host.Log);
        // Past the leaf task the leaves are gone.
        Assert.Equal(task == 0, hub.leafParent.activeSelf);
    }

    [Fact]
    public void Finished_bus_ladder_is_reset_at_start_up_and_a_car_comes()
    {
        // BusLvl 8 is a finished ladder. Start-up has to rewrite the keys before it picks a
        // vehicle, otherwise Mode 1 would still bring the bus on this visit.
        using var host = HubStage.Open(p => { p.SetInt(Keys.BusLvl, 8); p.SetInt(Keys.Mode, 1); });
        Assert.Equal((1, 0, 0), (host.Key(Keys.BusComp), host.Key(Keys.BusLvl), host.Key(Keys.Mode)));
        Assert.Contains("Bus is completed", host.Log);
        var hub = host.Hub();
        Assert.False(hub.mainBus.activeSelf);
        // The selection buttons, closed in the car saves above, open here once BusComp is 1.
        Assert.All(hub.selectionBtn, b => Assert.True(b.interactable));
        host.Run(2.1f);
        Assert.Equal(0f, hub.carSet.transform.position.X, 3);
    }

    [Fact]
    public void Bus_mode_shows_the_bus_and_drives_it_in_while_the_car_stays_away()
    {
        using var host = HubStage.Open(p => p.SetInt(Keys.Mode, 1));
        var hub = host.Hub();
        Assert.True(hub.mainBus.activeSelf);
        Assert.True(hub.mainBus.FindChild("Selection")!.activeInHierarchy);
        host.Run(2.1f);
        Assert.Equal(0f, hub.mainBus.transform.position.X, 3);
        // The car must still stand exactly at its starting place, which shows that only one of the
        // two vehicles was driven in.
        Assert.Equal(HubLayout.CarStartX, hub.carSet.transform.position.X);
        Assert.Equal(CarManager.BottomBarAway, hub.bottomBar.anchoredPosition.Y);
        Assert.All(hub.mainBus.GetComponentsInChildren<Animator>(), a => Assert.False(a.enabled));
    }

    [Fact]
    public void An_unknown_mode_shows_neither_garage()
    {
        using var host = HubStage.Open(p => p.SetInt(Keys.Mode, 2));
        var hub = host.Hub();
        // Waits out the full arrival, so a late drive-in or indicator would be caught as well.
        host.Run(HubStage.Arrived);
        Assert.False(hub.mainBus.activeSelf);
        Assert.Equal(HubLayout.CarStartX, hub.carSet.transform.position.X);
        Assert.All(hub.taskIndi, t => Assert.False(t.activeSelf));
    }

    [Fact]
    public void Start_up_writes_Menu_0_shows_the_coins_and_the_banner_and_hides_the_indicator_of_a_finished_car()
    {
        // Task 7 with CoinCheck 7 is the state NextCar leaves behind for a finished car; Menu
        // starts at 1 so that the 0 read below must have been written by start-up.
        using var host = HubStage.Open(p => { p.SetInt(Keys.Menu, 1); p.SetInt(Keys.Coin, 700); p.SetInt(Keys.Task, 7); p.SetInt(Keys.CoinCheck, 7); });
        var hub = host.Hub();
        Assert.Equal(0, host.Key(Keys.Menu));
        Assert.Equal("700", hub.coinTxt.text);
        Assert.Equal(HubBarsBuilder.NextFace, hub.playbtnImg.sprite);
        Assert.False(hub.taskIndiPar.activeSelf);
        Assert.Contains("ShowBanner", host.AdRequests);
        Assert.Contains("Task No  __  7", host.Log);
    }
}
