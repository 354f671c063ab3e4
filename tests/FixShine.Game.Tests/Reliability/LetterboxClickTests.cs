using FixShine.Engine.Ui;
using FixShine.Game.Car;
using FixShine.Game.Shell;
using FixShine.Game.Tests.Car;

namespace FixShine.Game.Tests.Reliability;

/// <summary>Clicks in the bars beside or below the view press nothing that waits parked there.</summary>
public class LetterboxClickTests
{
    [Fact]
    public void Clicks_on_the_hubs_parked_decoration_next_leave_the_car_where_it_was()
    {
        using var host = HubStage.Open(p => { p.SetInt(Keys.Task, 2); p.SetInt(Keys.C1, 1); p.SetInt(Keys.CoinCheck, 2); });
        host.Run(HubStage.Arrived);
        var next = host.Hub().decor.nextBtn.gameObject;

        // Where it waits lies in the right bar of a wide window.
        for (var i = 0; i < 5; i++) { host.Pointer.Click(next); host.Run(2.5f); }
        // Any other way of pressing it (a script, a key) does nothing either before the decoration is up.
        for (var i = 0; i < 5; i++) { next.GetComponent<Button>()!.Click(); host.Run(2.5f); }
        host.Run(5);

        Assert.Equal((2, 0), (host.Key(Keys.Task), host.Key(Keys.Coin)));
        Assert.Equal(0, host.Hub().decor.decorNo);
    }

    [Fact]
    public void A_tap_below_the_tyre_scene_picks_no_design_and_the_scene_still_finishes()
    {
        using var host = TyreStage.Tyre();
        var bar = host.Manager().tyreBar;

        host.Pointer.Click(bar.gameObject.FindChild("Option0")!);
        host.Step(5);

        Assert.Equal(0, host.Key(Keys.Ct1));
        Assert.True(host.AutoPlayer.PlayScene(240), "the tyre scene could not be finished");
        Assert.True(host.Key(Keys.Ct1) > 0);
    }
}
