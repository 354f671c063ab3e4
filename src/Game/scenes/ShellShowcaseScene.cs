using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>Developer scene: the shell's panels in turn (loading, interstitial, coin offer, rate), then home.</summary>
public static class ShellShowcaseScene
{
    static readonly Rgba Sky = Rgba.Hex("7EC8F2");

    public static SceneDefinition Definition => new(Scenes.ShellShowcase, Build,
        new[] { "bg/menu" }.Concat(LoadingPanelBuilder.Sprites).Concat(CoinCounterBuilder.Sprites)
            .Concat(CoinOfferPanelBuilder.Sprites).Concat(RatePanelBuilder.Sprites).Concat(SharedObjects.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        SceneCamera.Add(scene, 5f, Sky);
        var canvas = Ui.Canvas(scene);
        Ui.Backdrop(canvas, "Backdrop", "bg/menu", raycast: false);
        var tour = canvas.AddComponent<ShellShowcase>();

        var counter = CoinCounterBuilder.Counter(canvas);
        var wallet = CoinCounterBuilder.Wallet(canvas, canvas.AddChild("Wallet"), counter);
        CoinOfferPanelBuilder.OfferButton(canvas, wallet, Ui.TopLeft, new Vector2(130, -130));
        tour.offer = CoinOfferPanelBuilder.Panel(canvas, wallet);
        tour.rate = RatePanelBuilder.Build(canvas);
        tour.loading = LoadingPanelBuilder.Loading(canvas);
        tour.wallet = wallet;
    }
}
