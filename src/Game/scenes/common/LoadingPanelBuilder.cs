using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>
/// The full-screen loading panel every scene uses: the garage backdrop, "Loading...", the bar and
/// its percentage. The bar sits high in the calm band of the backdrop so the ads below leave it clear.
/// </summary>
public static class LoadingPanelBuilder
{
    public static readonly string[] Sprites = { "bg/loading", "ui/loading_bar_track", "ui/loading_bar_fill" };
    static readonly Vector2 BarPos = new(0, 1090);
    static readonly Vector2 BarSize = new(840, 84);
    static readonly Rgba Outline = Rgba.Hex("2E6FA8");

    /// <summary>
    /// A hidden panel with a <see cref="Loading"/>, which fills the first time it is shown; a panel that
    /// always leads to one scene names it, so the scene is prepared while the bar fills.
    /// </summary>
    public static Loading Loading(GameObject canvas, string name = "LoadingPanel", string? leadsTo = null)
    {
        var (panel, bar) = Panel(canvas, name);
        var loading = panel.AddComponent<Loading>();
        loading.fillBar = bar;
        if (leadsTo != null) loading.nextScene = () => leadsTo;
        panel.SetActive(false);
        return loading;
    }

    /// <summary>A hidden panel with a <see cref="Loading1"/>, which fills when asked.</summary>
    public static Loading1 Loading1(GameObject canvas, string name = "LoadingPanel1")
    {
        var (panel, bar) = Panel(canvas, name);
        var loading = panel.AddComponent<Loading1>();
        loading.fillBar = bar;
        panel.SetActive(false);
        return loading;
    }

    static (GameObject Panel, Image Bar) Panel(GameObject canvas, string name)
    {
        var panel = Ui.Backdrop(canvas, name, "bg/loading").gameObject;
        return (panel, Bar(panel, BarPos));
    }

    /// <summary>"Loading...", the bar and its percentage, the bar centred at the position from the bottom.</summary>
    public static Image Bar(GameObject panel, Vector2 at)
    {
        Ui.Label(panel, "Title", "Loading...", Ui.Bottom, at + new Vector2(0, 130), new Vector2(900, 120), 96, Rgba.White, Outline);
        Ui.Image(panel, "Track", "ui/loading_bar_track", Ui.Bottom, at, BarSize);
        var bar = Ui.Image(panel, "Fill", "ui/loading_bar_fill", Ui.Bottom, at, BarSize);
        bar.filled = true;
        bar.fillAmount = 0;
        var percent = panel.AddComponent<FillPercentLabel>();
        percent.bar = bar;
        // Inside the bar, so rectangle ads below never cover it.
        percent.label = Ui.Label(panel, "Percent", "0%", Ui.Bottom, at + new Vector2(0, 2), new Vector2(400, 70), 50, Rgba.White, Outline);
        return bar;
    }
}
