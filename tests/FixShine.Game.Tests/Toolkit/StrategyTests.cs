/*
 * Lets the auto player work on tagged targets, a loose piece and a stitch area, one kind per
 * scene. Each test builds its objects through Rig.Host, then calls PlayUntil with a condition and
 * a time limit in seconds. Where the player must also leave something alone, a second PlayUntil
 * whose condition stays false lets it go on for a while before the final check.
 */
using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Scenes;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Testing;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.Toolkit;

/// <summary>The auto player's toolkit strategies, each on a bare scene with only what it looks for.</summary>
public class StrategyTests
{
    /// <summary>
    /// The caller's onHit does the counting, and the target then switches itself off so that it
    /// stops being something to aim for.
    /// </summary>
    static TriggerAction Target(Scene scene, string name, Vector2 at, string tagName, Action onHit)
    {
        var go = scene.CreateObject(name);
        go.transform.position = at;
        go.AddComponent<CircleCollider2D>().radius = 0.3f;
        var trigger = go.AddComponent<TriggerAction>();
        trigger.tagName = tagName;
        trigger.onTrigger.AddListener(onHit);
        // A touched target leaves, as scene steps retire theirs.
        trigger.onTrigger.AddListener(() => go.SetActive(false));
        return trigger;
    }

    [Fact]
    public void A_live_tool_is_carried_onto_every_target_of_its_tag_and_no_other()
    {
        int water = 0, other = 0;
        using var host = Rig.Host(scene =>
        {
            var tool = Tools.Add(scene, "Gun", ToolKind.WaterGun, new Vector2(2, -4));
            tool.Drag.enabled = true;
            Target(scene, "A", new Vector2(-2, 2), ToolKind.WaterGun.Tag, () => water++);
            Target(scene, "B", new Vector2(1.5f, 3), ToolKind.WaterGun.Tag, () => water++);
            // The straight line from the gun at (2, -4) to A at (-2, 2) passes (0, -1), one unit
            // above this target, yet its tag must keep it at zero.
            Target(scene, "C", new Vector2(0, -2), "Leaf", () => other++);
        });
        host.AutoPlayer.PlayUntil(() => water == 2, 20f);
        // Runs out its 3 seconds by design, giving the player time to go wrong, so the result is
        // not asserted.
        host.AutoPlayer.PlayUntil(() => false, 3f);
        Assert.Equal((2, 0), (water, other));
    }

    [Theory]
    [InlineData(true, -14f)]
    [InlineData(false, 0f)]
    public void A_free_piece_is_carried_to_its_zone_or_else_just_let_go(bool withZone, float angle)
    {
        Mirror piece = null!;
        using var host = Rig.Host(scene =>
        {
            if (withZone)
            {
                var zone = scene.CreateObject("Zone");
                // The zone is recognised by this tag; its position equals the piece's mirrorPos.
                zone.tag = Mirror.ZoneTag;
                zone.transform.position = new Vector2(2, 3);
                zone.AddComponent<BoxCollider2D>();
            }
            var go = scene.CreateObject("Glass");
            go.transform.position = new Vector2(-2, -3);
            go.AddComponent<BoxCollider2D>();
            piece = go.AddComponent<Mirror>();
            piece.fixAud = go.AddComponent<AudioSource>();
            piece.mirrorPos = new Vector2(2, 3);
        });
        // IsPlaced must come true with or without a zone, so the angle is what tells the cases
        // apart: -14 in the zone, 0 when just let go.
        Assert.True(host.AutoPlayer.PlayUntil(() => piece.IsPlaced, 10f));
        // The angle is read half a second after placing, not on the placing step itself.
        host.Run(0.5f);
        Assert.True(Rig.Near(angle, piece.transform.rotation));
    }

    [Fact]
    public void A_stitch_area_gets_one_full_line_and_is_then_left_alone()
    {
        Stiching stitch = null!;
        using var host = Rig.Host(scene => stitch = StitchAreas.Add(scene, "Tear", new Vector2(0, -1), new Vector2(3, 0.6f), maxPoints: 12));
        Assert.True(host.AutoPlayer.PlayUntil(() => stitch.lineRenderer.positionCount == 12 && !stitch.IsDrawing, 5f));
        // Read once the line is full and again after 2 more seconds of play; a new gesture would
        // make the two differ.
        var gestures = host.AutoPlayer.Gestures;
        host.AutoPlayer.PlayUntil(() => false, 2f);
        Assert.Equal(gestures, host.AutoPlayer.Gestures);
        Assert.All(stitch.lineRenderer.points, p => Assert.True(stitch.drawableArea.OverlapPoint(p)));
    }
}
