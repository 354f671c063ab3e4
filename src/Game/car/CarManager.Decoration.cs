using FixShine.Engine.Tweens;

namespace FixShine.Game.Car;

/// <summary>The decoration inside the hub (task 6): the shared decoration panels, ending the car when done.</summary>
public sealed partial class CarManager
{
    const float BidBarSeconds = 0.5f;

    /// <summary>The decoration's panels, options and camera framings, the same piece as the replay scene's.</summary>
    public DecorPanels decor = null!;

    /// <summary>Brings up the first decoration panel and the next button.</summary>
    public void StartDecor() => decor.StartDecor();

    /// <summary>The screen of a dressing task: the bottom bar away, the back button instead of the menu.</summary>
    public void BidMode()
    {
        bottomBar.TweenAnchoredY(BottomBarAway, BidBarSeconds);
        menuBtn.SetActive(false);
        backBtn.SetActive(true);
    }
}
