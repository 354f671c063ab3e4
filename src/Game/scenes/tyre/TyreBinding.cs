using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Game.Car;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>Hands the car tyre scene's own parts to its controller, before the shared tyre chain is built onto it (the chain reads its tuning and tick).</summary>
public static class TyreBinding
{
    public static void Bind(TyreManager m, Camera camera, GameObject body, TyrePanels panels, RimParts rims, GameObject[] designs)
    {
        (m.tuning, m.mainCamera, m.carUpper) = (CarTyre.Tuning, camera, body);
        (m.tyreFill, m.tyreTick, m.rimBar, m.tyreBar) = (panels.Fill, panels.Tick, panels.RimBar, panels.DesignBar);
        (m.endPanel, m.loadingPanel) = (panels.Ending.End.Panel, panels.Ending.Loading.gameObject);
        (m.brokeRim, m.newRim, m.brokepiece) = (rims.Broken, rims.New, rims.Piece);
        m.tyreSp = designs;
    }
}
