/*
 * Checks the bus garage in the hub: how the stored keys dress the bus and open the level buttons,
 * how the bus arrives, and how a level is started. Most set-ups write the save before the hub
 * opens; where a key is changed later, the test calls the manager's methods itself to apply it.
 * Tests that use the pointer first run past the arrival, because the touch area of the bus is
 * inactive until then.
 */
using FixShine.Engine.Ui;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.BusFront;
using FixShine.Game.SceneBuilders.Hub;
using FixShine.Game.Shell;
using FixShine.Game.Tests.Car;

namespace FixShine.Game.Tests.Bus;

public class BusSelectionTests
{
    [Theory]
    // level, BusComp, open level buttons, next face, tyre set, cargo shown (the heap stays until its clear-out at level 1 is done)
    [InlineData(0, 0, 0, false, 0, true)]
    [InlineData(1, 0, 1, true, 1, true)]
    [InlineData(3, 0, 3, true, 1, false)]
    [InlineData(5, 0, 5, true, 2, false)]
    [InlineData(2, 1, 8, true, 1, false)]
    public void The_selection_dresses_the_bus_for_the_level_and_opens_the_finished_levels(int level, int comp, int open, bool next, int tyres,
        bool cargo)
    {
        using var host = BusStage.Garage(level, p => p.SetInt(Keys.BusComp, comp));
        host.Run(BusStage.Arrived);
        var m = host.Selection();
        // Buttons below the open count respond: level 3 opens 0, 1 and 2, while a stored BusComp
        // of 1 opens all eight even at level 2.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i < open), m.selectionBtn.Select(b => b.interactable));
        Assert.Equal(next ? HubBarsBuilder.NextFace : HubBarsBuilder.PlayFace, m.playBtn.sprite);
        Assert.Same(BusStages.All[level], m.bus.sprite);
        // Exactly one tyre set is active: set 0 at level 0, set 1 at levels 1 to 3 of these rows
        // and set 2 at level 5.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == tyres), m.tyre.Select(t => t.activeSelf));
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i == level), m.modesCol.Select(t => t.activeSelf));
        Assert.Equal(cargo, m.things.activeSelf);
        // These rows stay below level 6, so no bumper may show.
        Assert.All(m.bumper, b => Assert.False(b.activeSelf));
        // Dressing the bus reads the level and must not write it.
        Assert.Equal(level, host.Key(Keys.BusLvl));
    }

    [Theory]
    [InlineData(5, 1, false)]
    [InlineData(6, 1, true)]
    [InlineData(7, 2, true)]
    [InlineData(6, 99, false)]
    public void From_level_6_the_bus_wears_the_bumper_chosen_in_the_front_scene(int level, int choice, bool shown)
    {
        using var host = BusStage.Garage(level, p => p.SetInt(Keys.BusBump, choice));
        host.Step();
        var m = host.Selection();
        // The row with choice 2 needs an index 2 to exist, or it would have nothing to show.
        Assert.True(m.bumper.Count >= 3);
        // Choice 99 matches no index, so the bumpers stay hidden without an error; at level 5 a
        // valid choice stays hidden too.
        Assert.Equal(m.bumper.Select((_, i) => shown && i == choice), m.bumper.Select(b => b.activeSelf));
    }

    [Fact]
    public void A_level_past_the_ladder_resets_the_bus_garage_when_the_selection_starts()
    {
        using var host = BusStage.Garage(2);
        var m = host.Selection();
        // Written after the hub has opened at level 2, so the reset comes from the two calls
        // below. The ladder has levels 0 to 7, which makes 8 the first value past it.
        host.Prefs.SetInt(Keys.BusLvl, 8);
        m.UnlockLvl();
        m.BusSetting();
        Assert.Equal((1, 0, 0), (host.Key(Keys.BusComp), host.Key(Keys.BusLvl), host.Key(Keys.Mode)));
        Assert.Contains(BusSelectionManager.CompletedLine, host.Log);
        // BusComp is now 1, so the buttons stay open although the level is back at 0, whose look
        // the bus wears again.
        Assert.All(m.selectionBtn, b => Assert.True(b.interactable));
        Assert.Same(BusStages.All[0], m.bus.sprite);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void A_level_outside_the_ladder_shows_no_look_and_opens_nothing(int level)
    {
        using var host = BusStage.Garage(0);
        var m = host.Selection();
        host.Run(BusStage.Arrived);
        // The hub opens at a valid level first; the bad value is stored later, so it meets just
        // the two calls below.
        host.Prefs.SetInt(Keys.BusLvl, level);
        var events = host.GameEvents().Count;
        m.SetUp();
        // Neither call may throw on an index of -1 or 8, and the unchanged scene and event count
        // show that no level was started.
        m.Level();
        host.Step(5);
        Assert.Equal(Scenes.MainCar1, host.ActiveScene);
        Assert.Equal(events, host.GameEvents().Count);
    }

    [Fact]
    public void The_bus_rests_after_two_seconds_and_its_touch_area_comes_half_a_second_later()
    {
        using var host = BusStage.Garage(0);
        var m = host.Selection();
        Assert.True(m.busEngine.isPlaying);
        Assert.True(m.busBg.activeSelf);
        // The extra 0.1 steps past the end of the arrival, yet stays short of the moment the touch
        // area appears.
        host.Run(BusSelectionManager.ArrivalWait + 0.1f);
        Assert.False(m.busEngine.isPlaying);
        Assert.All(m.allTyre, a => Assert.False(a.enabled));
        Assert.False(m.busCol.gameObject.activeSelf);
        // Together with the 0.1 above, this lies just beyond the second wait; by now the bars have
        // slid to their rest positions too.
        host.Run(BusSelectionManager.ColliderWait);
        Assert.True(m.busCol.gameObject.activeSelf);
        Assert.Equal(BusSelectionManager.BottomBarRest, m.bottomBar.anchoredPosition.Y, 1);
        Assert.Equal(BusSelectionManager.TopBarRest, m.topBar.anchoredPosition.Y, 1);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 1)]
    public void Unlocked_front_parts_show_each_on_its_own(int light, int board, int plate)
    {
        using var host = BusStage.Garage(7, p =>
        {
            p.SetInt(Keys.FrontLight, light);
            p.SetInt(Keys.FrontBoard, board);
            p.SetInt(Keys.FrontNoPlate, plate);
        });
        host.Step();
        var m = host.Selection();
        // The parts are read from separate keys: light 1, board 0, plate 1 must hide the board and
        // nothing else.
        Assert.Equal((light == 1, board == 1, plate == 1), (m.light.activeSelf, m.board.activeSelf, m.plate.activeSelf));
    }

    [Theory]
    // stored light and plate style, the style each wears (a value no style has keeps the first)
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(7, -1, 0, 0)]
    public void The_unlocked_light_and_plate_wear_the_styles_chosen_at_the_front(int light, int plate, int lightWorn, int plateWorn)
    {
        using var host = BusStage.Garage(7, p =>
        {
            // The parts are unlocked here, while the chosen style sits under its own key; without
            // the unlock the style would not be seen on the bus.
            foreach (var key in new[] { Keys.FrontLight, Keys.FrontNoPlate }) p.SetInt(key, 1);
            p.SetInt(Keys.BusLight, light);
            p.SetInt(Keys.BusPlate, plate);
        });
        host.Step();
        var m = host.Selection();
        // A style is stored as an index, so the sprite lists must be as long as the style lists of
        // the front scene, or a choice made there could lack a sprite here.
        Assert.Equal(BusSprites.HeadLights.Count, FrontBodyBuilder.LightStyles.Length);
        Assert.Equal(BusSprites.Plates.Count, FrontBodyBuilder.PlateStyles.Length);
        // With 7 and -1 stored, both lie outside their lists, so light and plate fall back to
        // style 0.
        Assert.Equal((BusSprites.HeadLights[lightWorn], BusSprites.Plates[plateWorn]), (Worn(m.light), Worn(m.plate)));
    }

    static string? Worn(Engine.Core.GameObject part) => part.GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite;

    [Theory]
    [InlineData(0, "BusWash")]
    [InlineData(6, "BusRust")]
    public void Play_opens_the_current_level_in_order_once_however_often_it_is_pressed(int level, string scene)
    {
        using var host = BusStage.Garage(level);
        host.Run(BusStage.Arrived);
        var m = host.Selection();
        host.Pointer.Click(m.Tap.gameObject);
        // The second click comes before the scene has changed and must not send a second start
        // event.
        host.Pointer.Click(m.Tap.gameObject);
        Assert.True(host.RunUntil(() => host.ActiveScene == scene, 2));
        Assert.Equal(1, host.Events(BusStage.Words("Bus", "Play", scene, "Start")));
        // Menu stays 0, so the level will count as normal play when it is finished.
        Assert.Equal(0, host.Key(Keys.Menu));
    }

    [Fact]
    public void A_second_selection_opens_the_level_once()
    {
        using var host = BusStage.Garage(0);
        host.Run(BusStage.Arrived);
        var m = host.Selection();
        m.Selection();
        m.Selection();
        // The first call leaves one callback waiting for the loading bar to fill; a second
        // callback would open the level twice.
        Assert.Equal(1, m.onFillComplete.Count);
        Assert.True(host.RunUntil(() => host.ActiveScene == Scenes.BusWash, 10));
        Assert.Equal(1, host.Events(BusStage.Words("Bus", "Play", Scenes.BusWash, "Start")));
    }

    [Fact]
    public void A_tap_on_the_resting_bus_opens_the_level_behind_the_loading_panel()
    {
        using var host = BusStage.Garage(0);
        host.Run(BusStage.Arrived);
        var m = host.Selection();
        // The touch area is active only after the arrival, which is why the test ran past it
        // first.
        host.Pointer.Tap(m.busCol.gameObject);
        Assert.True(m.loadingPanel.gameObject.activeSelf);
        Assert.True(host.RunUntil(() => host.ActiveScene == Scenes.BusWash, 10));
    }

    [Fact]
    public void A_level_button_replays_its_level_as_a_menu_visit()
    {
        using var host = BusStage.Garage(3);
        host.Run(BusStage.Arrived);
        var m = host.Selection();
        host.Pointer.Click(m.selectionBtn[0].gameObject);
        // The first button has already claimed the visit, so this one must not change the target;
        // the checks below find no event naming BusThing.
        host.Pointer.Click(m.selectionBtn[1].gameObject);
        // Stored before the scene loads, so the replay is later told apart from normal play.
        Assert.Equal(1, host.Key(Keys.Menu));
        Assert.Equal(1, host.Events(BusStage.Words("Bus", "Menu", Scenes.BusWash, "Start")));
        Assert.Equal(0, host.GameEvents().Count(e => e.Contains(Scenes.BusThing)));
        Assert.True(host.RunUntil(() => host.ActiveScene == Scenes.BusWash, 15));
    }

    [Fact]
    public void Locked_level_buttons_do_nothing()
    {
        using var host = BusStage.Garage(1);
        host.Run(BusStage.Arrived);
        var m = host.Selection();
        // At level 1 just button 0 is open, so button 4 is locked.
        host.Pointer.Click(m.selectionBtn[4].gameObject);
        // Leaves time for a delayed opening to show before the panel and the menu key are checked.
        host.Run(1);
        Assert.False(m.loadingPanel.gameObject.activeSelf);
        Assert.Equal(0, host.Key(Keys.Menu));
    }
}
