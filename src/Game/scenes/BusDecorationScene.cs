using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Ui;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.BusDecor;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.SceneBuilders.Decor;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>
/// The bus decoration "BusDecoration": the mended bus in the garage bay, dressed through the
/// decoration's choice panels one at a time, the camera on each part; the end of the bus garage.
/// </summary>
public static class BusDecorationScene
{
    /// <summary>The bus a little smaller than in the wash, so the whole-bus view holds it nose to tail.</summary>
    const float BusScale = 1.3f;
    /// <summary>The garage bay at twice its size, its tyre line (2.97 units under its centre at size 1) where the bus stands.</summary>
    const float BackdropScale = 2f, BackdropTyreLine = 2.97f, GroundY = -2.55f;
    static readonly Vector2 BusAt = new(0f, GroundY + 1.76f * BusScale);
    const int BackdropOrder = -20;
    const float FinishedShot = 2.35f;
    const string FinaleWord = "Garage complete!", FinaleMessage = "Every bus job is done!";
    static readonly Vector2 FinaleAt = new(0, 560);
    const float FinaleTextSize = 62f;

    public static SceneDefinition Definition => BusSprites.AtOwnLevel(new(Scenes.BusDecoration, Build, Sprites().Distinct().ToArray()));

    static IEnumerable<string> Sprites() => new[] { BusSprites.Backdrop }.Concat(BusSprites.All).Concat(BusDecorCatalog.Sprites)
        .Concat(DecorPanelsBuilder.PanelSprites).Concat(Celebrations.Sprites).Concat(BusSceneKit.Sprites);

    static void Build(Scene scene)
    {
        var (m, camera) = BusSceneKit.Start<BusDecoration>(scene, BusDecoration.WholeSize);
        WorldSprites.Add(scene, "Backdrop", BusSprites.Backdrop, new Vector2(0f, GroundY + BackdropTyreLine * BackdropScale), BackdropOrder)
            .transform.localScale = new Vector2(BackdropScale);
        var (bus, dress) = BusSceneKit.StandingBus(scene, BusAt, BusScale, Scenes.BusDecoration);
        // It stands: the new wheels do not roll.
        foreach (var wheel in dress.Tyres.SelectMany(t => t.Children)) wheel.GetComponent<Animator>()!.enabled = false;
        var dressing = BusDecorBuilder.Dress(bus, dress);

        var canvas = Ui.Canvas(scene);
        // The trays first, so the end and loading panels cover them.
        var bars = Panels(canvas, m, bus);
        var ending = BusSceneKit.Ending(canvas, m, message: "The bus looks brand new!");
        Finale(scene, ending.End.Panel);

        var fx = BusSceneKit.Celebration(scene, m.gameObject, BusAt, BusAt, BusAt);
        var o = m.gameObject;
        var sounds = new BusDecorSounds(BusSceneKit.Sound(o, "shineAud", Clips.Sparkle), BusSceneKit.Sound(o, "colorAud", Clips.Spray),
            BusSceneKit.Sound(o, "remainAud", Clips.Pop), BusSceneKit.Sound(o, "swipAud", Clips.Swipe));
        BusDecorBinding.Bind(m, camera, dressing, bars, ending, fx, sounds);
    }

    /// <summary>The car's decoration trays with the bus's options; a pick's sparkle goes to the part its panel dresses.</summary>
    static DecorBars Panels(GameObject canvas, BusDecoration m, GameObject bus)
    {
        Image? mirrorThumb = null;
        var picks = new Action<int>[] { i => { m.Color(i); RepaintMirror(m, mirrorThumb!, DecorCatalog.Paints[i]); }, m.Roof, m.Rim, m.Sticker, m.Mirror, _ => m.Light() };
        var aimed = picks.Select((pick, k) => (Action<int>)(i =>
        {
            m.star.transform.position = BusDecorBuilder.PartAt(bus, k);
            pick(i);
        })).ToArray();
        var bars = DecorPanelsBuilder.Build(canvas, BusDecorCatalog.Layout, aimed, m.BoxHandler, m.NextOption);
        foreach (var bar in bars.Bars)
        {
            // Resting on its bottom edge keeps the whole tray above the banner strip.
            bar.pivot = new Vector2(0.5f, 0f);
            bar.anchoredPosition = bar.anchoredPosition with { Y = BusDecoration.PanelDownY };
        }
        mirrorThumb = bars.Bars[BusDecorCatalog.MirrorPanel].gameObject.FindChild($"Option{BusDecorCatalog.PaintedMirror}/Picture")!.GetComponent<Image>();
        // The dressed bus on its own, once the camera has drawn back and before the end panel covers it.
        var finished = ScreenshotLater.Add(m.gameObject, "finished", FinishedShot, new Engine.Events.SceneEvent());
        var last = bars.Bars.Count - 1;
        bars.Next.gameObject.GetComponent<Engine.Ui.Button>()!.onClick.AddListener(() =>
        {
            if (m.itemNo == last) finished.Trigger();
        });
        return bars;
    }

    /// <summary>The mirror in the body's colour follows a new paint, on the bus if it is fitted and on its thumbnail.</summary>
    static void RepaintMirror(BusDecoration m, Image thumb, Paint paint)
    {
        var was = m.mirrorCollection[BusDecorCatalog.PaintedMirror];
        m.mirrorCollection[BusDecorCatalog.PaintedMirror] = BusDecorCatalog.PaintedMirrorArt(paint);
        if (m.mirror.sprite == was) m.mirror.sprite = m.mirrorCollection[BusDecorCatalog.PaintedMirror];
        thumb.sprite = BusDecorCatalog.PaintedMirrorThumb(paint);
    }

    /// <summary>Finished as the last level, the end panel is the end of the bus garage: a ribbon over it and confetti as it shows.</summary>
    static void Finale(Scene scene, GameObject endPanel)
    {
        var prefs = scene.World.Prefs;
        if (prefs.GetInt(Keys.Menu) != 0 || TaskOrder.Bus.Next(prefs)?.Scene != Scenes.BusDecoration) return;
        var ribbon = Celebrations.Ribbon(scene, endPanel, "GarageRibbon", FinaleWord, FinaleAt, BusAt, "garage-complete", FinaleTextSize);
        ribbon.AddComponent<SparkleOnShow>().effect = Celebrations.Confetti(scene, BusAt);
        ribbon.SetActive(true);
        endPanel.FindChild("Tray/Message")!.GetComponent<Engine.Ui.Label>()!.text = FinaleMessage;
    }
}
