using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;
using FixShine.Game.Toolkit.Tyres;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>What the foam-and-water finish calls: each tool held, the foam on, the foam washed off.</summary>
public sealed record WashSteps(Action FoamHeld, Action Foamed, Action WaterHeld, Action Washed);

/// <summary>Foam painted onto the finished wheel and washed off again: two surfaces, two tools, one drag hint.</summary>
public static class WashBuilder
{
    public const string FoamSprite = "tyre/foam";
    static readonly Vector2 CardSize = new(5f, 5f);
    static readonly Vector2 HintReach = new(1.6f, 0.9f);
    const int CardOrder = 30, ToolOrder = 50;
    const float Brush = 0.55f;
    /// <summary>Painted when at most this share is still bare; washed when more than this share is gone.</summary>
    const float FoamDoneAt = 0.3f, WashDoneAt = 0.85f;

    public static IEnumerable<string> Sprites => Tools.Sprites(ToolKind.FoamGun, ToolKind.WaterGun).Append(FoamSprite);

    /// <summary>The finish over the wheel at <paramref name="at"/>; the tools wait hidden at <paramref name="toolRest"/>.</summary>
    public static WashParts Build(Scene scene, Vector2 at, Vector2 toolRest, GameObject tick, WashSteps steps)
    {
        var hint = DragHints.Add(scene, "dragIndi", at + new Vector2(-HintReach.X, HintReach.Y), at + new Vector2(HintReach.X, -HintReach.Y));
        hint.SetActive(false);

        var (foamSurface, foamCard) = Layer(scene, "FoamLayer", at, ScratchMode.Restore);
        foamCard.color = foamCard.color.WithAlpha(0f);
        var paint = foamSurface.gameObject.AddComponent<Restoring>();
        paint.scratchSurface = foamSurface;
        paint.cleanArea = FoamDoneAt;
        paint.barTick = tick;
        paint.OnTaskComp.AddListener(steps.Foamed);

        var (washSurface, washCard) = Layer(scene, "WashLayer", at, ScratchMode.Erase);
        washCard.enabled = false;
        var wash = washSurface.gameObject.AddComponent<Cleaner>();
        wash.scratchSurface = washSurface;
        wash.cleanArea = WashDoneAt;
        wash.midProgress = 1f;
        wash.barTick = tick;
        wash.OnTaskComp.AddListener(steps.Washed);
        washSurface.gameObject.SetActive(false);

        var foam = Tools.Add(scene, "foam", ToolKind.FoamGun, toolRest, hint, sortingOrder: ToolOrder);
        foam.Drag.onClick.AddListener(steps.FoamHeld);
        foam.Drag.onClick.AddListener(paint.StartFill);
        foam.Tool.SetActive(false);

        var water = Tools.Add(scene, "water", ToolKind.WaterGun, toolRest, hint, sortingOrder: ToolOrder);
        water.Drag.onClick.AddListener(steps.WaterHeld);
        water.Tool.SetActive(false);
        return new WashParts(hint, foamSurface, foamCard, washSurface, washCard, foam.Tool, water.Tool);
    }

    static (ScratchSurface Surface, ScratchCard Card) Layer(Scene scene, string name, Vector2 at, ScratchMode mode)
    {
        var (surface, card) = ScratchCoats.At(scene, name, at, FoamSprite, CardSize, Brush, CardOrder, mode, cells: 128);
        return (surface, card);
    }
}
