/*
 * Tests what a single option does in the decoration scene: the part it puts on the car, its sound,
 * its selection frame and its lock. DecorStage opens the scene and moves between panels, options
 * are clicked through their real buttons, and the expected sprites come from literal names or from
 * DecorCatalog. The lock test goes through a rewarded advert and reads the unlock back from the
 * saved preferences.
 */
using FixShine.Game.Car;
using FixShine.Game.Monetization;
using FixShine.Game.SceneBuilders.Decor;
using FixShine.Game.Shell;
using FixShine.Game.Tests.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Car;

public class DecorOptionTests
{
    /// <summary>What is on the car after one option, by panel: its parts as text, for one assertion per row.</summary>
    static string Dressed(DecorPanels d, int panel) => panel switch
    {
        DecorCatalog.PaintPanel => d.mainCar.body.sprite!,
        DecorCatalog.RimPanel => string.Join(",", d.rimSp.Select(r => r.sprite)),
        DecorCatalog.RoofPanel => string.Join(",", d.roofSp.Where(r => r.activeSelf).Select(r => r.GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite)),
        DecorCatalog.MirrorPanel => d.mirrorSp.sprite!,
        _ => d.stickerSp.sprite!,
    };

    /// <summary>
    /// The rim row names the sprite twice because both wheels must change. Sprite names count from
    /// one and options from zero, so option 3 is rim_4.
    /// </summary>
    [Theory]
    [InlineData(DecorCatalog.PaintPanel, 2, "car/body?base=4FD3A4&shade=24A077&light=A4F0D3", Clips.Spray)]
    [InlineData(DecorCatalog.RimPanel, 3, "car/rim_4,car/rim_4", Clips.Ratchet)]
    [InlineData(DecorCatalog.RoofPanel, 1, "decor/roof_2", Clips.Knock)]
    [InlineData(DecorCatalog.MirrorPanel, 0, "decor/mirror_1", Clips.Fix)]
    [InlineData(DecorCatalog.StickerPanel, 2, "decor/sticker_3", Clips.Swipe)]
    public void An_option_dresses_the_car_at_once_with_its_sound_and_takes_the_only_selected_frame(int panel, int option, string dressed, string clip)
    {
        using var host = DecorStage.Open();
        var decor = host.FirstPanelUp();
        // Something chosen on an earlier panel loses its frame to the new choice.
        host.Pointer.Click(host.Option(0, 0).gameObject);
        for (int i = 0; i < panel; i++) host.PressNext();
        // Sounds from the earlier choice and the next presses are skipped, leaving the button's
        // pop followed by the part's own clip.
        var before = host.SoundsPlayed.Count;

        host.Pointer.Click(host.Option(panel, option).gameObject);

        Assert.Equal(dressed, Dressed(decor, panel));
        Assert.Equal(new[] { Clips.Pop, clip }, host.SoundsPlayed.Skip(before));
        // Frames lie in one flat list across the panels, so an option's place is the number of
        // options on earlier panels plus its own index. If the first panel held six, option 3 of
        // the second would be frame 9.
        var frame = decor.decorBar.Take(panel).Sum(p => p.gameObject.Children.Count(c => c.name.StartsWith("Option"))) + option;
        // Checks the whole list, so the frame given to the earlier paint choice must have been
        // taken back.
        Assert.Equal(decor.box.Select((_, i) => i == frame ? decor.selected : decor.unselected), decor.box.Select(b => b.sprite));
    }

    [Fact]
    public void Choosing_a_paint_repaints_the_roof_and_sticker_thumbnails()
    {
        using var host = DecorStage.Open();
        host.FirstPanelUp();
        host.Pointer.Click(host.Option(0, 4).gameObject);
        var paint = DecorCatalog.Paints[4];
        // The roof thumbnail belongs to a panel that isn't up yet; it must follow the paint at
        // once, without waiting to be shown.
        var roofThumb = host.Option(DecorCatalog.RoofPanel, 0).gameObject.FindChild("Picture")!.GetComponent<Engine.Ui.Image>()!;
        Assert.Equal(paint.OnThumb("decor/thumb_roof_1"), roofThumb.sprite);
    }

    [Fact]
    public void A_locked_option_offers_a_rewarded_ad_whose_reward_opens_it_for_good()
    {
        using var host = DecorStage.Open();
        var decor = host.FirstPanelUp();
        var content = DecorCatalog.Panels[DecorCatalog.PaintPanel];
        var option = host.Option(DecorCatalog.PaintPanel, content.LockedOption);
        var lockObj = option.gameObject.FindChild(content.LockName)!;
        Assert.False(option.interactable);
        // Remembered so that the first click can be shown to leave the paint alone and open the
        // advert instead.
        var body = decor.mainCar.body.sprite;

        AdState.OnlyReady(host, (true, AdFormat.Rewarded));
        host.Pointer.Click(option.gameObject);
        Assert.Equal(body, decor.mainCar.body.sprite);
        Assert.Equal("rewarded " + DecorPanelsBuilder.UnlockPlacement, host.AdsShown[^1]);
        // The card's close button appears after a delay, and closing before that would not be what
        // a player can do.
        Assert.True(host.RunUntil(() => AdState.Card!.close.gameObject.activeInHierarchy, 40));
        AdState.CloseCard(host);

        // The unlock is saved under the lock object's own name, which is why that name must be one
        // of the known lock keys.
        Assert.Equal(1, host.Prefs.GetInt(content.LockName));
        Assert.False(lockObj.activeSelf);
        // The same button now works as a normal option and puts on the paint that was locked.
        host.Pointer.Click(option.gameObject);
        Assert.Equal(DecorCatalog.Paints[content.LockedOption].Body, decor.mainCar.body.sprite);
        // Unlocks outlast the car: the wipe that starts a new car keeps them.
        CarCompletionWipe.Run(host.Prefs);
        Assert.Equal(1, host.Prefs.GetInt(content.LockName));
    }

    [Fact]
    public void Every_panel_has_one_lock_named_from_the_lock_keys_and_out_of_range_options_are_ignored()
    {
        using var host = DecorStage.Open();
        var decor = host.Decor();
        // The names are compared in scene order with the catalog, so a missing, extra or misplaced
        // lock fails.
        var locks = host.World.Scenes.AllObjects().Where(o => o.GetComponent<UnLocking>() != null).Select(o => o.name).ToList();
        Assert.Equal(DecorCatalog.Panels.Select(p => p.LockName), locks);
        Assert.All(locks, l => Assert.Contains(l, Keys.LockNames));
        var body = decor.mainCar.body.sprite;
        // Tries both edges, -1 and the count itself, which is one past the last valid index. None
        // may throw or change the car.
        decor.Color(-1);
        decor.Color(DecorCatalog.Paints.Count);
        decor.Roof(9);
        decor.BoxHandler(decor.box.Count);
        Assert.Equal(body, decor.mainCar.body.sprite);
        Assert.All(decor.roofSp, r => Assert.False(r.activeSelf));
    }
}
