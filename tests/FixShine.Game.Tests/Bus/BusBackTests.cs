/*
 * Plays the back-of-the-bus scene in a hosted game and checks its stages, ad requests and exit.
 * Open stores the starting progress and the remote ad flags before the scene loads. Some tests let
 * the auto player work through the scene, while others stop the running sequences and start a
 * single stage directly to skip what comes before it. Each test disposes its host when it ends.
 */
using FixShine.Game.Bus;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Tests.Car;

namespace FixShine.Game.Tests.Bus;

public class BusBackTests
{
    static BusBackManager Back(GameHost host) => host.Find<BusBackManager>()!;

    static GameHost Open(bool doorAd = false, bool brushAd = false)
    {
        // The flags go in as the JSON text of the remote settings, under the key the game reads.
        // The level and coin values are checked again by the test that leaves the scene.
        return HubStage.Open(p =>
        {
            p.SetInt(Keys.Mode, 1);
            p.SetInt(Keys.BusLvl, 3);
            p.SetInt(Keys.Coin, 70);
            p.SetString(Keys.RemoteValues, new AdsRemoteSettings { doorAd = doorAd, BusBack = brushAd }.ToJson());
        }, Scenes.BusBack);
    }

    [Fact]
    public void The_auto_player_plays_the_back_to_its_end_panel_with_both_progress_bars_full()
    {
        using var host = Open();
        var m = Back(host);
        // Stops at the limit of 300 if the panel does not appear, and the last log lines then say
        // how far the play got.
        Assert.True(host.AutoPlayer.PlayUntil(() => m.endPanel.activeSelf, 300), string.Join("\n", host.Log.TakeLast(15)));
        Assert.Equal(1f, m.brushProgress.fillAmount, 2);
        Assert.Equal(1f, m.sprayProgress.fillAmount, 2);
    }

    [Fact]
    public void The_window_takes_three_strikes_and_its_hit_area_is_off_from_the_hammer_landing_until_the_piece_has_fallen()
    {
        using var host = Open();
        var m = Back(host);
        // Ends the scene's own opening flow, which would otherwise run alongside the stage started
        // next.
        m.StopAllSequences();
        m.StartSequence(m.HammerSetup(), nameof(m.HammerSetup));
        Assert.True(host.RunUntil(() => m.hitArea.enabled, 5));
        host.Run(0.6f);
        for (int piece = 0; piece < BusBackManager.WindowPieces; piece++)
        {
            host.Pointer.Tap(m.hitArea.gameObject);
            // A second hit straight after the tap. The counter below must still rise by one, so
            // the pair has to count as a single strike.
            m.HammerHit();
            // The area is still on at this moment and goes off only within the next 0.35 s, so the
            // extra hit is not held back by a disabled area.
            Assert.True(m.hitArea.enabled);
            host.Run(0.35f);
            Assert.False(m.hitArea.enabled);
            Assert.False(m.MHand[piece].activeSelf);
            host.Run(1.1f);
            Assert.Equal(piece + 1, m.mirrorNo);
            // Comes back on after the first two pieces and stays off after the third, when nothing
            // is left to strike.
            Assert.Equal(piece < 2, m.hitArea.enabled);
        }
        host.Run(1f);
        Assert.Equal(0.99f, m.hammerFill.fillAmount, 3);
        Assert.True(m.planMirror.activeSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_window_and_the_brushing_ask_for_their_interstitials_only_with_their_flags(bool doorAd, bool brushAd)
    {
        using var host = Open(doorAd, brushAd);
        var m = Back(host);
        // Waits for the first spray to become draggable, by which time both places that may ask
        // for an ad have been passed.
        Assert.True(host.AutoPlayer.PlayUntil(() => m.paintSpray[0].GetComponent<Game.Toolkit.DragControl>()!.enabled, 200));
        // Comparing with the flag also checks that no request is made when it is off. No row sets
        // both flags, so a mix-up between the two would show.
        Assert.Equal(doorAd, host.AdRequests.Contains("ShowInterstitial " + BusBackManager.DoorAdPlacement));
        Assert.Equal(brushAd, host.AdRequests.Contains("ShowInterstitial " + BusBackManager.BrushAdPlacement));
    }

    [Fact]
    public void The_plates_hint_hides_on_the_tap_and_the_plate_settles_after_its_shake()
    {
        using var host = Open();
        var m = Back(host);
        m.StopAllSequences();
        m.StartSequence(m.PaintCompleted(), nameof(m.PaintCompleted));
        Assert.True(host.RunUntil(() => m.numberPlateHand.activeSelf, 4));
        host.Pointer.Tap(m.numberPlate.gameObject);
        Assert.False(m.numberPlateHand.activeSelf);
        host.Run(0.45f);
        // At 0.45 s the plate must still be away from its place, or the settled position checked
        // afterwards would not prove any movement.
        Assert.NotEqual(BusBackManager.PlateFixedAt, m.numberPlate.transform.position);
        host.Run(0.6f);
        Assert.Equal(BusBackManager.PlateFixedAt.X, m.numberPlate.transform.position.X, 2);
        Assert.Equal(BusBackManager.PlateFixedAt.Y, m.numberPlate.transform.position.Y, 2);
        Assert.Equal(0f, m.numberPlate.transform.localRotation, 1);
    }

    [Fact]
    public void Back_from_the_middle_loads_the_hub_without_the_level_check_or_an_interstitial()
    {
        using var host = Open();
        var m = Back(host);
        // Lets the scene run for a while so that leaving happens in mid-play.
        host.Run(4f);
        m.Back();
        Assert.True(host.RunUntil(() => host.ActiveScene == Scenes.MainCar1, 5));
        // Level and coins must equal the values Open stored, so quitting neither advances the
        // level nor pays out.
        Assert.Equal((3, 70), (host.Key(Keys.BusLvl), host.Key(Keys.Coin)));
        Assert.Equal(1, host.Events(BusStage.Words("Bus", "Quit", Scenes.BusBack)));
        Assert.DoesNotContain(host.AdRequests, r => r.StartsWith("ShowInterstitial Back"));
    }
}
