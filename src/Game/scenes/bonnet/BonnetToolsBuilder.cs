using System.Numerics;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Bonnet;

/// <summary>The bay's hand tools (blower, water gun, rust spray) waiting off stage, and the drag hint they share.</summary>
public static class BonnetToolsBuilder
{
    public static readonly string[] Sprites = Tools.Sprites(ToolKind.Blower, ToolKind.WaterGun, ToolKind.RustSpray).Append(HandHints.Sprite).ToArray();
    const float BlowerRest = 1f, BlowerHeld = 1.15f;
    const float GunRest = 0.55f, GunHeld = 0.65f;

    /// <summary>The built tools, for the shot bindings.</summary>
    public sealed record BayTools(ToolParts Blower, ToolParts WaterGun, ToolParts RustSpray);

    public static BayTools Build(Scene scene, BonnetManager m, ScratchSurface mud, ScratchSurface rust)
    {
        m.dragIndi = DragHints.Add(scene, "dragIndi", BonnetLayout.DragFrom, BonnetLayout.DragTo);
        // Shown from the start for the blower, which the chain hands over without showing it.
        var blower = Tools.Add(scene, "blower", ToolKind.Blower, new Vector2(BonnetLayout.ToolWaitX, BonnetLayout.BlowerY), m.dragIndi, BlowerRest, BlowerHeld);
        var water = Tools.Add(scene, "waterGun", ToolKind.WaterGun, new Vector2(BonnetLayout.ToolWaitX, BonnetLayout.WaterGunY), m.dragIndi, GunRest, GunHeld);
        var spray = Tools.Add(scene, "rustSpray", ToolKind.RustSpray, new Vector2(BonnetLayout.ToolWaitX, BonnetLayout.RustSprayY), m.dragIndi, GunRest, GunHeld);
        spray.Tool.SetActive(false);
        (m.blower, m.waterGun, m.rustSpray) = (blower.Tool, water.Tool, spray.Tool);
        // Each coat takes the brush once its tool is in use, so no other tool scrubs it early.
        Tools.OnFirstUse(water, () => TakeBrush(mud));
        Tools.OnFirstUse(spray, () => TakeBrush(rust));
        return new BayTools(blower, water, spray);
    }

    static void TakeBrush(ScratchSurface coat)
    {
        coat.inputEnabled = true;
        coat.card.inputEnabled = true;
    }
}
