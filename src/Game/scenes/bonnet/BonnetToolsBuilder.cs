using System.Numerics;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Engine.Core;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Bonnet;

/// <summary>The bay's hand tools (blower, water gun, rust spray) waiting off stage, and the drag hint they share.</summary>
public static class BonnetToolsBuilder
{
    public static readonly string[] Sprites = Tools.Sprites(ToolKind.Blower, ToolKind.WaterGun, ToolKind.RustSpray).Append(HandHints.Sprite).ToArray();
    const float BlowerRest = 1f, BlowerHeld = 1.15f;
    const float GunRest = 0.55f, GunHeld = 0.65f;

    /// <summary>The built tools and the drag hint they share.</summary>
    public sealed record BayTools(ToolParts Blower, ToolParts WaterGun, ToolParts RustSpray, GameObject DragHint);

    public static BayTools Build(Scene scene, ScratchSurface mud, ScratchSurface rust)
    {
        var hint = DragHints.Add(scene, "dragIndi", BonnetLayout.DragFrom, BonnetLayout.DragTo);
        // Shown from the start for the blower, which the chain hands over without showing it.
        var blower = Tools.Add(scene, "blower", ToolKind.Blower, new Vector2(BonnetLayout.ToolWaitX, BonnetLayout.BlowerY), hint, BlowerRest, BlowerHeld);
        var water = Tools.Add(scene, "waterGun", ToolKind.WaterGun, new Vector2(BonnetLayout.ToolWaitX, BonnetLayout.WaterGunY), hint, GunRest, GunHeld);
        var spray = Tools.Add(scene, "rustSpray", ToolKind.RustSpray, new Vector2(BonnetLayout.ToolWaitX, BonnetLayout.RustSprayY), hint, GunRest, GunHeld);
        spray.Tool.SetActive(false);
        // Each coat takes the brush once its tool is in use, so no other tool scrubs it early.
        Tools.OnFirstUse(water, () => TakeBrush(mud));
        Tools.OnFirstUse(spray, () => TakeBrush(rust));
        return new BayTools(blower, water, spray, hint);
    }

    static void TakeBrush(ScratchSurface coat)
    {
        coat.inputEnabled = true;
        coat.card.inputEnabled = true;
    }
}
