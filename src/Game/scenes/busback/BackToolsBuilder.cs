using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;
using L = FixShine.Game.SceneBuilders.BusBack.BackLayout;

namespace FixShine.Game.SceneBuilders.BusBack;

/// <summary>The bus back's tools: spatula, water gun, hammer, two brushes, two spray cans in the bus's paint, the polish spray; and their hints.</summary>
public static class BackToolsBuilder
{
    const float HandScale = 1.2f, ToolScale = 1.1f, ToolHeld = 1.3f;
    static readonly Vector2 Swipe = new(2.2f, -1.2f);

    public static IEnumerable<string> Sprites =>
        Tools.Sprites(ToolKind.Spatula, ToolKind.WaterGun, ToolKind.Brush, ToolKind.BusPaintSpray, ToolKind.PolishSpray)
            .Append(HandHints.Sprite);

    public static void Build(Scene scene, BusBackManager m)
    {
        m.DragIndi = DragHints.Add(scene, "DragIndi", L.StickerAt, L.StickerAt + Swipe, HandScale);
        m.DragIndi.SetActive(false);
        m.spatula = Tool(scene, m, "spatula", ToolKind.Spatula, L.SpatulaWait, m.Spatula);
        m.waterGun = Tool(scene, m, "waterGun", ToolKind.WaterGun, L.WaterGunWait, m.WaterGun);


        Action[] brushed = { m.Brush1, m.Brush2 }, painted = { m.Paint1, m.Paint2 };
        m.brush = L.BrushWait.Select((at, i) =>
        {
            var brush = Tool(scene, m, "brush" + i, ToolKind.Brush, at, brushed[i]);
            brush.GetComponent<DragControl>()!.onClick.AddListener(m.paintSplashScratch[i].gameObject.GetComponent<Restoring>()!.StartFill);
            return brush;
        }).ToArray();
        m.paintSpray = L.BrushWait.Select((at, i) => Tool(scene, m, "paintSpray" + i, ToolKind.BusPaintSpray, at, painted[i])).ToArray();
        m.indi = L.PatchAt.Select((at, i) => Hint(scene, "indi" + i, at)).ToArray();
        m.numberPlateHand = Hint(scene, "numberPlateHand", L.PlateLoose);
        m.spray = Tool(scene, m, "spray", ToolKind.PolishSpray, L.SprayWait, m.SprayBottle);
    }

    static GameObject Tool(Scene scene, BusBackManager m, string name, ToolKind kind, Vector2 rest, Action held)
    {
        var tool = Tools.Add(scene, name, kind, rest, m.DragIndi, ToolScale, ToolHeld, sortingOrder: L.ToolOrder);
        Tools.ReportHeld(tool);
        tool.Drag.onClick.AddListener(held);
        return tool.Tool;
    }

    static GameObject Hint(Scene scene, string name, Vector2 at)
    {
        var hand = HandHints.Add(scene, name, at, HandScale);
        hand.SetActive(false);
        return hand;
    }
}
