using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Decor;

/// <summary>The decoration replay's top of the screen: the coin bar, off screen at start, and the back button home.</summary>
public static class DecorationTopBuilder
{
    const string BackFace = "ui/btn_round?base=8A5CF6&shade=6A3ED6&light=B294FF";
    static readonly Vector2 BackAt = new(120, -120), BackSize = new(150, 150);
    static readonly Vector2 TopBarSize = new(1080, 160);
    /// <summary>The counter sits where the hub's does, so the bar looks the same in both.</summary>
    static readonly Vector2 CoinSpaceAt = new(0, -685);

    public sealed record DecorationTop(RectTransform Bar, Label Coins);

    public static IEnumerable<string> Sprites => new[] { BackFace, "ui/icon_home" }.Concat(CoinCounterBuilder.Sprites);

    public static DecorationTop Build(GameObject canvas, Action onBack)
    {
        var top = Ui.Node(canvas, "TopBar", Ui.Top, new Vector2(0, CarManager.TopBarAway), TopBarSize);
        var coins = CoinCounterBuilder.Counter(Ui.Node(top, "CoinSpace", Ui.Center, CoinSpaceAt, new Vector2(10, 10)));
        Ui.Button(canvas, "Back", BackFace, Ui.TopLeft, BackAt, BackSize, onBack, "ui/icon_home");
        return new DecorationTop(top.GetComponent<RectTransform>()!, coins);
    }
}
