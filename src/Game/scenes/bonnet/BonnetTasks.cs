using FixShine.Engine.Scratch;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bonnet;

/// <summary>The two washing tasks of the bay: the mud with the water gun, the rust with the spray.</summary>
public static class BonnetTasks
{
    const float CleanDone = 0.85f, Halfway = 0.5f;

    public static void Bind(BonnetManager m, ScratchSurface mud, ScratchSurface rust, ProgressBar mudBar, ProgressBar rustBar)
    {
        Task(mud, mudBar).OnTaskComp.AddListener(m.MudClean);
        Task(rust, rustBar).OnTaskComp.AddListener(m.RustClean);
    }

    static Cleaner Task(ScratchSurface surface, ProgressBar bar)
    {
        var task = surface.gameObject.AddComponent<Cleaner>();
        task.scratchSurface = surface;
        task.progressBar = bar.Fill;
        task.barTick = bar.Tick;
        task.midProgress = Halfway;
        task.cleanArea = CleanDone;
        return task;
    }
}
