using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Game.Car;
using FixShine.Game.Platform;
using FixShine.Game.SceneBuilders.Bumper;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders;

/// <summary>The bumper repair: a close-up of the car's nose, the worn bumper in the middle of the view.</summary>
public static class BumperScene
{
    static readonly Rgba Wall = Rgba.Hex("DCEBF6");
    /// <summary>The bumper choices in bar order; choice i is kept as "CB1" = i + 1 (the hub's car/bumper_(i+1)).</summary>
    public static readonly string[] Bumpers = { "bumper/bumper_1", "bumper/bumper_2", "bumper/bumper_3" };
    static readonly string[] Captions = { "Sport", "Chrome", "Classic" };
    static readonly string[] DesignWheels = { "tyre/design_1", "tyre/design_2", "tyre/design_3" };
    const int BackdropOrder = -10, ShadowOrder = -5, WheelOrder = 4, NoseOrder = 6, OldOrder = 8, SurfaceOrder = 9, NewOrder = 10;
    const float SandedAt = 0.8f;
    const float ChoiceShotDelay = 2.2f;
    static readonly Vector2 LineAt = new(0, -130);

    public static SceneDefinition Definition => new(Scenes.BumberScene, Build,
        new[] { "bumper/backdrop", "bumper/car_nose", "bumper/old_surface", "bumper/sanded", "tyre/shadow", "tyre/new_tyre", "tyre/new_rim", "fx/dust_puff" }
            .Concat(Bumpers).Concat(DesignWheels).Concat(Tools.Sprites(ToolKind.Sander))
            .Concat(ChoiceBarBuilder.Sprites).Concat(InstructionLines.Sprites).Concat(EndPanelBuilder.Sprites).Concat(LoadingPanelBuilder.Sprites)
            .Concat(new[] { HandHints.Sprite, "fx/sparkle", "fx/star_small" }).Concat(SharedObjects.Sprites).Distinct().ToArray());

    static void Build(Scene scene)
    {
        SharedObjects.Add(scene);
        var m = scene.CreateObject("BumperManager").AddComponent<BumperManager>();
        m.mainCam = SceneCamera.Add(scene, BumperLayout.WideSize, Wall);

        Sprite(scene, "Backdrop", "bumper/backdrop", Vector2.Zero, BackdropOrder);
        Sprite(scene, "Shadow", "tyre/shadow", new Vector2(-4f, BumperLayout.FloorY - 0.05f), ShadowOrder);
        Wheel(scene);
        Sprite(scene, "Nose", "bumper/car_nose", BumperLayout.NoseAt, NoseOrder);
        Sprite(scene, "Sanded", "bumper/sanded", BumperLayout.BumperAt, OldOrder);
        m.bumperSp = Bumpers.Select((b, i) => Sprite(scene, $"bumperSp{i}", b, BumperLayout.BumperAt, NewOrder)).ToArray();
        foreach (var bumper in m.bumperSp) bumper.SetActive(false);

        m.dragIndi = DragHints.Add(scene, "dragIndi", BumperLayout.BumperAt + BumperLayout.DragFrom, BumperLayout.BumperAt + BumperLayout.DragTo);
        m.dragIndi.SetActive(false);
        var sander = Tools.Add(scene, "sander", ToolKind.Sander, BumperLayout.SanderRest, m.dragIndi, sortingOrder: 50);
        m.sander = sander.Tool;
        Surface(scene, m, sander);

        var canvas = Ui.Canvas(scene);
        m.bumperBar = ChoiceBarBuilder.Add(canvas, "bumperBar", Bumpers, m.Bumper, optionScale: 0.9f, captions: Captions).Rect;
        InstructionLines.Pill(canvas, LineAt).WhileTool(sander.Drag, "Sand the old bumper").WhileOnScreen(m.bumperBar, "Pick a new bumper")
            .HiddenWhile(() => m.endPanel.activeInHierarchy || m.loadingPanel.activeInHierarchy);
        var ending = TaskScreens.Ending(canvas, m.BumberEnd, m.Replay, "Well done!", "A brand new bumper!");
        (m.endPanel, m.loadingPanel) = (ending.End.Panel, ending.Loading.gameObject);

        m.star = EndPanelBuilder.Sparkle(scene, BumperLayout.BumperAt);
        m.mist = Mist(scene);
        var sounds = scene.CreateObject("Sounds");
        m.mistAud = Clip(sounds, "mistAud", Clips.Whoosh);
        m.starAud = Clip(sounds, "starAud", Clips.Sparkle);
        m.zoomAud = Clip(sounds, "zoomAud", Clips.Swipe);
    }

    /// <summary>The worn surface over the sanded bumper; the sander's first held frame switches it on.</summary>
    static void Surface(Scene scene, BumperManager m, ToolParts sander)
    {
        var layer = scene.CreateObject("OldBumper");
        layer.transform.position = BumperLayout.BumperAt;
        var card = layer.AddComponent<ScratchCard>();
        card.sprite = "bumper/old_surface";
        card.size = BumperLayout.BumperSize;
        card.maskWidth = 94;
        card.maskHeight = 76;
        card.brushRadius = 0.45f;
        card.sortingOrder = SurfaceOrder;
        card.inputEnabled = false;
        var surface = layer.AddComponent<ScratchSurface>();
        surface.card = card;
        surface.inputEnabled = false;
        card.surface = surface;
        var task = layer.AddComponent<Cleaner>();
        task.scratchSurface = surface;
        task.cleanArea = SandedAt;
        task.midProgress = 1f;
        task.barTick = scene.CreateObject("SandedTick");
        task.barTick.SetActive(false);
        task.OnTaskComp.AddListener(m.BumperClean);
        // A picture of the bumper bar once it is up, when the host takes them.
        task.OnTaskComp.AddListener(() => m.Invoke(() => Screenshots.Request(m.World, "bumper-choice"),
            ChoiceShotDelay, "Shot bumper-choice"));
        sander.Drag.onClick.AddListener(() => { surface.inputEnabled = true; card.inputEnabled = true; });
    }

    /// <summary>The front wheel wears the tyre design chosen in the tyre scene, else plain new wheels.</summary>
    static void Wheel(Scene scene)
    {
        var design = scene.World.Prefs.GetInt(Keys.Ct1);
        var sprites = design >= 1 && design <= DesignWheels.Length ? new[] { DesignWheels[design - 1] } : new[] { "tyre/new_rim", "tyre/new_tyre" };
        foreach (var sprite in sprites)
            Sprite(scene, "Wheel", sprite, BumperLayout.Axle, WheelOrder).GetComponent<SpriteRenderer>()!.size = new Vector2(BumperLayout.WheelSize);
    }

    static ParticleEffect Mist(Scene scene)
    {
        var mist = scene.CreateObject("mist");
        mist.transform.position = BumperLayout.BumperAt;
        var fx = Particles.Add(mist, new ParticleLook("fx/dust_puff", 24, 1.2f, 0.4f, 1.6f, 0.9f, 1.6f)
            { Radius = 1.6f, Gravity = -0.3f, Colors = new[] { Rgba.Hex("FFFFFFCC"), Rgba.Hex("D8D2C4CC") } }, 70);
        return fx;
    }

    static AudioSource Clip(GameObject sounds, string name, string clip) =>
        SceneSounds.Add(sounds, name, clip, 0.7f);

    static GameObject Sprite(Scene scene, string name, string sprite, Vector2 at, int order) =>
        WorldSprites.Add(scene, name, sprite, at, order).gameObject;
}
