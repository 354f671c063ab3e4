/*
 * Hooks seven moments of the door scene's play to screenshots: each event gets its own
 * ScreenshotLater on the manager's object, triggered when the event fires.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Events;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Door;

/// <summary>Pictures for a screenshot run, one per mini-task while it is under way (nothing without --screenshots).</summary>
public static class DoorShots
{
    public static void Bind(DoorManager m, DoorToolsBuilder.DoorTools tools)
    {
        // The ClickAction and Mirror components must exist before Bind runs, since a missing one
        // throws here; only the trash piece at index 1 is hooked.
        Shot(m, "trash", 0.15f, m.trash[1].GetComponent<ClickAction>()!.onClick);
        Shot(m, "insects", 1.2f, tools.Spray.Drag.onClick);
        Shot(m, "foam", 2f, tools.Foam.Drag.onClick);
        Shot(m, "wash", 2.2f, tools.Water.Drag.onClick);
        Shot(m, "window", 1.1f, m.hitArea.GetComponent<ClickAction>()!.onClick);
        Shot(m, "glass", 0.3f, m.planMirror.GetComponentInChildren<Mirror>()!.triggerEvent);
        Shot(m, "wrench", 2f, m.openNut.GetComponent<ClickAction>()!.onClick);
    }

    static void Shot(DoorManager m, string name, float delay, SceneEvent moment)
    {
        // One component per shot keeps its name and delay from being overwritten by the next call.
        var shot = m.gameObject.AddComponent<ScreenshotLater>();
        shot.shotName = name;
        shot.delay = delay;
        moment.AddListener(shot.Trigger);
    }
}
