/*
 * Feeds BusDecoration from two sources: objects already placed on the bus, held in the dressing,
 * and sprite names and camera framings read straight from BusDecorCatalog. Position in a list is
 * what ties an option to its look, so the catalog's order carries through to the controller.
 */
using FixShine.Engine.Audio;
using FixShine.Engine.Rendering;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Decor;

namespace FixShine.Game.SceneBuilders.BusDecor;

/// <summary>The bus decoration's own sounds: a panel's shine, a new paint, a part put on, the trays' slide.</summary>
public sealed record BusDecorSounds(AudioSource Shine, AudioSource Paint, AudioSource Part, AudioSource Swipe);

/// <summary>Hands the bus decoration's built parts to its controller, in one place.</summary>
public static class BusDecorBinding
{
    /// <summary>
    /// Most of the lists are filled by appending, so this is meant to run once per controller; a
    /// second run would double the options.
    /// </summary>
    public static void Bind(BusDecoration m, Camera camera, BusDecorDressing dressing, DecorBars bars, BusEnding ending, BusCelebration fx,
        BusDecorSounds sounds)
    {
        m.mainCamera = camera;
        var dress = dressing.Dress;
        (m.bus, m.light, m.board, m.plate) = (dressing.Body, dress.Light, dress.Board, dress.Plate);
        // Panels are picked by the catalog's named indices. Paint, rims, stickers and mirrors are
        // handed over as sprite names to put on a renderer.
        var panels = BusDecorCatalog.Panels;
        m.colorCollection.AddRange(panels[BusDecorCatalog.PaintPanel].Dressed);
        m.rimCollection.AddRange(panels[BusDecorCatalog.RimPanel].Dressed);
        m.stickerCollection.AddRange(panels[BusDecorCatalog.StickerPanel].Dressed);
        m.mirrorCollection.AddRange(panels[BusDecorCatalog.MirrorPanel].Dressed);
        // Roofs differ from the other picks: each is its own hidden object, and roof i pairs with
        // gloss i because the builder adds both in the same loop pass.
        m.roofCollection.AddRange(dressing.Roofs);
        m.roofShine.AddRange(dressing.RoofShines);
        m.rim.AddRange(dressing.Rims);
        (m.sticker, m.mirror) = (dressing.Sticker, dressing.Mirror);
        m.shineAnim.AddRange(dressing.Shines);
        // Splits each framing into two lists that stay index-aligned by panel: index 1, the roof,
        // gives position (-0.2, -0.3) and size 9.
        foreach (var (at, size) in BusDecorCatalog.Framings) { m.camPos.Add(at); m.orth.Add(size); }

        (m.selected, m.unselected) = (DecorPanelsBuilder.SelectedFrame, DecorPanelsBuilder.UnselectedFrame);
        m.decorBar.AddRange(bars.Bars);
        m.box.AddRange(bars.Frames);
        m.nextBtn = bars.Next;

        (m.endPanel, m.loadingPanel) = (ending.End.Panel, ending.Loading.gameObject);
        (m.star, m.starMist, m.particleAud, m.particleAud1) = (fx.Star1, fx.StarMist, fx.Small, fx.Big);
        (m.shineAud, m.colorAud, m.remainAud, m.swipAud) = (sounds.Shine, sounds.Paint, sounds.Part, sounds.Swipe);
    }
}
