using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Decor;

/// <summary>What a decoration's panels offer: the panels in showing order, the paints and which panel offers them, the largest option frame.</summary>
/// <param name="LineAt">Where the instruction pill stands, anchored at the top; by default below the hub's top bar and level caption, above the car.</param>
public sealed record DecorPanelsLayout(IReadOnlyList<DecorPanelContent> Panels, IReadOnlyList<Paint> Paints, int PaintPanel, float MaxFrame = 200f,
    Vector2? LineAt = null);

/// <summary>The built panels: the trays in showing order, every option's frame across them, and the next button.</summary>
public sealed record DecorBars(IReadOnlyList<RectTransform> Bars, IReadOnlyList<Image> Frames, RectTransform Next);

/// <summary>
/// The decoration's choice panels on the screen: one white tray per panel with its title tab, framed
/// options, a hand cycle and one locked option, and the next button. The car (hub and replay scene) and the bus share it.
/// </summary>
public static class DecorPanelsBuilder
{
    public const string SelectedFrame = "ui/choice_frame?base=FFB23E&shade=D98A1C";
    public const string UnselectedFrame = "ui/choice_frame";
    /// <summary>The rewarded ad that lifts an option's lock.</summary>
    public const string UnlockPlacement = "DecorUnlock";
    const string NextFace = "ui/btn_pill_small";
    /// <summary>Six options fit across the screen only in smaller frames.</summary>
    const float WideFrame = 140f, Frame = 200f;
    const int FramesThatFitWide = 4;
    const float OptionScale = 0.82f;
    static readonly Vector2 NextSize = new(330, 132);
    /// <summary>The next button waits past the right edge, above the trays.</summary>
    const float NextAwayX = 420f, NextY = 580f;
    static readonly Vector2 HandTip = new(16, -22);
    const float ShotDelay = 0.6f;
    static readonly Vector2 LineAt = new(0, -470);

    public static IEnumerable<string> Sprites => DecorCatalog.Sprites.Concat(PanelSprites);

    /// <summary>What the trays, frames, locks, hands and next button draw, whatever the options.</summary>
    public static IEnumerable<string> PanelSprites => new[]
    {
        SelectedFrame, UnselectedFrame, NextFace, "ui/icon_next", HandHints.Sprite,
    }.Concat(Locks.VideoSprites).Concat(ChoiceBarBuilder.Sprites).Concat(InstructionLines.Sprites);

    /// <summary>The car decoration's panels below the screen and the next button off it, bound to the panels' operations.</summary>
    public static DecorBars Build(GameObject canvas, DecorPanels decor) =>
        Build(canvas, new DecorPanelsLayout(DecorCatalog.Panels, DecorCatalog.Paints, DecorCatalog.PaintPanel),
            new Action<int>[] { decor.Color, decor.Rim, decor.Roof, decor.Mirror, decor.Sticker }, decor.BoxHandler, decor.NextDecor);

    /// <summary>
    /// The trays of any decoration: option i of panel k calls <paramref name="picks"/>[k](i), then
    /// <paramref name="onFrame"/> with its frame's number across all panels; a paint choice repaints the
    /// thumbnails that wear the paint. The next button runs <paramref name="onNext"/>.
    /// </summary>
    public static DecorBars Build(GameObject canvas, DecorPanelsLayout layout, IReadOnlyList<Action<int>> picks, Action<int> onFrame, Action onNext)
    {
        var painted = new List<(Image Picture, string Thumb)>();
        var line = InstructionLines.Pill(canvas, layout.LineAt ?? LineAt).OnlyWhileLive();
        var (bars, frames) = (new List<RectTransform>(), new List<Image>());
        for (int k = 0; k < layout.Panels.Count; k++)
        {
            var content = layout.Panels[k];
            var (pick, first) = (picks[k], frames.Count);
            Action<int> op = k == layout.PaintPanel ? i => { pick(i); Repaint(painted, layout.Paints[i]); } : pick;
            var frame = content.Thumbs.Count > FramesThatFitWide ? WideFrame : Math.Min(Frame, layout.MaxFrame);
            var bar = ChoiceBarBuilder.Add(canvas, content.Name, content.Thumbs, i => { op(i); onFrame(first + i); },
                OptionScale, UnselectedFrame, frameSize: frame);
            frames.AddRange(bar.Options.Select(o => o.gameObject.GetComponent<Image>()!));
            if (content.ThumbsWearPaint)
                painted.AddRange(bar.Options.Select((o, i) => (o.gameObject.FindChild("Picture")!.GetComponent<Image>()!, content.Thumbs[i])));
            Tab(bar.Root, content.Title);
            if (content.LockedOption != DecorPanelContent.NoLock) Locks.VideoLock(bar.Options[content.LockedOption], content.LockName, frame, UnlockPlacement);
            HandHints.OverOptions(bar, HandTip).enabled = false;
            Picture(bar, "decor-" + content.Title.ToLowerInvariant());
            bars.Add(bar.Rect);
            line.WhileOnScreen(bar.Rect, content.Instruction);
        }
        return new DecorBars(bars, frames, NextButton(canvas, onNext));
    }

    /// <summary>Thumbnails that show a little car or panel take the paint just chosen.</summary>
    static void Repaint(List<(Image Picture, string Thumb)> painted, Paint paint)
    {
        foreach (var (picture, thumb) in painted) picture.sprite = paint.OnThumb(thumb);
    }

    /// <summary>The tray's title tab on its top edge.</summary>
    public static void Tab(GameObject tray, string title) => ChoiceBarBuilder.Tab(tray, title);

    /// <summary>The panel's first choice asks for a picture once the option is on the car and the camera has framed it.</summary>
    static void Picture(ChoiceBar bar, string name)
    {
        var shot = bar.Root.AddComponent<ScreenshotLater>();
        (shot.shotName, shot.delay) = (name, ShotDelay);
        foreach (var option in bar.Options) option.onClick.AddListener(shot.Trigger);
    }

    static RectTransform NextButton(GameObject canvas, Action onNext)
    {
        var next = Ui.Button(canvas, "NextBtn", NextFace, Ui.BottomRight, new Vector2(NextAwayX, NextY), NextSize, onNext, "ui/icon_next", "Next", 62);
        next.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Next;
        var rect = next.gameObject.GetComponent<RectTransform>()!;
        // Its right edge, not its centre, lands 80 px in from the screen's edge.
        rect.pivot = new Vector2(1f, 0.5f);
        return rect;
    }
}
