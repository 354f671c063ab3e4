using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>The tyre scene's screen panels, as built.</summary>
public sealed record TyrePanels(Image Fill, GameObject Tick, RectTransform RimBar, RectTransform DesignBar, TaskEnding Ending,
    InstructionLine Line);

/// <summary>The tyre scene's screen panels: the step bar, the rim and design bars, the end and loading panels.</summary>
public static class TyreUi
{
    static readonly string[] RimChoices = { "tyre/new_rim", "tyre/broken_rim" };
    static readonly string[] RimCaptions = { "New rim", "Skip" };
    static readonly string[] DesignCaptions = { "Sport", "Off-road", "Classic" };

    public static IEnumerable<string> Sprites => ProgressBars.Sprites.Concat(BarPanels.Sprites)
        .Concat(ChoiceBarBuilder.Sprites).Concat(TaskScreens.EndingSprites);

    /// <summary>The panels; <paramref name="rim"/> gets 0 for a new rim and 1 for skip, <paramref name="design"/> the design index.</summary>
    public static TyrePanels Build(GameObject canvas, Action<int> rim, Action<int> design, Action next, Action home)
    {
        var panel = BarPanels.Captioned(canvas, "TyreBar", 0f, ("Tyre", WrenchBuilder.LooseSprite));
        var bar = panel.Bars[0];
        var rimBar = ChoiceBarBuilder.Add(canvas, "rimBar", RimChoices, rim, captions: RimCaptions).Rect;
        var designBar = ChoiceBarBuilder.Add(canvas, "tyreBar", WheelBuilder.Designs, design, optionScale: 0.86f, captions: DesignCaptions).Rect;
        var ending = TaskScreens.Ending(canvas, next, home, "Well done!", "Fresh tyres fitted!");
        return new TyrePanels(bar.Fill, bar.Tick, rimBar, designBar, ending, InstructionLines.Add(canvas, panel));
    }
}
