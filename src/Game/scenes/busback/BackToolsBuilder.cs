using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Scenes;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Toolkit;
using L = FixShine.Game.SceneBuilders.BusBack.BackLayout;

namespace FixShine.Game.SceneBuilders.BusBack;

/// <summary>The built tools in step order, their drag hint, the patches' and the plate's tap hints.</summary>
public sealed record BackTools(GameObject DragHint, GameObject Spatula, GameObject WaterGun, GameObject[] Brushes, GameObject[] PaintSprays,
    GameObject[] PatchHints, GameObject PlateHint, GameObject Polish);

/// <summary>The bus back's tools: spatula, water gun, hammer, two brushes, two spray cans in the bus's paint, the polish spray; and their hints.</summary>
public static class BackToolsBuilder
{
    const float HandScale = 1.2f, ToolScale = 1.1f, ToolHeld = 1.3f;
    static readonly Vector2 Swipe = new(2.2f, -1.2f);

    public static IEnumerable<string> Sprites =>
        Tools.Sprites(ToolKind.Spatula, ToolKind.WaterGun, ToolKind.Brush, ToolKind.BusPaintSpray, ToolKind.PolishSpray)
            .Append(HandHints.Sprite);

    /// <param name="m">The controller whose steps the tools call.</param>
    /// <param name="patches">The patches whose filler fills from each brush's first stroke.</param>
    public static BackTools Build(Scene scene, BusBackManager m, BackPatches patches)
    {
        var hint = DragHints.Add(scene, "DragIndi", L.StickerAt, L.StickerAt + Swipe, HandScale);
        hint.SetActive(false);
        GameObject Tool(string name, ToolKind kind, Vector2 rest, Action held)
        {
            var tool = Tools.Add(scene, name, kind, rest, hint, ToolScale, ToolHeld, sortingOrder: L.ToolOrder);
            Tools.ReportHeld(tool);
            tool.Drag.onClick.AddListener(held);
            return tool.Tool;
        }
        var spatula = Tool("spatula", ToolKind.Spatula, L.SpatulaWait, m.Spatula);
        var waterGun = Tool("waterGun", ToolKind.WaterGun, L.WaterGunWait, m.WaterGun);

        Action[] brushed = { m.Brush1, m.Brush2 }, painted = { m.Paint1, m.Paint2 };
        var brushes = L.BrushWait.Select((at, i) =>
        {
            var brush = Tool("brush" + i, ToolKind.Brush, at, brushed[i]);
            brush.GetComponent<DragControl>()!.onClick.AddListener(patches.Filler[i].Surface.gameObject.GetComponent<Restoring>()!.StartFill);
            return brush;
        }).ToArray();
        var sprays = L.BrushWait.Select((at, i) => Tool("paintSpray" + i, ToolKind.BusPaintSpray, at, painted[i])).ToArray();
        var patchHints = L.PatchAt.Select((at, i) => Hint(scene, "indi" + i, at)).ToArray();
        var plateHint = Hint(scene, "numberPlateHand", L.PlateLoose);
        return new BackTools(hint, spatula, waterGun, brushes, sprays, patchHints, plateHint, Tool("spray", ToolKind.PolishSpray, L.SprayWait, m.SprayBottle));
    }

    static GameObject Hint(Scene scene, string name, Vector2 at)
    {
        var hand = HandHints.Add(scene, name, at, HandScale);
        hand.SetActive(false);
        return hand;
    }
}
