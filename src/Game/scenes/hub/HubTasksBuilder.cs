using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Hub;

/// <summary>The hub's own tasks on screen: the leaf card, the wash and the rust with their tools, panels and celebrations.</summary>
public static class HubTasksBuilder
{
    public static readonly string[] Sprites = new[] { "fx/sparkle", "fx/star_small" }
        .Concat(Tools.Sprites(ToolKind.WaterPipe, ToolKind.Sander)).ToArray();
    static readonly Vector2 PanelAt = new(0, -330);
    const float WashMid = 0.5f, WashClean = 0.85f;
    /// <summary>
    /// About half the rust lies on each side of the car and the far corners stay out of view. The pointer
    /// stops at the view's edge, so the two close-ups reach 0.72 to 0.76 of the coat (0.72 when the first
    /// side was sanded where the second view sees it too): the end leaves a margin below that.
    /// </summary>
    const float RustMid = 0.35f, RustClean = 0.62f;
    /// <summary>The sander works under the close rust camera, so it is drawn smaller than the hose.</summary>
    const float SanderScale = 0.55f, SanderHeld = 0.65f, PipeScale = 0.9f, PipeHeld = 1.05f;

    public static void Build(Scene scene, GameObject canvas, CarManager hub, StandIn dirty, StandIn rust)
    {
        (hub.leafBar, var leafBar) = TaskPanelBuilder.Add(canvas, "LeafBar", "Tap the leaves", PanelAt);
        hub.taskFill = leafBar.Fill;
        hub.taskTick = leafBar.Tick;

        hub.dragIndi = DragHints.Add(scene, "DragHint", HubLayout.SanderRest, HubLayout.SanderRest + HubLayout.SandDown);
        hub.dragIndi.SetActive(false);
        var sander = Tools.Add(scene, "Sander", ToolKind.Sander, HubLayout.SanderRest with { X = HubLayout.ToolAwayX }, hub.dragIndi,
            restScale: SanderScale, heldScale: SanderHeld);
        hub.sander = sander.Drag;
        hub.sanderBackRest = HubLayout.SanderBackRest;
        hub.washHint = DragHints.Add(scene, "WashHint", HubLayout.HoseAt, HubLayout.HoseAt + HubLayout.HoseDown);
        hub.washHint.SetActive(false);
        var pipe = Tools.Add(scene, "WaterPipe", ToolKind.WaterPipe, HubLayout.PipeRest with { X = HubLayout.ToolAwayX }, hub.washHint,
            restScale: PipeScale, heldScale: PipeHeld);
        hub.waterPipe = pipe.Drag;

        (hub.rustCar, hub.rustScratch, hub.rustScratch1) = (rust.Car, rust.Surface, rust.Card);
        (hub.rustPanel, var rustBar) = TaskPanelBuilder.Add(canvas, "RustPanel", "Sand off the rust", PanelAt);
        var rustTask = Task(hub.rustPanel, rust, rustBar, RustMid, RustClean);
        rustTask.onMidTask.AddListener(hub.MidRust);
        rustTask.OnTaskComp.AddListener(hub.RustComp);

        (hub.dirtyCar, hub.dirtScratch, hub.dirtScratch1) = (dirty.Car, dirty.Surface, dirty.Card);
        (hub.washPanel, var washBar) = TaskPanelBuilder.Add(canvas, "WashPanel", "Wash the car", PanelAt);
        Task(hub.washPanel, dirty, washBar, WashMid, WashClean).OnTaskComp.AddListener(hub.WashComp);

        hub.star = GarageBuilder.Celebration(scene);
        hub.rustStar = EndPanelBuilder.Sparkle(scene, HubLayout.RustMidBurst, HubLayout.StarOrder);
        hub.rustStar.gameObject.name = "rustStar";
    }

    /// <summary>The scratch task rides on its panel, so it starts listening when the panel is first shown.</summary>
    static Cleaner Task(GameObject panel, StandIn coat, ProgressBar bar, float mid, float clean)
    {
        var task = panel.AddComponent<Cleaner>();
        task.scratchSurface = coat.Surface;
        task.progressBar = bar.Fill;
        task.barTick = bar.Tick;
        task.midProgress = mid;
        task.cleanArea = clean;
        return task;
    }
}
