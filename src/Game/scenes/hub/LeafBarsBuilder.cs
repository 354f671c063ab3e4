/*
 * Puts two bars on the canvas at the away offsets that CarManager defines, and returns their
 * transforms and the leaf progress bar. LeafSceneBinding passes these to the leaf controller,
 * while the continue button calls the given action directly.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>The leaf scene's bars, both off screen at start: the leaf progress at the top, continue at the bottom.</summary>
public static class LeafBarsBuilder
{
    static readonly Vector2 BarSize = new(1080, 160), CardInBar = new(0, -85);
    static readonly Vector2 ContinueSize = new(600, 190);

    public sealed record LeafBars(RectTransform Top, ProgressBar Leaves, RectTransform Bottom);

    public static IEnumerable<string> Sprites => TaskPanelBuilder.Sprites.Concat(new[] { "ui/btn_wide", "ui/icon_next" });

    public static LeafBars Build(GameObject canvas, Action onContinue)
    {
        var top = Ui.Node(canvas, "TopBar", Ui.Top, new Vector2(0, CarManager.TopBarAway), BarSize);
        var (card, bar) = TaskPanelBuilder.Add(top, "LeafBar", "Tap the leaves", CardInBar);
        card.GetComponent<RectTransform>()!.Anchor(Ui.Center);
        // The card stays switched on inside its bar, because the bar's position, not the card's
        // active state, decides whether it is seen. Sliding the bar in is then enough to show the
        // progress.
        card.SetActive(true);

        var bottom = Ui.Node(canvas, "BottomBar", Ui.Bottom, new Vector2(0, CarManager.BottomBarAway), BarSize);
        var next = Ui.Button(bottom, "Continue", "ui/btn_wide", Ui.Center, Vector2.Zero, ContinueSize, onContinue, "ui/icon_next", "Continue", 80);
        next.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Continue;
        return new LeafBars(top.GetComponent<RectTransform>()!, bar, bottom.GetComponent<RectTransform>()!);
    }
}
