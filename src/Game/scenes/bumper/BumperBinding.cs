/*
 * Copies references out of the built records into the manager's fields and creates nothing itself,
 * so the sanding, screen and effects must all be built first.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Game.Car;

namespace FixShine.Game.SceneBuilders.Bumper;

/// <summary>Hands the bumper scene's built parts to its controller, in one place.</summary>
public static class BumperBinding
{
    /// <summary>
    /// The bumpers must come in the bar's option order, since a choice is passed on as an index.
    /// </summary>
    public static void Bind(BumperManager m, Camera camera, GameObject[] bumpers, BumperSandingBuilder.Sanding sanding,
        BumperScreen.Screen screen, BumperEffects fx)
    {
        (m.mainCam, m.bumperSp) = (camera, bumpers);
        (m.sander, m.dragIndi) = (sanding.Sander.Tool, sanding.DragHint);
        (m.bumperBar, m.endPanel, m.loadingPanel) = (screen.Bar, screen.Ending.End.Panel, screen.Ending.Loading.gameObject);
        (m.star, m.mist) = (fx.Star, fx.Mist);
        (m.mistAud, m.starAud, m.zoomAud) = (fx.MistSound, fx.StarSound, fx.ZoomSound);
    }
}
