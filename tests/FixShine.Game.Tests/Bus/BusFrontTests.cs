/*
 * Checks the bus front level: knocking out the old mirror, fixing dents, then the upgrade panels
 * for light, board, bumper and plate, in that order. Open saves bus mode, level 5 and 40 coins
 * before building the scene. AtUpgrades lets the auto player do the repair chain, and Pass and Up
 * then step through the panels, with objNo as the index of the current one. Tests of the repair
 * itself stop the running chain first and start it again at the mirror.
 */
using FixShine.Game.Bus;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Tests.Car;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Bus;

public class BusFrontTests
{
    static BusBonnetManager Front(GameHost host) => host.Find<BusBonnetManager>()!;

    /// <summary>
    /// The extra save runs last, so a test can override the defaults. It has to happen here, before
    /// the scene reads the keys.
    /// </summary>
    static GameHost Open(bool flashAd = false, Action<Engine.Prefs.IPreferenceStore>? save = null)
    {
        return HubStage.Open(p =>
        {
            p.SetInt(Keys.Mode, 1);
            p.SetInt(Keys.BusLvl, 5);
            p.SetInt(Keys.Coin, 40);
            p.SetString(Keys.RemoteValues, new AdsRemoteSettings { BusBonnet2 = flashAd }.ToJson());
            save?.Invoke(p);
        }, Scenes.BusBonnet);
    }

    /// <summary>Plays the chain until the first upgrade panel answers presses.</summary>
    static BusBonnetManager AtUpgrades(GameHost host)
    {
        var m = Front(host);
        // Waits for the panel's position and not for objNo, which is 0 before the panel has risen.
        // The 0.01 allows for rounding at the end of the slide.
        Assert.True(host.AutoPlayer.PlayUntil(() => m.upgradeOption[0].anchoredPosition.Y >= BusUpgradeManager.PanelShownY - 0.01f, 120));
        host.Run(0.1f);
        return m;
    }

    /// <summary>"No thanks" on the panel up now, then the next panel up (the passed one leaves first).</summary>
    static void Pass(GameHost host, BusBonnetManager m)
    {
        // Read before passing, because PassOption leads to objNo being raised. After the last
        // panel there is no next one to index, so then the number alone is awaited.
        var next = m.objNo + 1;
        m.PassOption();
        Assert.True(host.RunUntil(() => next >= m.upgradeOption.Length ? m.objNo == next : Up(m, next), 3));
    }

    /// <summary>
    /// Both parts are needed: objNo changes while the new panel is still hidden, and presses are
    /// ignored until it is up.
    /// </summary>
    static bool Up(BusBonnetManager m, int panel) => m.objNo == panel && m.upgradeOption[panel].anchoredPosition.Y >= BusUpgradeManager.PanelShownY - 0.01f;

    static void Tap(GameHost host, Engine.Physics.Collider2D area) => host.Pointer.Tap(area.gameObject);

    /// <summary>
    /// The second number is what the first tap leaves over: 6 - 3 = 3 and 4 - 3 = 1. It sets the
    /// time allowed for the second run, 6.5 s and 3.5 s.
    /// </summary>
    [Theory]
    [InlineData(6, 3)]
    [InlineData(4, 1)]
    public void The_first_tap_knocks_out_three_pieces_and_the_second_tap_the_rest(int pieces, int secondRun)
    {
        using var host = Open();
        var m = Front(host);
        m.mirrorPiece = m.mirrorPiece.Take(pieces).ToArray();
        // The scene has already started its own chain; stopping it keeps two mirror sequences from
        // running side by side on the shortened array.
        m.StopAllSequences();
        m.MirrorSetup();
        Assert.True(host.RunUntil(() => m.hitArea.enabled, 4));
        Tap(host, m.hitArea);
        Assert.True(host.RunUntil(() => m.mirrorNo == 3, 6));
        // The area is off while the hammer works, and the second tap would be lost before it is
        // enabled again.
        Assert.True(host.RunUntil(() => m.hitArea.enabled, 1));
        Assert.True(m.MHand[1].activeSelf);
        host.Run(0.5f);
        // The hammer waits at point 3, the one for the next piece, as pieces 0 to 2 are gone.
        Assert.Equal(m.hammerHit[3], m.hammer.transform.position);
        Assert.Contains(BusBonnetManager.SecondTapLine, host.Log);
        Tap(host, m.hitArea);
        Assert.True(host.RunUntil(() => host.Log.Contains(BusBonnetManager.MirrorDoneLine), 2 + 1.5f * secondRun));
        Assert.Equal(pieces, m.mirrorNo);
        host.Run(1f);
        // The bar grows by a fixed step for each piece, so with fewer pieces it ends lower.
        Assert.Equal(pieces * BusBonnetManager.HammerFillStep, m.hammerFill.fillAmount, 3);
        Assert.True(host.RunUntil(() => !m.mirrorPiece[0].gameObject.activeSelf, 3));
        Assert.Equal(new System.Numerics.Vector2(-0.02f, -0.03f), m.newMirror.transform.localPosition);
    }

