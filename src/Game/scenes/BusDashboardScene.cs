using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.BusDash;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Decor;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>The bonus dashboard "BusDashboard": the driver's view, dressed panel by panel with the choice trays.</summary>
public static class BusDashboardScene
{
    const float CameraSize = 8f;
    static readonly Vector2 SparkleAt = new(0.8f, 0.2f);
    /// <summary>The next button waits past the right edge, across the top from the back button, clear of the dashboard's parts and of the charm's cord.</summary>
    static readonly Vector2 NextAt = new(BusDashboardManager.NextGoneX, -250f), NextSize = new(260, 120);
    const string NextFace = "ui/btn_pill_small";
    const float PickPop = 0.85f, PopSeconds = 0.3f, ShotDelay = 0.8f;
    /// <summary>The instruction pill in the sky between the hanging charm and the dashboard's top.</summary>
    static readonly Vector2 LineAt = new(0, -570);

    public static SceneDefinition Definition => new(Scenes.BusDashboard, Build, DashPanels.Sprites.Concat(BusSceneKit.Sprites)
        .Concat(DecorPanelsBuilder.PanelSprites).Concat(InstructionLines.Sprites).Append(NextFace).Distinct().ToArray());

    static void Build(Scene scene)
    {
        var (m, _) = BusSceneKit.Start<BusDashboardManager>(scene, CameraSize);
        var parts = DashPartsBuilder.Build(scene);

        var canvas = Ui.Canvas(scene);
        var trays = Panels(canvas, m, parts);
        var next = Ui.Button(canvas, "NextBtn", NextFace, Ui.TopRight, NextAt, NextSize, m.NextOption, "ui/icon_next", "Next", 56);
        next.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Next;
        var nextRect = next.gameObject.GetComponent<RectTransform>()!;
        // Its right edge, not its centre, lands 80 px in from the screen's edge.
        nextRect.pivot = new Vector2(1f, 0.5f);

        var line = InstructionLines.Pill(canvas, LineAt);
        for (int i = 0; i < DashPanels.All.Count; i++) line.WhileOnScreen(trays[i], DashPanels.All[i].Line);
        var ending = BusSceneKit.Ending(canvas, m, "Bonus job done!", "A bonus job: the dashboard shines!");
        line.HiddenWhile(ending.Over);
        var fx = new DashEffects(EndPanelBuilder.Sparkle(scene, SparkleAt), EndPanelBuilder.StarMist(scene, Vector2.Zero),
            BusSceneKit.Sound(m.gameObject, "particleAud", Clips.Sparkle), BusSceneKit.Sound(m.gameObject, "particleAud1", Clips.Success),
            BusSceneKit.Sound(m.gameObject, "swipAud", Clips.Swipe));
        DashBinding.Bind(m, parts, trays, nextRect, ending, fx);
    }

    /// <summary>One tray per panel below the screen, its bottom edge where the panel rests, each pick popping its part in.</summary>
    static List<RectTransform> Panels(GameObject canvas, BusDashboardManager m, DashParts parts)
    {
        var trays = new List<RectTransform>();
        foreach (var panel in DashPanels.All)
        {
            var pick = panel.Pick(m);
            var bar = ChoiceBarBuilder.Add(canvas, panel.Title, panel.Thumbs, pick, captions: panel.Captions);
            // Resting on its bottom edge keeps the whole tray above the banner strip.
            bar.Rect.pivot = new Vector2(0.5f, 0f);
            DecorPanelsBuilder.Tab(bar.Root, panel.Title);
            // A picture of each panel once its first pick is on the dashboard.
            var shot = ScreenshotLater.Add(bar.Root, "panel-" + panel.Title.ToLowerInvariant(), ShotDelay, bar.Options[0].onClick);
            foreach (var option in bar.Options.Skip(1)) option.onClick.AddListener(shot.Trigger);
            if (panel.Part?.Invoke(parts) is { } part)
                foreach (var option in bar.Options) option.onClick.AddListener(() => Pop(part.transform));
            trays.Add(bar.Rect);
        }
        return trays;
    }

    static void Pop(Transform part)
    {
        part.localScale = new Vector2(PickPop);
        part.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
    }
}
