/*
 * Connects the selection controller to the hub's bus, the dressed body and the bottom bar once
 * BusSelectionBuilder has built them. Single references are assigned but lists are appended to, so
 * binding the same controller twice would duplicate their entries.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Game.Bus;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Hub;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Bus;

/// <summary>Hands the bus selection's built parts, and the hub bus's own, to its controller in one place.</summary>
public static class BusSelectionBinding
{
    public static void Bind(BusSelectionManager m, HubBusParts hub, BusBody body, GameObject bay, Collider2D touch, BusSelectionPanels bars, Loading1 loading)
    {
        (m.mainBus, m.busEngine, m.topBar) = (hub.MainBus, hub.Engine, hub.TopBar);
        var dress = body.Dress;
        m.bus = dress.Bus;
        m.busSp.AddRange(dress.Looks);
        m.tyre.AddRange(dress.Tyres);
        m.modesCol.AddRange(dress.Markers);
        m.bumper.AddRange(dress.Bumpers);
        (m.things, m.light, m.board, m.plate) = (dress.Cargo, dress.Light, dress.Board, dress.Plate);
        (m.lightStyles, m.plateStyles) = (dress.LightStyles, dress.PlateStyles);
        // Hub wheels come first, although the builder has disabled their renderers, then the
        // body's own rolling parts.
        m.allTyre.AddRange(hub.Wheels.Concat(body.Rolling));
        (m.busBg, m.busCol) = (bay, touch);
        (m.bottomBar, m.Tap, m.playBtn, m.nextSp) = (bars.Bottom, bars.Play, bars.Face, HubBarsBuilder.NextFace);
        // Added in ladder order, so index 2 is "Level 3"; the bonus buttons stay out, being open
        // at any level.
        m.selectionBtn.AddRange(bars.Levels);
        m.loadingPanel = loading;
    }
}
