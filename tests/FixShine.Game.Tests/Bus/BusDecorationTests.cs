/*
 * Checks the bus decoration from the first panel to the return to the hub. BusDecorStage opens the
 * scene on a chosen save and presses next with the wait it needs; the tests then pick options,
 * follow panels, shine and camera by time, and finish or leave the scene. The save decides the
 * outcome: finishing the last level in order closes the bus garage, while a replay from the menu
 * or leaving by back changes neither level nor coins.
 */
using System.Numerics;
using FixShine.Engine.Rendering;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.BusDecor;
using FixShine.Game.SceneBuilders.Decor;
using FixShine.Game.Shell;
using FixShine.Game.Tests.Car;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Bus;

public class BusDecorationTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    // Only 1 unlocks.
    [InlineData(2)]
    public void The_front_parts_show_by_their_unlock_keys_and_the_light_pick_still_shows_the_light(int value)
    {
        using var host = BusDecorStage.OpenWith(p =>
        {
            // Written before the scene is built, because the unlock keys are read at its start;
            // setting them afterwards would change nothing on the bus.
            foreach (var key in new[] { Keys.FrontLight, Keys.FrontBoard, Keys.FrontNoPlate }) p.SetInt(key, value);
        });
        var m = host.Decor();
        Assert.Equal(Enumerable.Repeat(value == 1, 3), new[] { m.light, m.board, m.plate }.Select(o => o.activeSelf));
        // The pick does not look at the unlock key: with 0 or 2 saved the light was hidden and
        // must now show.
        m.Light();
        Assert.True(m.light.activeSelf);
    }

    /// <summary>What a panel's pick put on the bus, as text.</summary>
    static string Dressed(BusDecoration m, int panel) => panel switch
    {
        BusDecorCatalog.PaintPanel => m.bus.sprite!,
        BusDecorCatalog.RoofPanel => string.Join(",", m.roofCollection.Concat(m.roofShine).Where(r => r.activeSelf).Select(r => r.GetComponent<SpriteRenderer>()!.sprite)),
        BusDecorCatalog.RimPanel => string.Join(",", m.rim.Select(r => r.sprite)),
        BusDecorCatalog.StickerPanel => m.sticker.sprite!,
        BusDecorCatalog.MirrorPanel => m.mirror.sprite!,
        _ => m.light.activeSelf.ToString(),
    };

    [Theory]
    [InlineData(BusDecorCatalog.PaintPanel, 2, "bus/body?base=4FD3A4&shade=24A077&light=A4F0D3", Clips.Spray)]
    // A second roof hides the first and its gloss.
    [InlineData(BusDecorCatalog.RoofPanel, 1, "bus/roof_2,bus/roof_shine_2", Clips.Pop)]
    // Every wheel at once.
    [InlineData(BusDecorCatalog.RimPanel, 2, "bus/rim_3,bus/rim_3", Clips.Pop)]
    [InlineData(BusDecorCatalog.StickerPanel, 0, "bus/sticker_1", Clips.Pop)]
    // The mirror in the body's colour wears the paint picked first (red).
    [InlineData(BusDecorCatalog.MirrorPanel, 1, "bus/mirror_2?base=FF6B5B&shade=C9483A&light=FF9A8D", Clips.Pop)]
    [InlineData(BusDecorCatalog.LightPanel, 0, "True", Clips.Pop)]
    public void A_pick_dresses_the_bus_at_once_with_its_sound_a_celebration_and_the_only_selected_frame(int panel, int option, string dressed, string clip)
    {
        using var host = BusDecorStage.Open();
        var m = host.Decor();
        host.Run(BusDecorStage.Opened);
        // Red goes on first in each row, so the mirror row has a body colour to follow and later
        // picks must take the selected frame away from this one.
        host.Pointer.Click(host.Option(0, 0).gameObject);
        for (int i = 0; i < panel; i++) host.PressNext();
        // A first roof has to be on the bus before the second can be seen to replace it.
        if (panel == BusDecorCatalog.RoofPanel) host.Pointer.Click(host.Option(panel, 0).gameObject);
        // Lets the celebrations of the earlier picks end, so that the counts taken next leave them
        // out.
        host.Run(BusDecoration.CelebrationWait + 0.05f);
        var (sounds, sparkles) = (host.SoundsPlayed.Count, m.star.PlayCount);

        host.Pointer.Click(host.Option(panel, option).gameObject);

        Assert.Equal(dressed, Dressed(m, panel));
        // Order matters: the pick's own sound comes before the button's click. The celebration's
        // sparkle must not be among them yet, as it has its own wait.
        Assert.Equal(new[] { clip, Clips.Click }, host.SoundsPlayed.Skip(sounds));
        host.Run(BusDecoration.CelebrationWait + 0.05f);
        Assert.Equal(sparkles + 1, m.star.PlayCount);
        Assert.Equal(Clips.Sparkle, host.SoundsPlayed[^1]);
        // The frames of all panels lie in one flat list, so the index is the number of options in
        // the panels before plus the option. If the first panel had 6 options, option 1 of the
        // second would be frame 7.
        var frame = m.decorBar.Take(panel).Sum(p => p.gameObject.Children.Count(c => c.name.StartsWith("Option"))) + option;
        // Compares the whole list, so a frame left selected in an earlier panel fails as well.
        Assert.Equal(m.box.Select((_, i) => i == frame ? m.selected : m.unselected), m.box.Select(b => b.sprite));
    }

    [Fact]
    public void Next_closes_the_panel_once_with_its_shine_and_opens_the_next_framed_by_its_camera()
    {
        using var host = BusDecorStage.Open();
        var m = host.Decor();
        host.Run(BusDecorStage.Opened);
        Assert.Equal((BusDecorCatalog.Framings[0].At, BusDecorCatalog.Framings[0].Size), (m.mainCamera.transform.position, m.mainCamera.orthographicSize));
        var next = m.nextBtn.gameObject;
        // A double tap closes one panel.
        host.Pointer.Click(next);
        host.Pointer.Click(next);
        // The three runs add up, so each check falls 0.05 s after its step is due: shine on after
        // the wait, shine off after its length, new panel up after its rise.
        host.Run(BusDecoration.ShineWait + 0.05f);
        Assert.True(m.shineAnim[0].activeSelf);
        host.Run(BusDecoration.ShineSeconds);
        Assert.False(m.shineAnim[0].activeSelf);
        host.Run(BusDecoration.PanelSeconds);
        Assert.Equal(1, m.itemNo);
        // The old panel must be fully down and the new one fully up, with itemNo moved by one
        // despite the two clicks.
        Assert.Equal((BusDecoration.PanelDownY, BusDecoration.PanelUpY), (m.decorBar[0].anchoredPosition.Y, m.decorBar[1].anchoredPosition.Y));
        Assert.Equal((BusDecorCatalog.Framings[1].At, BusDecorCatalog.Framings[1].Size), (m.mainCamera.transform.position, m.mainCamera.orthographicSize));
        Assert.Single(host.Log, l => l == "0 The bar Number 6");
    }

    [Fact]
    public void The_last_panel_shows_the_whole_bus_and_the_end_panel_two_point_seven_seconds_after_the_press()
    {
        using var host = BusDecorStage.Open();
        var m = host.Decor();
        host.Run(BusDecorStage.Opened);
        // PressNext waits for the next panel to open, so the press after this loop falls on the
        // last panel while it is open.
        for (int i = 0; i < m.decorBar.Count - 1; i++) host.PressNext();
        host.Pointer.Click(m.nextBtn.gameObject);
        // The end panel is due at 2.7 s: hidden at 2.6 s, shown at 2.75 s. By then the camera has
        // already drawn back to the whole bus.
        host.Run(2.6f);
        Assert.False(m.endPanel.activeSelf);
        Assert.Contains(BusDecoration.DoneLine, host.Log);
        Assert.Equal((Vector2.Zero, BusDecoration.WholeSize), (m.mainCamera.transform.position, m.mainCamera.orthographicSize));
        Assert.Equal(1, m.starMist.PlayCount);
        host.Run(0.15f);
        Assert.True(m.endPanel.activeSelf);
        // Past the last panel next does nothing more.
        m.NextOption();
        // The last press had already raised itemNo to the count, so this one must not push it
        // further.
        Assert.Equal(m.decorBar.Count, m.itemNo);
    }

    [Fact]
    public void Back_from_a_middle_panel_goes_home_without_the_level_check_naming_the_scene()
    {
        using var host = BusDecorStage.Open();
        host.Run(BusDecorStage.Opened);
        host.PressNext();
        host.PressNext();
        host.Pointer.Click(host.Find("Canvas/Back")!);
        Assert.True(host.RunUntil(() => host.ActiveScene == Scenes.MainCar1, 1));
        Assert.Equal(1, host.Events(BusStage.Words("Bus", "Quit", Scenes.BusDecoration)));
        // These are the values the scene was opened with; leaving halfway pays no coins and does
        // not advance the level.
        Assert.Equal((1300, 7, 1), (host.Key(Keys.Coin), host.Key(Keys.BusLvl), host.Key(Keys.Mode)));
        Assert.DoesNotContain(host.GameEvents(), e => e.Contains("Complete"));
    }

    [Fact]
    public void Every_panel_but_the_single_light_has_one_lock_named_from_the_kept_lock_keys()
    {
        using var host = BusDecorStage.Open();
        var locks = host.World.Scenes.AllObjects().Where(o => o.GetComponent<UnLocking>() != null).Select(o => o.name).ToList();
        // The lists are compared in order, so the locks must stand in the scene in the order of
        // the catalogue's panels.
        Assert.Equal(BusDecorCatalog.Panels.Where(p => p.LockedOption != DecorPanelContent.NoLock).Select(p => p.LockName), locks);
        Assert.All(locks, l => Assert.Contains(l, Keys.LockNames));
        // Guards the rule that exactly one panel has no lock, which the comparison with the
        // catalogue alone would not notice.
        Assert.Equal(BusDecorCatalog.Panels.Count - 1, locks.Count);
    }

    [Fact]
    public void Finished_as_the_last_level_it_ends_the_bus_garage_and_the_hub_comes_back_to_cars_saying_so()
    {
        using var host = BusDecorStage.Open();
        Assert.NotNull(host.Find("Canvas/EndPanel/GarageRibbon"));
        Assert.Equal("Every bus job is done!", host.Find("Canvas/EndPanel/Tray/Message")!.GetComponent<Engine.Ui.Label>()!.text);
        Assert.True(host.AutoPlayer.PlayScene(120));
        Assert.Equal(1, host.Events(BusStage.Words("Bus", "Play", Scenes.BusDecoration, "Complete")));
        host.Step();
        var hub = host.Hub();
        // Finishing level 7 sets the completed key, puts level and mode back to 0 and pays 100
        // coins: 1300 + 100 = 1400.
        Assert.Equal((1, 0, 0, 1400), (host.Key(Keys.BusComp), host.Key(Keys.BusLvl), host.Key(Keys.Mode), host.Key(Keys.Coin)));
        Assert.Contains(Milestones.BusComplete, host.World.Services.Get<MilestoneLog>()!.Reached);
        Assert.True(hub.busComplete!.activeSelf);
        // Mode 0 brings the hub back on the cars, so the bus is hidden although the message about
        // it is up.
        Assert.False(hub.mainBus.activeSelf);
        Assert.All(hub.selectionBtn, b => Assert.True(b.interactable));
        // The bus level's caption belongs to the bus garage.
        Assert.False(host.World.Scenes.AllObjects().Single(o => o.name == "LevelCaption").activeInHierarchy);
        // The message goes away by itself within 4 s.
        host.Run(4f);
        Assert.False(hub.busComplete.activeSelf);
    }

    [Fact]
    public void Replayed_from_a_level_button_it_counts_nothing_and_has_no_finale()
    {
        // Menu 1 marks a replay. Level 3 is below the last one, so a wrongly counted finish would
        // show in the saved level.
        using var host = BusDecorStage.Open(level: 3, menu: 1);
        Assert.Null(host.Find("Canvas/EndPanel/GarageRibbon"));
        Assert.True(host.AutoPlayer.PlayScene(120));
        // The completion is still reported, but under Menu instead of Play.
        Assert.Equal(1, host.Events(BusStage.Words("Bus", "Menu", Scenes.BusDecoration, "Complete")));
        Assert.Equal((1300, 3), (host.Key(Keys.Coin), host.Key(Keys.BusLvl)));
    }
}
