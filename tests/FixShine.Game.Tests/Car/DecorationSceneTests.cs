/*
 * Tests the decoration scene as a replay opened from the hub, where dressing the car must leave
 * the saved integers unchanged. The tests step through the panels with the next button and watch
 * camera, adverts, sparkles and hand hints. After the last panel the button disappears, a loading
 * panel follows and the hub opens. DecorStage supplies the host and a bare hub, so nothing in the
 * real hub can alter the save after the return.
 */
using System.Numerics;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Decor;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Car;

public class DecorationSceneTests
{
    /// <summary>
    /// The replay reports under Menu and the decoration in the hub under Play, so a test can tell
    /// which of the two ended.
    /// </summary>
    const string MenuComplete = "{\"Menu\":{\"Decor\":\"Complete\"}}";
    const string PlayComplete = "{\"Play\":{\"Decor\":\"Complete\"}}";
    const string MidAd = "ShowInterstitial DecorMid";

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_auto_player_dresses_every_part_and_goes_home_sending_Menu_Decor_Complete_and_changing_no_key(int seed)
    {
        using var host = DecorStage.Open(h => h.Prefs.SetInt(Keys.Coin, 300), seed);
        // Taken once the scene is open and compared after the return home. Both sides are sorted
        // by key, since the order of entries doesn't matter.
        var keys = host.Prefs.IntegerEntries().ToDictionary();
        var decor = host.Decor();
        Assert.Equal("300", host.Find<DecorManager>()!.coinTxt.text);

        // The panel number equals the count once the last panel has been left, so the choices are
        // inspected before the scene closes.
        Assert.True(host.AutoPlayer.PlayUntil(() => decor.decorNo == decor.decorBar.Count, 60));
        // Each panel was chosen from before next took it away.
        Assert.Contains(decor.mainCar.body.sprite, DecorCatalog.Paints.Select(p => p.Body));
        // Distinct merges equal rims, so two wheels with different rims from the list would give
        // two matches and fail.
        Assert.Single(decor.rimSp.Select(r => r.sprite).Distinct(), r => decor.rim.Contains(r!));
        Assert.Single(decor.roofSp, r => r.activeSelf);
        Assert.Contains(decor.mirrorSp.sprite, decor.mirror);
        Assert.Contains(decor.stickerSp.sprite, decor.sticker);
        Assert.Single(decor.box, b => b.sprite == decor.selected);

        Assert.True(host.AutoPlayer.PlayScene(30));
        Assert.Equal(Scenes.MainCar1, host.ActiveScene);
        Assert.Single(host.Analytics, e => e.Json == MenuComplete);
        Assert.DoesNotContain(host.Analytics, e => e.Json == PlayComplete);
        Assert.Equal(keys.OrderBy(k => k.Key), host.Prefs.IntegerEntries().OrderBy(k => k.Key));
    }

    /// <summary>The camera after each next press, and how many "DecorMid" interstitials have been asked for by then.</summary>
    public static TheoryData<int, float, float, float, int> Framings => new()
    {
        { 1, 4.5f, -0.5f, -0.5f, 0 },
        { 2, 4f, 0.5f, -0.5f, 1 },
        { 3, 4f, 1.2f, -0.5f, 1 },
        { 4, 6.5f, 0f, 0f, 1 },
        { 5, 6.5f, 0f, 0f, 1 },
    };

    [Theory]
    [MemberData(nameof(Framings))]
    public void Each_panel_is_framed_and_the_third_alone_asks_for_the_DecorMid_interstitial(int presses, float size, float x, float y, int midAds)
    {
        using var host = DecorStage.Open();
        var decor = host.FirstPanelUp();
        var camera = decor.mainCam;
        Assert.Equal(7.7f, camera.orthographicSize);
        for (int i = 0; i < presses; i++)
        {
            // A double tap: the second press arrives before the camera has framed the new panel and is ignored.
            host.Pointer.Click(decor.nextBtn.gameObject);
            // The button is hidden after the fifth press, so the second tap is made just while
            // there is something to tap.
            if (decor.nextBtn.gameObject.activeSelf) host.Pointer.Click(decor.nextBtn.gameObject);
            host.Settle();
            // Checked in each round: a second tap that got through would put the number ahead by
            // one.
            Assert.Equal(i + 1, decor.decorNo);
        }
        Assert.Equal(size, camera.orthographicSize, 3);
        Assert.Equal(new Vector2(x, y), camera.transform.position);
        Assert.Equal(midAds, host.AdRequests.Count(r => r == MidAd));
    }

