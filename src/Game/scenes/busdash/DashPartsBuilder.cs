using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.BusDash;

/// <summary>The dashboard's parts: the gadgets a pick shows, and the styled parts a pick restyles.</summary>
public sealed record DashParts(GameObject Wiper, GameObject Lcd, GameObject Clock, SpriteRenderer Side, SpriteRenderer Hanging, SpriteRenderer Steering);

/// <summary>The driver's view: the backdrop, the hidden gadgets, the ornament, the swaying charm and the old steering wheel.</summary>
public static class DashPartsBuilder
{
    static readonly Vector2 SteeringAt = new(-1.0f, -2.3f), ClockAt = new(3.9f, -0.25f), LcdAt = new(2.1f, -0.9f);
    static readonly Vector2 WiperAt = new(0f, 2.25f), SideAt = new(2.6f, 1.95f), HangingAt = new(1.2f, 4.95f);
    /// <summary>The charm's cord hangs from the mirror's foot and sways about it.</summary>
    static readonly Vector2 MirrorFoot = new(1.2f, 6.2f);
    const float SwayDegrees = 4f, SwaySeconds = 2.4f;
    const int BackdropOrder = 0, WiperOrder = 1, DashOrder = 2, HangingOrder = 3, SteeringOrder = 4;

    public static DashParts Build(Scene scene)
    {
        WorldSprites.Add(scene, "Backdrop", "busdash/backdrop", Vector2.Zero, BackdropOrder);
        var wiper = Hidden(scene, "wiper", "busdash/wiper", WiperAt, WiperOrder);
        var lcd = Hidden(scene, "lcd", "busdash/lcd", LcdAt, DashOrder);
        var clock = Hidden(scene, "clock", "busdash/clock", ClockAt, DashOrder);
        var side = WorldSprites.Add(scene, "sideObjSp", null, SideAt, DashOrder);
        var hanging = Charm(scene);
        return new DashParts(wiper, lcd, clock, side, hanging, WorldSprites.Add(scene, "steeringSp", DashPanels.OldSteering, SteeringAt, SteeringOrder));
    }

    static GameObject Hidden(Scene scene, string name, string sprite, Vector2 at, int order)
    {
        var item = WorldSprites.Add(scene, name, sprite, at, order).gameObject;
        item.AddComponent<PopIn>();
        item.SetActive(false);
        return item;
    }

    /// <summary>The hanging ornament under a pivot at the mirror's foot, swaying gently.</summary>
    static SpriteRenderer Charm(Scene scene)
    {
        var cord = scene.CreateObject("hangingCord");
        cord.transform.position = MirrorFoot;
        var sway = new AnimationClip { Name = "Sway", Length = SwaySeconds, Loop = true };
        sway.Rotation.AddRange(new[] { (0f, -SwayDegrees), (SwaySeconds / 2, SwayDegrees), (SwaySeconds, -SwayDegrees) });
        HandHints.Loop(cord, sway);
        return WorldSprites.Add(cord, "hangingSp", null, HangingAt - MirrorFoot, HangingOrder);
    }
}
