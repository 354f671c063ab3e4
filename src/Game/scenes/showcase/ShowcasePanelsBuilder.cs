/*
 * Builds the showcase's panels on one canvas and returns the four components that ShowcaseBinding
 * passes to the tour. The wallet is made early because both the offer button and the offer panel
 * are built around it.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Game.Monetization;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Showcase;

/// <summary>The shell showcase's panels: the coin counter and wallet with its offer button, the coin offer, the rate and the loading panels.</summary>
public static class ShowcasePanelsBuilder
{
    static readonly Vector2 OfferButtonAt = new(130, -130);

    public sealed record ShowcasePanels(CoinManager Wallet, RewardedAdAdapter Offer, RateUsP Rate, Loading Loading);

    /// <summary>
    /// Each read makes a new lazy sequence, and Concat keeps any key that two builders share.
    /// </summary>
    public static IEnumerable<string> Sprites => LoadingPanelBuilder.Sprites.Concat(CoinCounterBuilder.Sprites)
        .Concat(CoinOfferPanelBuilder.Sprites).Concat(RatePanelBuilder.Sprites);

    public static ShowcasePanels Build(GameObject canvas)
    {
        var counter = CoinCounterBuilder.Counter(canvas);
        // Takes the counter just built, so the counter has to come first.
        var wallet = CoinCounterBuilder.Wallet(canvas, canvas.AddChild("Wallet"), counter);
        CoinOfferPanelBuilder.OfferButton(canvas, wallet, Ui.TopLeft, OfferButtonAt);
        var offer = CoinOfferPanelBuilder.Panel(canvas, wallet);
        var rate = RatePanelBuilder.Build(canvas);
        return new ShowcasePanels(wallet, offer, rate, LoadingPanelBuilder.Loading(canvas));
    }
}
