using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bumper;

/// <summary>The sanding: the sander with its drag hint and the worn surface it takes off the bumper.</summary>
public static class BumperSandingBuilder
{
    const int SurfaceOrder = 9, SanderOrder = 50;
    const float SandedAt = 0.8f;

    public sealed record Sanding(ToolParts Sander, GameObject DragHint, Cleaner Task);

    public static IEnumerable<string> Sprites => new[] { "bumper/old_surface" }.Concat(Tools.Sprites(ToolKind.Sander));

    /// <param name="onSanded">When enough of the worn surface is off.</param>
    public static Sanding Build(Scene scene, Action onSanded)
    {
        var hint = DragHints.Add(scene, "dragIndi", BumperLayout.BumperAt + BumperLayout.DragFrom, BumperLayout.BumperAt + BumperLayout.DragTo);
        hint.SetActive(false);
        var sander = Tools.Add(scene, "sander", ToolKind.Sander, BumperLayout.SanderRest, hint, sortingOrder: SanderOrder);
        var task = Surface(scene, sander);
        task.OnTaskComp.AddListener(onSanded);
        return new Sanding(sander, hint, task);
    }

    /// <summary>The worn surface over the sanded bumper; the sander's first held frame switches it on.</summary>
    static Cleaner Surface(Scene scene, ToolParts sander)
    {
        var layer = scene.CreateObject("OldBumper");
        layer.transform.position = BumperLayout.BumperAt;
        var card = layer.AddComponent<ScratchCard>();
        card.sprite = "bumper/old_surface";
        card.size = BumperLayout.BumperSize;
        card.maskWidth = 94;
        card.maskHeight = 76;
        card.brushRadius = 0.45f;
        card.sortingOrder = SurfaceOrder;
        card.inputEnabled = false;
        var surface = layer.AddComponent<ScratchSurface>();
        surface.card = card;
        surface.inputEnabled = false;
        card.surface = surface;
        // Worked out on a worker while the scene is built ahead, as every other coat's; not in the swap frame.
        card.RequestMask();
        var task = layer.AddComponent<Cleaner>();
        task.scratchSurface = surface;
        task.cleanArea = SandedAt;
        task.midProgress = 1f;
        task.barTick = scene.CreateObject("SandedTick");
        task.barTick.SetActive(false);
        sander.Drag.onClick.AddListener(() => { surface.inputEnabled = true; card.inputEnabled = true; });
        return task;
    }
}
