using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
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

    /// <summary>The built tasks: the leaf card and its bar, each tool with its drag hint, the rust and wash panels, the two celebrations.</summary>
    public sealed record HubTasks(GameObject LeafCard, ProgressBar LeafBar, GameObject SandHint, DragControl Sander, GameObject WashHint,
        DragControl Hose, GameObject RustPanel, GameObject WashPanel, ParticleEffect Star, ParticleEffect RustStar);

    /// <summary>What the rust and wash tasks report.</summary>
    public sealed record Calls(Action RustHalfway, Action RustDone, Action WashDone);

    public static HubTasks Build(Scene scene, GameObject canvas, StandIn dirty, StandIn rust, Calls calls)
    {
        var (leafCard, leafBar) = TaskPanelBuilder.Add(canvas, "LeafBar", "Tap the leaves", PanelAt);

        var sandHint = DragHints.Add(scene, "DragHint", HubLayout.SanderRest, HubLayout.SanderRest + HubLayout.SandDown);
        sandHint.SetActive(false);
        var sander = Tools.Add(scene, "Sander", ToolKind.Sander, HubLayout.SanderRest with { X = HubLayout.ToolAwayX }, sandHint,
            restScale: SanderScale, heldScale: SanderHeld);
        var washHint = DragHints.Add(scene, "WashHint", HubLayout.HoseAt, HubLayout.HoseAt + HubLayout.HoseDown);
        washHint.SetActive(false);
        var pipe = Tools.Add(scene, "WaterPipe", ToolKind.WaterPipe, HubLayout.PipeRest with { X = HubLayout.ToolAwayX }, washHint,
            restScale: PipeScale, heldScale: PipeHeld);

        var (rustPanel, rustBar) = TaskPanelBuilder.Add(canvas, "RustPanel", "Sand off the rust", PanelAt);
        var rustTask = Task(rustPanel, rust, rustBar, RustMid, RustClean);
        rustTask.onMidTask.AddListener(calls.RustHalfway);
        rustTask.OnTaskComp.AddListener(calls.RustDone);

        var (washPanel, washBar) = TaskPanelBuilder.Add(canvas, "WashPanel", "Wash the car", PanelAt);
        Task(washPanel, dirty, washBar, WashMid, WashClean).OnTaskComp.AddListener(calls.WashDone);

        var star = GarageBuilder.Celebration(scene);
        var rustStar = EndPanelBuilder.Sparkle(scene, HubLayout.RustMidBurst, HubLayout.StarOrder);
        rustStar.gameObject.name = "rustStar";
        return new HubTasks(leafCard, leafBar, sandHint, sander.Drag, washHint, pipe.Drag, rustPanel, washPanel, star, rustStar);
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
