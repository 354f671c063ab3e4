using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>Foam painted onto the finished wheel and washed off again: two surfaces, two tools, one drag hint.</summary>
public static class WashBuilder
{
    public const string FoamSprite = "tyre/foam";
    static readonly Vector2 CardSize = new(5f, 5f);
    const int CardOrder = 30, ToolOrder = 50;
    const float Brush = 0.55f;
    /// <summary>Painted when at most this share is still bare; washed when more than this share is gone.</summary>
    const float FoamDoneAt = 0.3f, WashDoneAt = 0.85f;

    public static IEnumerable<string> Sprites => Tools.Sprites(ToolKind.FoamGun, ToolKind.WaterGun).Append(FoamSprite);

    public static void Build(Scene scene, TyreManager m)
    {
        var axle = TyreLayout.Axle;
        m.dragIndi = DragHints.Add(scene, "dragIndi", axle + new Vector2(-1.6f, 0.9f), axle + new Vector2(1.6f, -0.9f));
        m.dragIndi.SetActive(false);

        var (foamLayer, foamSurface, foamCard) = Layer(scene, "FoamLayer", ScratchMode.Restore);
        foamCard.color = foamCard.color.WithAlpha(0f);
        var paint = foamLayer.AddComponent<Restoring>();
        paint.scratchSurface = foamSurface;
        paint.cleanArea = FoamDoneAt;
        paint.barTick = m.tyreTick;
        paint.OnTaskComp.AddListener(m.Foam);
        m.foamScratch = foamSurface;
        m.foamScratch1 = foamCard;
        m.foamCar = foamCard;

        var (washLayer, washSurface, washCard) = Layer(scene, "WashLayer", ScratchMode.Erase);
        washCard.enabled = false;
        var wash = washLayer.AddComponent<Cleaner>();
        wash.scratchSurface = washSurface;
        wash.cleanArea = WashDoneAt;
        wash.midProgress = 1f;
        wash.barTick = m.tyreTick;
        wash.OnTaskComp.AddListener(m.CleanCar);
        washLayer.SetActive(false);
        m.waterScratch = washSurface;
        m.waterScratch1 = washCard;

        var foam = Tools.Add(scene, "foam", ToolKind.FoamGun, TyreLayout.ToolRest, m.dragIndi, sortingOrder: ToolOrder);
        foam.Drag.onClick.AddListener(m.FoamBottle);
        foam.Drag.onClick.AddListener(paint.StartFill);
        foam.Tool.SetActive(false);
        m.foam = foam.Tool;

        var water = Tools.Add(scene, "water", ToolKind.WaterGun, TyreLayout.ToolRest, m.dragIndi, sortingOrder: ToolOrder);
        water.Drag.onClick.AddListener(m.WaterGun);
        water.Tool.SetActive(false);
        m.water = water.Tool;
    }

    static (GameObject Layer, ScratchSurface Surface, ScratchCard Card) Layer(Scene scene, string name, ScratchMode mode)
    {
        var (surface, card) = ScratchCoats.At(scene, name, TyreLayout.Axle, FoamSprite, CardSize, Brush, CardOrder, mode, cells: 128);
        return (surface.gameObject, surface, card);
    }
}
