using FixShine.Game.Car;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Door;

/// <summary>The two surface tasks on the door panel: foam sprayed on, then washed off.</summary>
public static class DoorTasks
{
    /// <summary>Foam counts as done with 60 % of the panel covered; the bar is full at the same point.</summary>
    const float FoamLeftBare = 0.4f, FoamBarShift = -0.2f;
    const float WashDone = 0.85f, WashHalfway = 0.5f;

    public static void Bind(DoorManager m, DoorCarBuilder.DoorCar car, DoorPanels.DoorScreen bars, DoorToolsBuilder.DoorTools tools)
    {
        var (foamCoat, washCoat) = (car.Foam.Surface, car.Wash.Surface);
        var foam = foamCoat.gameObject.AddComponent<Restoring>();
        foam.scratchSurface = foamCoat;
        foam.progressBar = bars.Foam.Fill;
        foam.barTick = bars.Foam.Tick;
        foam.cleanArea = FoamLeftBare;
        foam.progressAdd = FoamBarShift;
        tools.Foam.Drag.onClick.AddListener(foam.StartFill);
        foam.OnTaskComp.AddListener(m.Foam);
        // Under the finished foam the dirt has gone and the wash coat waits, both unseen.
        foam.OnTaskComp.AddListener(() =>
        {
            car.Dirt.SetActive(false);
            washCoat.gameObject.SetActive(true);
        });

        var wash = washCoat.gameObject.AddComponent<Cleaner>();
        wash.scratchSurface = washCoat;
        wash.progressBar = bars.Wash.Fill;
        wash.barTick = bars.Wash.Tick;
        wash.midProgress = WashHalfway;
        wash.cleanArea = WashDone;
        wash.OnTaskComp.AddListener(m.Wash);
    }
}
