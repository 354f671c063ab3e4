/*
 * Each picture is a ScreenshotLater component on the manager's own object, given a name and a
 * delay and triggered by the click events of the step it shows. Bind only attaches listeners, so
 * the manager's fields must be filled and their ClickActions added before it runs.
 */
using FixShine.Engine.Events;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bonnet;

/// <summary>Pictures for a screenshot run, one per mini-task while it is under way (nothing without --screenshots).</summary>
public static class BonnetShots
{
    public static void Bind(BonnetManager m, BonnetToolsBuilder.BayTools tools)
    {
        Shot(m, "leaves", 1.5f, tools.Blower.Drag.onClick);
        Shot(m, "trash", 0.15f, m.grabage[1].GetComponent<ClickAction>()!.onClick);
        Shot(m, "mud", 2.5f, tools.WaterGun.Drag.onClick);
        Shot(m, "rust", 2.5f, tools.RustSpray.Drag.onClick);
        Shot(m, "battery", 1.2f, m.batterySet.GetComponentInChildren<ClickAction>()!.onClick);
        // The same touch on the old battery triggers this shot and the one above; the longer
        // delay, 3.4 against 1.2, lets the choice bar come into the picture.
        Shot(m, "battery-choice", 3.4f, m.batterySet.GetComponentInChildren<ClickAction>()!.onClick);
        Shot(m, "pipes", 1.5f, m.openWrench[0].GetComponentInChildren<ClickAction>()!.onClick);
        Shot(m, "pipes-tight", 1f, m.closeWrench[1].GetComponentInChildren<ClickAction>()!.onClick);
        Shot(m, "engine-choice", 4f, m.EngineSet.GetComponentInChildren<ClickAction>()!.onClick);
        // Listens to each option's button, so the shot comes whichever engine is picked.
        Shot(m, "engine", 1.6f, m.engineBar.gameObject.GetComponentsInChildren<Engine.Ui.Button>().Select(b => b.onClick).ToArray());
    }

    static void Shot(BonnetManager m, string name, float delay, params SceneEvent[] moments)
    {
        var shot = m.gameObject.AddComponent<ScreenshotLater>();
        shot.shotName = name;
        shot.delay = delay;
        foreach (var moment in moments) moment.AddListener(shot.Trigger);
    }
}