    [Fact]
    public void A_tap_while_the_hammer_moves_strikes_nothing_and_extra_dent_events_pop_nothing()
    {
        using var host = Open();
        var m = Front(host);
        m.StopAllSequences();
        m.MirrorSetup();
        Assert.True(host.RunUntil(() => m.hitArea.enabled, 4));
        // Called directly, so the guard in HammerHit itself is tested and not just the disabled
        // area.
        m.HammerHit();
        m.HammerHit();
        host.Run(1.5f);
        Assert.Equal(1, m.mirrorNo);
        // Three calls more than there are dents; duntNo must stop at the array's length and not
        // index past it.
        for (int i = 0; i < m.duntAnim.Length + 3; i++) m.DuntFix();
        Assert.Equal(m.duntAnim.Length, m.duntNo);
    }

    [Fact]
    public void The_chosen_bumper_is_stored_at_once_and_kept_after_back_which_leaves_level_and_coins_alone()
    {
        using var host = Open();
        var m = AtUpgrades(host);
        // Two passes lead over light and board to the bumper, panel 2.
        Pass(host, m);
        Pass(host, m);
        Assert.Equal(2, m.objNo);
        m.ApplyBumper(2);
        // Read before leaving the scene, since the choice must be saved at the pick and not at the
        // end of the level.
        Assert.Equal(2, host.Key(Keys.BusBump));
        Assert.Equal(m.bumperCollection[2], m.bumperSp.sprite);
        m.Back();
        Assert.True(host.RunUntil(() => host.ActiveScene == Scenes.MainCar1, 5));
        // The bumper stays while level 5 and the 40 coins are unchanged: back keeps the choice but
        // does not finish the level.
        Assert.Equal((2, 5, 40), (host.Key(Keys.BusBump), host.Key(Keys.BusLvl), host.Key(Keys.Coin)));
        Assert.Equal(1, host.Events(BusStage.Words("Bus", "Quit", Scenes.BusBonnet)));
        Assert.Contains("ShowInterstitial " + BusSceneManager.BackPlacement, host.AdRequests);
    }