    [Fact]
    public void Next_on_the_last_panel_hides_the_button_so_the_end_runs_once_and_the_loading_panel_takes_the_player_home()
    {
        using var host = DecorStage.Open();
        var decor = host.FirstPanelUp();
        for (int i = 0; i < decor.decorBar.Count; i++) host.PressNext();
        Assert.False(decor.nextBtn.gameObject.activeInHierarchy);
        // Calls the method directly, past the hidden button, to show that a further call neither
        // moves the panel number nor logs the end again.
        decor.NextDecor();
        Assert.Equal(decor.decorBar.Count, decor.decorNo);
        Assert.Single(host.Log, l => l == "Decoration has been completed");
        // No celebration in the replay; its end shows the loading panel 2 s after the last panel.
        Assert.Equal(0, decor.bidPar!.PlayCount);
        Assert.False(decor.ribbon!.activeSelf);
        var loading = host.Find<DecorManager>()!.laodingPanel.gameObject;
        // The wait in the last press has already used part of the delay, so the full delay is a
        // sufficient limit here.
        Assert.True(host.RunUntil(() => loading.activeSelf, DecorPanels.EndDelay));
        Assert.True(host.RunUntil(() => host.ActiveScene == Scenes.MainCar1, 10));
        Assert.Single(host.Analytics, e => e.Json == MenuComplete);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_panel_without_a_sparkle_is_left_without_one_and_the_others_sparkle(int bare)
    {
        using var host = DecorStage.Open();
        var decor = host.FirstPanelUp();
        // The copy keeps the object that is removed from the manager's list below, so it can still
        // be checked for staying dark.
        var sparkles = decor.shine.ToList();
        decor.shine[bare] = null;
        // Four presses leave panels 0 to 3 behind. With panel 1 bare, sparkles 0, 2 and 3 must be
        // on, which also shows that the gap doesn't stop the sequence.
        for (int i = 0; i < 4; i++) host.PressNext();
        for (int i = 0; i < 4; i++)
            Assert.Equal(i != bare, sparkles[i]!.activeSelf);
    }

    [Fact]
    public void Only_the_panel_on_screen_runs_its_hand_cycle()
    {
        using var host = DecorStage.Open();
        var decor = host.FirstPanelUp();
        HandIndi Hint(int panel) => decor.decorBar[panel].gameObject.GetComponent<HandIndi>()!;
        Assert.True(host.RunUntil(() => Hint(0).IsShowing, 1));
        Assert.False(Hint(1).enabled);
        host.PressNext();
        Assert.True(host.RunUntil(() => Hint(1).IsShowing, 3));
        // Long enough for the first panel's hint to come round again if its cycle were still
        // running.
        host.Run(3);
        Assert.False(Hint(0).IsShowing);
    }

    [Fact]
    public void The_back_button_goes_home_at_once_with_a_click_and_a_second_press_does_nothing()
    {
        using var host = DecorStage.Open();
        var back = host.Find("Canvas/Back")!;
        host.Pointer.Click(back);
        // Follows at once, while the scene is still leaving; a second reaction would show as a
        // second click sound.
        host.Pointer.Click(back);
        Assert.True(host.RunUntil(() => host.ActiveScene == Scenes.MainCar1, 5));
        Assert.Single(host.SoundsPlayed, c => c == Clips.Click);
        Assert.DoesNotContain(host.Analytics, e => e.Json.Contains("Decor"));
    }
}
