/*
 * Copies references to the finished back close-up, its window, coats, tools, bars and sounds, into
 * the fields of the BusBackManager that runs the steps. Bind is a single pass of assignments,
 * after the upgrade parts go through BusUpgradeBinding. The builders hook the manager's step
 * methods to coats and tools while those fields are still unset, so Bind belongs before the first
 * step can run.
 */
using FixShine.Engine.Audio;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.BusBack;

/// <summary>The back's own sounds: the bars' slide, the camera's moves, the hammer, the glass falling and the plate fixed.</summary>
public sealed record BackSounds(AudioSource Swipe, AudioSource Zoom, AudioSource Hammer, AudioSource GlassDrop, AudioSource PlateFix);

/// <summary>Hands the bus back's built parts to its controller, in one place.</summary>
public static class BackBinding
{
    /// <summary>
    /// Bars are taken by position: First needs at least one (hammer) and Second at least two
    /// (brush, then spray), or the indexing throws.
    /// </summary>
    public static void Bind(BusBackManager m, BusUpgradeParts shared, BackSounds sounds, BackBody body, BackTools tools, (BarPanel First, BarPanel Second) bars)
    {
        BusUpgradeBinding.Bind(m, shared);
        (m.mirrorAud, m.mirrorDropAud, m.plateFixAud) = (sounds.Hammer, sounds.GlassDrop, sounds.PlateFix);

        var w = body.Window;
        (m.piecesPar, m.mirrorPiece, m.hitArea, m.MHand, m.hammerHit) = (w.PiecesParent, w.Pieces, w.HitArea, w.Hands, w.HammerHit);
        (m.hammer, m.planMirror, m.brokenPiece) = (w.Hammer, w.NewGlass, BackLayout.Window.ShardSprite);
        // The patch arrays run parallel, index 0 being the right patch and 1 the left. Splashes
        // lists the filler objects first and the marks after them, so with two patches it holds
        // four entries and entry 2 is the mark of patch 0.
        var p = body.Patches;
        (m.paintScratch, m.paintScratch1) = (p.Paint.Select(c => c.Surface).ToArray(), p.Paint.Select(c => c.Card).ToArray());
        (m.paintSplashScratch, m.paintSplashScratch1) = (p.Filler.Select(c => c.Surface).ToArray(), p.Filler.Select(c => c.Card).ToArray());
        (m.paintSplash, m.scratches) = (p.Splashes, p.Marks);
        (m.shineScratch, m.shineScratch1) = body.Haze;
        (m.dirtScratch, m.dirtScratch1, m.Dirt) = (body.Dirt.Surface, body.Dirt.Card, body.Dirt.Surface.gameObject);
        (m.StickerScratch, m.StickerScratch1, m.sticker) = (body.Sticker.Surface, body.Sticker.Card, body.Sticker.Surface.gameObject);
        (m.numberPlate, m.numberPlateSp, m.light, m.board) = (body.Plate, BackBodyBuilder.NewPlate, body.Lights, body.Board);

        (m.DragIndi, m.spatula, m.waterGun, m.brush, m.paintSpray) = (tools.DragHint, tools.Spatula, tools.WaterGun, tools.Brushes, tools.PaintSprays);
        (m.indi, m.numberPlateHand, m.spray) = (tools.PatchHints, tools.PlateHint, tools.Polish);

        (m.hammerFill, m.hammerTick) = (bars.First.Bars[0].Fill, bars.First.Bars[0].Tick);
        (m.brushProgress, m.brushTick) = (bars.Second.Bars[0].Fill, bars.Second.Bars[0].Tick);
        (m.sprayProgress, m.sprayTick) = (bars.Second.Bars[1].Fill, bars.Second.Bars[1].Tick);
    }
}
