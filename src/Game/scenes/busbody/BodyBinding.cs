/*
 * Copies the side panel's layers, tools, bars, effects and sounds into the fields of the
 * BusBodyManager that runs the repair. BodyToolsBuilder needs the built panel, and Bind needs
 * both, so it comes after them and before the first step runs.
 */
using FixShine.Engine.Audio;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.BusBody;

/// <summary>The body repair's own sounds: the bars' slide and the dented skin's fall.</summary>
public sealed record BodySounds(AudioSource Swipe, AudioSource Fall);

/// <summary>Hands the body repair's built parts to its controller, in one place.</summary>
public static class BodyBinding
{
    /// <summary>
    /// The body fields follow the layers from the dent inward, but their types differ: body3 is the
    /// cement's card renderer, while body2 and body5 are game objects. The smoothScratch pair is
    /// the rough cement coat that the sponge rubs away, and body4 is the smooth patch beneath it.
    /// </summary>
    public static void Bind(BusBodyManager m, (BarPanel First, BarPanel Second) bars, PanelLayers panel, BodyTools tools, BusEnding ending,
        BusCelebration fx, BodySounds sounds)
    {
        // Index 0 is the hammer's bar panel and index 1 the second one.
        m.bar = new[] { bars.First.Rect, bars.Second.Rect };
        (m.hammerFill, m.hammerTick) = (bars.First.Bars[0].Fill, bars.First.Bars[0].Tick);

        (m.body1, m.body2, m.rustScratch, m.rustScratch1) = (panel.Dent, panel.Rust.Surface.gameObject, panel.Rust.Surface, panel.Rust.Card);
        (m.body3, m.cementScratch, m.cementScratch1) = (panel.Cement.Card, panel.Cement.Surface, panel.Cement.Card);
        (m.body4, m.smoothScratch, m.smoothScratch1) = (panel.Smooth, panel.CementCoat.Surface, panel.CementCoat.Card);
        (m.body5, m.paintScratch, m.paintScratch1) = (panel.Paint.Card.gameObject, panel.Paint.Surface, panel.Paint.Card);

        (m.hammer, m.hammerHand, m.hitDust) = (tools.Hammer.Hammer, tools.Hammer.Hint, tools.HitDust);
        (m.DragIndi, m.rustRemover, m.brush, m.sponge, m.spray) = (tools.DragHint, tools.RustRemover, tools.Brush, tools.Sponge, tools.Spray);

        (m.endPanel, m.loadingPanel) = (ending.End.Panel, ending.Loading.gameObject);
        (m.star, m.starMist, m.particleAud, m.particleAud1) = (fx.Star1, fx.StarMist, fx.Small, fx.Big);
        (m.swipAud, m.fallAud) = (sounds.Swipe, sounds.Fall);
    }
}
