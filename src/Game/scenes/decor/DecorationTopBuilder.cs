using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Hub;

namespace FixShine.Game.SceneBuilders.Decor;

/// <summary>The decoration replay's top of the screen, as the hub's: the coin bar, off screen at start, and the back button home.</summary>
public static class DecorationTopBuilder
{
    public sealed record DecorationTop(RectTransform Bar, Label Coins);

    public static IEnumerable<string> Sprites => new[] { HubBarsBuilder.BackFace, "ui/icon_home" }.Concat(CoinCounterBuilder.Sprites);

    public static DecorationTop Build(GameObject canvas, Action onBack)
    {
        var (bar, coinSpace) = HubBarsBuilder.CoinBar(canvas);
        var coins = CoinCounterBuilder.Counter(coinSpace);
        HubBarsBuilder.BackButton(canvas, onBack);
        return new DecorationTop(bar, coins);
    }
}
