using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.BusCargo;

/// <summary>The clear-out's panels: the task bar at the top, and the bottom bar with the continue button, off screen.</summary>
public sealed record CargoPanels(BarPanel Panel, Image Fill, GameObject Tick, RectTransform Bottom);

/// <summary>The task bar with the crate as its picture, and the bottom bar that slides in when the roof is clear.</summary>
public static class CargoBar
{
    public static IEnumerable<string> Sprites => new[] { "ui/panel_small", "ui/btn_wide", "ui/icon_next", "buscargo/crate" }.Concat(ProgressBars.Sprites);
    public const float BottomAway = -260f;
    static readonly Vector2 BottomSize = new(1080, 300), ButtonSize = new(600, 190);

    public static CargoPanels Build(GameObject canvas, Action onContinue)
    {
        var panel = Bus.BusSceneKit.TaskBar(canvas, "Cargo", "buscargo/crate");
        var bottom = Ui.Node(canvas, "bottomBar", Ui.Bottom, new Vector2(0, BottomAway), BottomSize);
        Ui.Image(bottom, "Plate", "ui/panel_small", Ui.Center, Vector2.Zero, BottomSize);
        var button = Ui.Button(bottom, "Continue", "ui/btn_wide", Ui.Center, Vector2.Zero, ButtonSize, onContinue, "ui/icon_next", "Continue", 80);
        button.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Continue;
        var bar = panel.Bars[0];
        return new CargoPanels(panel, bar.Fill, bar.Tick, bottom.GetComponent<RectTransform>()!);
    }
}
