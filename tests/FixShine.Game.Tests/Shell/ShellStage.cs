/*
 * Gives the shell tests a small scene to work in and control over which full-screen ads are ready.
 * Start creates the host, registers two scenes, lets the caller prepare the host, then loads the
 * first scene, during which Build fills the stage's fields. AdState reaches the networks through
 * the static AdsManager.Instance, so it needs a scene with the shared objects to be loaded first.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.Monetization;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Shell;

/// <summary>A bare scene with the shared objects and the shell's panels, built by the real builders.</summary>
public sealed class ShellStage
{
    public const string Name = "ShellStage";
    public const string Other = "ShellStageOther";

    /// <summary>
    /// These fields are null until Build has run, and loading the scene again points them at the
    /// new objects.
    /// </summary>
    public Loading Loading = null!;
    public Loading1 Loading1 = null!;
    public CoinManager Wallet = null!;
    public RewardedAdAdapter Offer = null!;
    public RateUsP Rate = null!;
    public GameObject TaskIndicators = null!, BusSelection = null!;

    /// <summary>
    /// The before callback runs after the scenes are registered and ahead of the load, so
    /// preferences or services set there are in place when the panels are built.
    /// </summary>
    public static (GameHost Host, ShellStage Stage) Start(Action<GameHost>? before = null, Game.Platform.GameSettings? settings = null, string? dataDir = null)
    {
        var host = GameHost.Headless(dataDir, settings: settings);
        var stage = new ShellStage();
        // The definition is bound to this stage instance, which is how the caller gets to see what
        // Build made.
        host.World.Scenes.Table.Register(new SceneDefinition(Name, stage.Build));
        host.World.Scenes.Table.Register(new SceneDefinition(Other, s => SharedObjects.Add(s)));
        before?.Invoke(host);
        host.LoadScene(Name);
        host.Step();
        return (host, stage);
    }

    void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        SceneCamera.Add(scene, 5f, Rgba.White);
        var canvas = Ui.Canvas(scene);
        TaskIndicators = Ui.Node(canvas, "TaskIndicators", Ui.Top, default, new(100, 100));
        BusSelection = Ui.Node(canvas, "BusSelection", Ui.Center, default, new(100, 100));
        BusSelection.SetActive(false);
        // The order follows the arguments: the wallet needs the counter, and the offer panel needs
        // the wallet.
        var counter = CoinCounterBuilder.Counter(canvas);
        Wallet = CoinCounterBuilder.Wallet(canvas, canvas.AddChild("Wallet"), counter);
        Offer = CoinOfferPanelBuilder.Panel(canvas, Wallet);
        Rate = RatePanelBuilder.Build(canvas, TaskIndicators, BusSelection);
        Loading = LoadingPanelBuilder.Loading(canvas);
        Loading1 = LoadingPanelBuilder.Loading1(canvas);
    }
}

/// <summary>Puts the house networks' full-screen ads in a known state.</summary>
public static class AdState
{
    public static AdsManager Ads => AdsManager.Instance!;

    /// <summary>Only the listed full-screen ads are loaded; every other one is unloaded (and reloading).</summary>
    public static void OnlyReady(GameHost host, params (bool Primary, AdFormat Format)[] ready)
    {
        var now = host.World.Time.time;
        foreach (var primary in new[] { true, false })
        foreach (var format in new[] { AdFormat.Interstitial, AdFormat.Rewarded })
        {
            var slot = Network(primary).Slot(format)!;
            // All four slots are set on each call: listing only (true, AdFormat.Rewarded) loads
            // the primary rewarded ad and expires the other three, and an empty list expires all
            // four.
            if (ready.Contains((primary, format))) slot.FinishLoadingNow(now);
            else slot.Expire(now);
        }
    }

    public static HouseAdNetwork Network(bool primary) => primary ? Ads.PrimaryNetwork! : Ads.SecondaryNetwork!;

    /// <summary>The card on screen, if any.</summary>
    public static FullScreenAdCard? Card => new[] { Ads.PrimaryNetwork!, Ads.SecondaryNetwork! }.FirstOrDefault(n => n.IsShowingFullScreen)?.card;

    /// <summary>Waits until the card may be closed, then presses its close button like a player.</summary>
    public static void CloseCard(GameHost host)
    {
        // The card is held in a local so that the wait and the click concern the same one; with no
        // ad on screen the call throws.
        var card = Card ?? throw new InvalidOperationException("no ad on screen");
        Assert.True(host.RunUntil(() => card.close.gameObject.activeInHierarchy, 10));
        host.Pointer.Click(card.close.gameObject);
    }
}
