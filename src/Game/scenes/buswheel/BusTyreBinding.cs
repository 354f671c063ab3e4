using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.BusWheel;

/// <summary>Hands the bus tyre scene's own parts to its controller, before the shared tyre chain is built onto it (the chain reads its tuning and tick).</summary>
public static class BusTyreBinding
{
    public static void Bind(BusTyreManager m, Camera camera, GameObject body, ProgressBar bar, BusEnding ending)
    {
        (m.tuning, m.mainCamera, m.BusUpper) = (BusTyre.Tuning, camera, body);
        (m.tyreFill, m.tyreTick) = (bar.Fill, bar.Tick);
        (m.endPanel, m.loadingPanel) = (ending.End.Panel, ending.Loading.gameObject);
    }
}
