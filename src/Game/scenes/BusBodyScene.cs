using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.BusBody;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>The bus body repair "BusBody": a close-up of the bus's dented, rusty side panel in the bus bay, mended in five steps.</summary>
public static class BusBodyScene
{
    const int BackdropOrder = -20, SideOrder = -10, ToolOrder = 40, DustOrder = 45;
    /// <summary>Paint flakes and dust knocked off the dent at each hit.</summary>
    static readonly ParticleLook HitDust = new("fx/dust_puff", 8, 0.7f, 1f, 2.6f, 0.5f, 1.1f) { Radius = 0.4f, Gravity = 2f, Colors = new[] { Rgba.Hex("D8D2C4"), Rgba.Hex("B9B1A0") } };
    static readonly ToolKind[] Kinds = { ToolKind.RustRemover, ToolKind.CementBrush, ToolKind.Sponge, ToolKind.PaintGun };
    /// <summary>The two bar panels: the hammer, rust and cement first; the smoothing and paint when the sponge comes.</summary>
    static readonly (string Name, string Icon)[] FirstBars = { ("Hammer", ToolKind.Hammer.Sprite), ("Rust", ToolKind.RustRemover.Sprite), ("Cement", ToolKind.CementBrush.Sprite) };
    static readonly (string Name, string Icon)[] SecondBars = { ("Smooth", ToolKind.Sponge.Sprite), ("Paint", ToolKind.PaintGun.Sprite) };

    public static SceneDefinition Definition => new(Scenes.BusBody, Build,
        new[] { "busbody/backdrop", "busbody/side", ToolKind.Hammer.Sprite, "fx/dust_puff" }.Concat(PanelBuilder.Sprites).Concat(Tools.Sprites(Kinds))
            .Concat(BusSceneKit.Sprites).Concat(BarPanels.Sprites).Concat(ProgressBars.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        var (m, camera) = BusSceneKit.Start<BusBodyManager>(scene, BodyLayout.CameraSize);
        camera.transform.position = BodyLayout.CameraAt;
        WorldSprites.Add(scene, "Backdrop", "busbody/backdrop", BodyLayout.BackdropAt, BackdropOrder);
        WorldSprites.Add(scene, "Side", "busbody/side", BodyLayout.SideAt, SideOrder);

        var canvas = Ui.Canvas(scene);
        var first = BarPanels.Captioned(canvas, "bar0", 0f, FirstBars);
        var second = BarPanels.Captioned(canvas, "bar1", -BusBodyManager.BarAwayX, SecondBars);
        m.bar = new[] { first.Rect, second.Rect };
        (m.hammerFill, m.hammerTick) = (first.Bars[0].Fill, first.Bars[0].Tick);

        var bars = first.Bars.Skip(1).Concat(second.Bars).ToList();
        var panel = PanelBuilder.Build(scene, new PanelSteps(m.RustComplete, m.CemnetComplete, m.SmoothComplete, m.PaintComplete, bars));
        (m.body1, m.body2, m.rustScratch, m.rustScratch1) = (panel.Dent, panel.Rust.Surface.gameObject, panel.Rust.Surface, panel.Rust.Card);
        (m.body3, m.cementScratch, m.cementScratch1) = (panel.Cement.Card, panel.Cement.Surface, panel.Cement.Card);
        (m.body4, m.smoothScratch, m.smoothScratch1) = (panel.Smooth, panel.CementCoat.Surface, panel.CementCoat.Card);
        (m.body5, m.paintScratch, m.paintScratch1) = (panel.Paint.Card.gameObject, panel.Paint.Surface, panel.Paint.Card);

        var hammer = HammerBuilder.Add(scene, BodyLayout.HammerRest, BodyLayout.Panel.X);
        (m.hammer, m.hammerHand) = (hammer.Hammer, hammer.Hint);
        hammer.Actions.onClick.AddListener(m.HammerPlay);
        hammer.Actions.aniEvent.AddListener(m.HammerAction);
        hammer.Actions.aniEndEvent.AddListener(m.HammerEnd);
        var dust = scene.CreateObject("hitDust");
        dust.transform.position = BodyLayout.Panel;
        m.hitDust = Particles.Add(dust, HitDust, DustOrder);

        var handAt = BodyLayout.ToolRest with { X = BodyLayout.Panel.X };
        m.DragIndi = DragHints.Add(scene, "DragIndi", handAt, handAt + BodyLayout.HintSwipe);
        m.DragIndi.SetActive(false);
        GameObject Tool(string name, ToolKind kind, params Action[] held)
        {
            var tool = Tools.Add(scene, name, kind, BodyLayout.ToolRest, m.DragIndi, sortingOrder: ToolOrder);
            foreach (var step in held) tool.Drag.onClick.AddListener(step);
            return tool.Tool;
        }
        m.rustRemover = Tool("rustRemover", ToolKind.RustRemover, m.RustMachine);
        m.brush = Tool("brush", ToolKind.CementBrush, m.Brush, panel.Cementing);
        m.sponge = Tool("sponge", ToolKind.Sponge, m.Sponge);
        m.spray = Tool("spray", ToolKind.PaintGun, m.SprayBottle, panel.Painting);

        var ending = BusSceneKit.Ending(canvas, m, message: "The panel is like new!");
        m.endPanel = ending.End.Panel;
        var fx = BusSceneKit.Celebration(scene, m.gameObject, BodyLayout.Panel, BodyLayout.Panel, BodyLayout.Panel);
        (m.star, m.starMist, m.particleAud, m.particleAud1) = (fx.Star1, fx.StarMist, fx.Small, fx.Big);
        m.swipAud = BusSceneKit.Sound(m.gameObject, "swipAud", Clips.Swipe);
        BodySteps.Bind(InstructionLines.Add(canvas, first, second), m);
        m.fallAud = BusSceneKit.Sound(m.gameObject, "fallAud", Clips.Knock);

        Shots(m, hammer);
    }

    /// <summary>A picture of each task under way.</summary>
    static void Shots(BusBodyManager m, HammerParts hammer)
    {
        ScreenshotLater.Add(m.gameObject, "dent", 2.1f);
        ScreenshotLater.Add(m.gameObject, "hammer", 1.0f, hammer.Actions.onClick);
        foreach (var (tool, name) in new[] { (m.rustRemover, "rust"), (m.brush, "cement"), (m.sponge, "smooth"), (m.spray, "paint") })
            ScreenshotLater.Add(m.gameObject, name, 1.5f, tool.GetComponent<Toolkit.DragControl>()!.onClick);
    }
}
