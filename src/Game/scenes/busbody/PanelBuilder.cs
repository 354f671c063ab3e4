using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.BusBody;

/// <summary>What the four surfaces' tasks call when done, and the bar each fills.</summary>
public sealed record PanelSteps(Action RustDone, Action CementDone, Action SmoothDone, Action PaintDone, IReadOnlyList<ProgressBar> Bars);

/// <summary>The built panel, top layer first: the dented skin, the rust, the cement painted on, its coat over the smooth patch, the paint sprayed on.</summary>
/// <param name="Cementing">Bound to the brush's held frames: the cement task listens from its first stroke.</param>
/// <param name="Painting">Bound to the paint gun's held frames, likewise.</param>
public sealed record PanelLayers(GameObject Dent, ScratchCoat Rust, ScratchCoat Cement, ScratchCoat CementCoat, SpriteRenderer Smooth, ScratchCoat Paint,
    Action Cementing, Action Painting);

/// <summary>
/// The side panel's layers on one canvas at the recess, bottom to top: the sanded sheet with its hole,
/// the smooth patch (off until the smoothing), the paint (a surface cleared at build, sprayed on),
/// the rough cement coat the sponge rubs away (off until the smoothing), the cement the brush paints
/// on, the rust the remover sands off, and the dented skin the hammer knocks off.
/// </summary>
public static class PanelBuilder
{
    public static readonly string[] Sprites =
        { "busbody/hole", "busbody/smooth", "busbody/paint", "busbody/cement", "busbody/rust", "busbody/dent_panel" };
    const int HoleOrder = 1, SmoothOrder = 2, PaintOrder = 3, CoatOrder = 4, CementOrder = 5, RustOrder = 6, DentOrder = 7;
    const float Brush = 0.55f;
    /// <summary>Sanded and smoothed past this share; painted (cement, paint) when at most this share is left bare.</summary>
    const float CleanDone = 0.85f, PaintDone = 0.3f;

    public static PanelLayers Build(Scene scene, PanelSteps steps)
    {
        var at = BodyLayout.Panel;
        WorldSprites.Add(scene, "hole", "busbody/hole", at, HoleOrder);
        var smooth = WorldSprites.Add(scene, "body4", "busbody/smooth", at, SmoothOrder);
        smooth.enabled = false;

        // The sprayed paint stays when its controller's object is put away at the end.
        var paintHolder = scene.CreateObject("body5");
        paintHolder.transform.position = at;
        var paint = ScratchCoats.Add(paintHolder, "busbody/paint", BodyLayout.PanelSize, Brush, PaintOrder, ScratchMode.Restore,
            surfaceHolder: paintHolder.AddChild("paintScratch"));
        // Bare until sprayed.
        paint.Surface.EraseAll();
        var painting = Painted(paint, PaintDone, steps.PaintDone, steps.Bars[3]);

        var coat = Coat(scene, "smoothScratch", "busbody/cement", CoatOrder, ScratchMode.Erase);
        coat.Card.enabled = false;
        Cleaned(coat, steps.SmoothDone, steps.Bars[2]);

        var cement = Coat(scene, "body3", "busbody/cement", CementOrder, ScratchMode.Restore);
        cement.Card.color = cement.Card.color.WithAlpha(0f);
        var cementing = Painted(cement, PaintDone, steps.CementDone, steps.Bars[1]);

        var rust = Coat(scene, "body2", "busbody/rust", RustOrder, ScratchMode.Erase);
        Cleaned(rust, steps.RustDone, steps.Bars[0]);

        var dent = WorldSprites.Add(scene, "body1", "busbody/dent_panel", at, DentOrder).gameObject;
        return new PanelLayers(dent, rust, cement, coat, smooth, paint, cementing, painting);
    }

    static ScratchCoat Coat(Scene scene, string name, string sprite, int order, ScratchMode mode) =>
        ScratchCoats.At(scene, name, BodyLayout.Panel, sprite, BodyLayout.PanelSize, Brush, order, mode);

    static void Cleaned(ScratchCoat coat, Action done, ProgressBar bar)
    {
        var task = coat.Surface.gameObject.AddComponent<Cleaner>();
        (task.scratchSurface, task.cleanArea, task.midProgress) = (coat.Surface, CleanDone, 1f);
        (task.progressBar, task.barTick) = (bar.Fill, bar.Tick);
        task.OnTaskComp.AddListener(done);
    }

    static Action Painted(ScratchCoat coat, float doneAt, Action done, ProgressBar bar)
    {
        var task = coat.Surface.gameObject.AddComponent<Restoring>();
        (task.scratchSurface, task.cleanArea) = (coat.Surface, doneAt);
        (task.progressBar, task.barTick) = (bar.Fill, bar.Tick);
        task.OnTaskComp.AddListener(done);
        return task.StartFill;
    }
}