    [Fact]
    public void The_chosen_light_and_plate_styles_are_stored_at_once_and_the_hub_bus_wears_them()
    {
        // The hub shows light and plate just when their unlock keys are 1; without them the styles
        // would be saved but not seen.
        using var host = Open(save: p =>
        {
            p.SetInt(Keys.FrontLight, 1);
            p.SetInt(Keys.FrontNoPlate, 1);
        });
        var m = AtUpgrades(host);
        m.ApplyLightStyle(1);
        Assert.Equal(1, host.Key(Keys.BusLight));
        Assert.True(host.RunUntil(() => Up(m, 1), 4));
        // Applying the light has already led to panel 1, so two passes reach the plate, panel 3.
        Pass(host, m);
        Pass(host, m);
        host.Run(0.1f);
        m.ApplyPlateStyle(1);
        Assert.Equal(1, host.Key(Keys.BusPlate));
        m.Back();
        Assert.True(host.RunUntil(() => host.ActiveScene == Scenes.MainCar1, 5));
        host.Run(BusStage.Arrived);
        var bus = host.Selection();
        Assert.Equal((SceneBuilders.Bus.BusSprites.HeadLights[1], SceneBuilders.Bus.BusSprites.Plates[1]),
            (bus.light.GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite, bus.plate.GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite));
        Assert.True(bus.light.activeSelf && bus.plate.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_headlight_flash_asks_for_its_interstitial_only_with_its_flag_and_the_next_panel_comes_either_way(bool flag)
    {
        // The flag travels through the saved remote settings as BusBonnet2, and the unlock key
        // opens the light panel whose flash may ask for the ad.
        using var host = Open(flashAd: flag, save: p => p.SetInt(Keys.FrontLight, 1));
        var m = AtUpgrades(host);
        m.ApplyLightStyle(1);
        Assert.True(host.RunUntil(() => m.objNo == 1, 4));
        // The request must match the flag in both directions. The next check makes sure that the
        // panels go on without the ad as well.
        Assert.Equal(flag, host.AdRequests.Contains("ShowInterstitial BusBonnet"));
        Assert.True(host.RunUntil(() => m.upgradeOption[1].anchoredPosition.Y >= BusUpgradeManager.PanelShownY - 0.01f, 2));
    }

    [Fact]
    public void No_thanks_slides_the_panel_out_first_and_the_next_rises_once_it_is_gone()
    {
        using var host = Open();
        var m = AtUpgrades(host);
        m.PassOption();
        // At 0.3 s the old panel is on its way down and the new one has not moved; at 0.55 s the
        // old one is gone and objNo is 1.
        host.Run(0.3f);
        Assert.True(m.upgradeOption[0].anchoredPosition.Y < BusUpgradeManager.PanelShownY);
        Assert.Equal(BusUpgradeManager.PanelHiddenY, m.upgradeOption[1].anchoredPosition.Y, 1);
        host.Run(0.25f);
        Assert.Equal(BusUpgradeManager.PanelHiddenY, m.upgradeOption[0].anchoredPosition.Y, 1);
        Assert.Equal(1, m.objNo);
        Assert.True(host.RunUntil(() => Up(m, 1), 1));
    }

    [Fact]
    public void The_camera_frames_the_lower_front_at_the_third_panel_and_the_whole_bus_at_the_end_panel()
    {
        using var host = Open();
        var m = AtUpgrades(host);
        Pass(host, m);
        Pass(host, m);
        host.Run(0.1f);
        // The third panel is index 2, the bumper, for which the camera moves down to the lower
        // front.
        Assert.Equal((0f, -1.1f, 7f), (m.mainCamera.transform.position.X, m.mainCamera.transform.position.Y, m.mainCamera.orthographicSize));
        m.ApplyBumper(0);
        // Gives the bumper panel time to leave and the plate panel time to rise, as a pass made
        // during the slide would be dropped. That pass then closes the last panel.
        host.Run(1.6f);
        m.PassOption();
        Assert.True(host.RunUntil(() => m.endPanel.activeSelf, 2));
        // The camera is still moving when the end panel appears, so its final place is read a
        // little later.
        host.Run(0.6f);
        Assert.Equal(BusBonnetManager.WholeBus.At, m.mainCamera.transform.position);
        Assert.Equal(8f, m.mainCamera.orthographicSize);
    }

    [Fact]
    public void A_second_press_on_an_apply_button_or_on_no_thanks_while_panels_slide_moves_on_one_panel_only()
    {
        using var host = Open(save: p => p.SetInt(Keys.FrontBoard, 1));
        var m = AtUpgrades(host);
        m.PassOption();
        m.PassOption();
        host.Run(0.2f);
        m.PassOption();
        // Three presses within 0.2 s have moved on one panel by 0.6 s. The next 0.6 s lets panel 1
        // rise before its apply button is used.
        host.Run(0.4f);
        Assert.Equal(1, m.objNo);
        host.Run(0.6f);
        m.ApplyBoard();
        host.Run(0.3f);
        m.ApplyBoard();
        host.Run(2.5f);
        // The second apply came 0.3 s after the first; had it counted, the bumper panel would have
        // been skipped and objNo would be 3.
        Assert.Equal(2, m.objNo);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_premium_panel_is_locked_until_its_key_is_one_and_no_thanks_always_passes_it(int key, bool open)
    {
        using var host = Open(save: p => p.SetInt(Keys.FrontLight, key));
        var m = AtUpgrades(host);
        var options = m.upgradeOption[0].gameObject.GetComponentsInChildren<Engine.Ui.Button>().Where(b => b.gameObject.name.StartsWith("Option")).ToList();
        Assert.All(options, o => Assert.Equal(open, o.interactable));
        // A locked panel has one active lock for each option; an open one has none, though the
        // lock objects may still be there inactive.
        Assert.Equal(open ? 0 : options.Count, m.upgradeOption[0].gameObject.GetComponentsInChildren<UnLocking>().Count(l => l.gameObject.activeSelf));
        // Pressed through its real button, so a lock covering or disabling it would fail the test,
        // in the locked row too.
        host.Pointer.Click(m.upgradeOption[0].gameObject.GetComponentsInChildren<Engine.Ui.Button>().First(b => b.gameObject.name == "NoThanks").gameObject);
        Assert.True(host.RunUntil(() => m.objNo == 1, 1));
    }
}
