/*
 * Copies references from a built two-half scene into its manager's fields, creating nothing
 * itself, so the parts must come from a finished BusHalvesBuilder.Build. Wash and Rust each run
 * the shared Bind, then fill the fields of their own manager type.
 */
using FixShine.Engine.Audio;
using FixShine.Engine.Rendering;
using FixShine.Game.Bus;

namespace FixShine.Game.SceneBuilders.Bus;

/// <summary>Hands a two-half scene's built parts to its controller, in one place: the shared ones, then each scene's own.</summary>
public static class BusHalvesBinding
{
    public static void Bind(BusSurfaceManager m, Camera camera, BusHalvesParts parts)
    {
        (m.mainCamera, m.DragIndi) = (camera, parts.DragHint);
        (m.endPanel, m.loadingPanel) = (parts.Ending.End.Panel, parts.Ending.Loading.gameObject);
        // Star1 was placed at the right half's x and Star2 at the left's, so swapping them would
        // sparkle over the wrong half.
        var fx = parts.Celebration;
        (m.star1, m.star2, m.starMist, m.particleAud, m.particleAud1) = (fx.Star1, fx.Star2, fx.StarMist, fx.Small, fx.Big);
        m.swipAud = parts.Swipe;
    }

    public static void Wash(BusWashManager m, Camera camera, BusHalvesParts parts, AudioSource zoom)
    {
        Bind(m, camera, parts);
        (m.waterGun, m.Dirt, m.dirtScratch, m.dirtScratch1) = (parts.Tool.Tool, parts.SurfaceObject, parts.Coat.Surface, parts.Coat.Card);
        // Passed separately because BusHalvesParts carries only the swipe sound.
        m.zoomAud = zoom;
    }

    public static void Rust(BusRustManager m, Camera camera, BusHalvesParts parts)
    {
        Bind(m, camera, parts);
        (m.sander, m.rust, m.rustScratch, m.rustScratch1) = (parts.Tool.Tool, parts.SurfaceObject, parts.Coat.Surface, parts.Coat.Card);
    }
}
