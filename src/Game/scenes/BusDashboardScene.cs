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
    static readonly Vector2 SteeringAt = new(-1.0f, -2.3f), ClockAt = new(3.9f, -0.25f), LcdAt = new(2.1f, -0.9f);
    static readonly Vector2 WiperAt = new(0f, 2.25f), SideAt = new(2.6f, 1.95f), HangingAt = new(1.2f, 4.95f);
    /// <summary>The charm's cord hangs from the mirror's foot and sways about it.</summary>
    static readonly Vector2 MirrorFoot = new(1.2f, 6.2f);
    const float SwayDegrees = 4f, SwaySeconds = 2.4f;
    const int BackdropOrder = 0, WiperOrder = 1, DashOrder = 2, HangingOrder = 3, SteeringOrder = 4;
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
        WorldSprites.Add(scene, "Backdrop", "busdash/backdrop", Vector2.Zero, BackdropOrder);
        m.wiper = Hidden(scene, "wiper", "busdash/wiper", WiperAt, WiperOrder);
        m.lcd = Hidden(scene, "lcd", "busdash/lcd", LcdAt, DashOrder);
        m.clock_ = Hidden(scene, "clock", "busdash/clock", ClockAt, DashOrder);
        m.sideObjSp = WorldSprites.Add(scene, "sideObjSp", null, SideAt, DashOrder);
        m.hangingSp = Charm(scene);
        m.steeringSp = WorldSprites.Add(scene, "steeringSp", DashPanels.OldSteering, SteeringAt, SteeringOrder);
        (m.steering, m.sideObj, m.hanging) = (DashPanels.Steering, DashPanels.Side, DashPanels.Hanging);

        var canvas = Ui.Canvas(scene);
        Panels(canvas, m);
        var next = Ui.Button(canvas, "NextBtn", NextFace, Ui.TopRight, NextAt, NextSize, m.NextOption, "ui/icon_next", "Next", 56);
        next.gameObject.AddComponent<PlayerAction>().kind = PlayerActionKind.Next;
        m.nextBtn = next.gameObject.GetComponent<RectTransform>()!;
        // Its right edge, not its centre, lands 80 px in from the screen's edge.
        m.nextBtn.pivot = new Vector2(1f, 0.5f);

        m.endPanel = BusSceneKit.Ending(canvas, m, "Bonus job done!", "A bonus job: the dashboard shines!").End.Panel;
        var line = InstructionLines.Pill(canvas, LineAt).HiddenWhile(() => m.endPanel.activeInHierarchy || m.loadingPanel.activeInHierarchy);
        for (int i = 0; i < DashPanels.All.Count; i++) line.WhileOnScreen(m.decorBar[i], DashPanels.All[i].Line);
        m.star = EndPanelBuilder.Sparkle(scene, SparkleAt);
        m.starMist = EndPanelBuilder.StarMist(scene, Vector2.Zero);
        m.particleAud = BusSceneKit.Sound(m.gameObject, "particleAud", Clips.Sparkle);
        m.particleAud1 = BusSceneKit.Sound(m.gameObject, "particleAud1", Clips.Success);
        m.swipAud = BusSceneKit.Sound(m.gameObject, "swipAud", Clips.Swipe);
    }

    /// <summary>One tray per panel below the screen, its bottom edge where the panel rests, each pick popping its part in.</summary>
    static void Panels(GameObject canvas, BusDashboardManager m)
    {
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
            if (panel.Part?.Invoke(m) is { } part)
                foreach (var option in bar.Options) option.onClick.AddListener(() => Pop(part.transform));
            m.decorBar.Add(bar.Rect);
        }
    }

    static void Pop(Transform part)
    {
        part.localScale = new Vector2(PickPop);
        part.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
    }

    static GameObject Hidden(Scene scene, string name, string sprite, Vector2 at, int order)
    {
        var item = WorldSprites.Add(scene, name, sprite, at, order).gameObject;
        item.AddComponent<PopIn>();
        item.SetActive(false);
        return item;
    }

    /// <summary>The hanging ornament under a pivot at the mirror's foot, swaying gently.</summary>
    static SpriteRenderer Charm(Scene scene)
    {
        var cord = scene.CreateObject("hangingCord");
        cord.transform.position = MirrorFoot;
        var sway = new AnimationClip { Name = "Sway", Length = SwaySeconds, Loop = true };
        sway.Rotation.AddRange(new[] { (0f, -SwayDegrees), (SwaySeconds / 2, SwayDegrees), (SwaySeconds, -SwayDegrees) });
        HandHints.Loop(cord, sway);
        return WorldSprites.Add(cord, "hangingSp", null, HangingAt - MirrorFoot, HangingOrder);
    }
}
