using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>The tyre scene's screen panels: the step bar, the rim and design bars, the end and loading panels.</summary>
public static class TyreUi
{
    static readonly Vector2 BarAt = new(-40, -150);
    static readonly string[] RimChoices = { "tyre/new_rim", "tyre/broken_rim" };
    static readonly string[] RimCaptions = { "New rim", "Skip" };
    static readonly string[] DesignCaptions = { "Sport", "Off-road", "Classic" };

    public static IEnumerable<string> Sprites => new[] { "ui/progress_track", "ui/progress_fill", "ui/tick" }
        .Concat(ChoiceBarBuilder.Sprites).Concat(EndPanelBuilder.Sprites).Concat(LoadingPanelBuilder.Sprites);

    public static void Build(GameObject canvas, TyreManager m)
    {
        var bar = ProgressBars.Add(canvas, "TyreBar", Ui.Top, BarAt);
        m.tyreFill = bar.Fill;
        m.tyreTick = bar.Tick;

        m.rimBar = ChoiceBarBuilder.Add(canvas, "rimBar", RimChoices, i => { if (i == 0) m.ReplaceRim(); else m.SkipRim(); },
            captions: RimCaptions).Rect;
        m.tyreBar = ChoiceBarBuilder.Add(canvas, "tyreBar", WheelBuilder.Designs, m.SelectTyre, optionScale: 0.86f,
            captions: DesignCaptions).Rect;

        m.endPanel = EndPanelBuilder.Add(canvas, m.NextMode, "Well done!", "Fresh tyres fitted!").Panel;
        var loading = LoadingPanelBuilder.Loading(canvas);
        loading.Onfill.AddListener(m.Replay);
        m.loadingPanel = loading.gameObject;
    }
}
