using FixShine.Engine.Scratch;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Demo;

/// <summary>The scratch tasks on the toolkit car's coats, off until their steps enable them, all on the one progress bar.</summary>
public static class ToolkitTasks
{
    const float RustCleanAt = 0.85f, FoamFullAt = 0.2f, WashCleanAt = 0.85f, Halfway = 0.5f;

    public sealed record DemoTasks(Cleaner Rust, Restoring Foam, Cleaner Wash);

    /// <summary>The sanding of the rust, the foam the foam gun fills in (from its first held frame) and the wash that takes it off.</summary>
    public static DemoTasks Build(ToolkitCar.DemoCar car, ProgressBar bar, ToolParts foamGun)
    {
        var rust = car.Rust.Surface.gameObject.AddComponent<Cleaner>();
        Clean(rust, car.Rust.Surface, bar, RustCleanAt);

        var foam = car.Foam.Surface.gameObject.AddComponent<Restoring>();
        foam.scratchSurface = car.Foam.Surface;
        foam.progressBar = bar.Fill;
        foam.barTick = bar.Tick;
        foam.cleanArea = FoamFullAt;
        foamGun.Drag.onClick.AddListener(foam.StartFill);

        var wash = car.Foam.Surface.gameObject.AddComponent<Cleaner>();
        Clean(wash, car.Foam.Surface, bar, WashCleanAt);
        return new DemoTasks(rust, foam, wash);
    }

    static void Clean(Cleaner task, ScratchSurface surface, ProgressBar bar, float cleanArea)
    {
        task.enabled = false;
        task.scratchSurface = surface;
        task.progressBar = bar.Fill;
        task.barTick = bar.Tick;
        task.midProgress = Halfway;
        task.cleanArea = cleanArea;
    }
}
