/*
 * Plays the car garage with the auto player and inspects the view each time the wait condition is
 * asked, gathering faults so that one run reports them together. Look walks the active objects and
 * judges resting hands, resting tools and tap hints. The frame counts live in dictionaries that
 * the test owns and passes in, because they must carry over from one look to the next.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Game.SceneBuilders.Common;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Tests.EndToEnd;

public class InViewTests
{
    /// <summary>Frames a hand or tool must stand still to count as resting (not sliding in with its tool or the camera).</summary>
    const int Resting = 30;
    /// <summary>How long a tap hint may stay with nothing under it (a strike playing out) before it is a stale hint.</summary>
    const int StaleFrames = 45;
    /// <summary>Reference pixels: a resting hand keeps its fingers on screen and off the banner strip.</summary>
    const float HandSide = 60, HandBottom = 200, HandTop = 1800;

    [Fact]
    public void Through_the_car_garage_hands_and_resting_tools_stay_in_view_and_tap_hints_go_once_their_tap_is_made()
    {
        using var host = GameHost.Headless();
        host.LoadScene(GameSetup.FirstScene);
        // A set, so the same fault met again is listed once.
        var faults = new SortedSet<string>();
        var still = new Dictionary<GameObject, (Vector2 At, int Frames)>();
        var stale = new Dictionary<HintPoint, int>();

        Assert.True(host.AutoPlayer.PlayUntil(() =>
        {
            if (host.World.MainCamera is { } cam) Look(host, cam, faults, still, stale);
            return host.World.Services.Get<MilestoneLog>()!.Reached.Contains(Milestones.CarComplete);
        }, 1500));

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static void Look(GameHost host, Camera cam, SortedSet<string> faults, Dictionary<GameObject, (Vector2 At, int Frames)> still, Dictionary<HintPoint, int> stale)
    {
        var scene = host.ActiveScene;
        foreach (var o in host.World.Scenes.AllObjects())
        {
            if (!o.activeInHierarchy) continue;
            // Rest is measured on the hand's parent, but the position checked is that of the
            // sprite object, so a hand moving under a still holder is still judged.
            if (o.GetComponent<SpriteRenderer>() is { sprite: HandHints.Sprite } && o.Parent is { } holder && Rests(still, holder))
            {
                var p = cam.WorldToScreen(o.transform.position);
                if (p.X < HandSide || p.X > 1080 - HandSide || p.Y < HandBottom || p.Y > HandTop)
                    faults.Add($"{scene}: hand {holder.name} rests at {p.X:0},{p.Y:0}");
            }
            // While the pointer is held, Rests is not called at all, so a tool's count pauses
            // during a drag.
            if (o.GetComponent<DragControl>() is { enabled: true } tool && !host.World.Pointer.held && Rests(still, o))
            {
                var p = o.transform.position;
                // Keep returns a position inside the play area, so a changed result means that the
                // tool lies outside it.
                if (PlayArea.Keep(cam, p) != p) faults.Add($"{scene}: tool {o.name} rests at {cam.WorldToScreen(p)}");
            }
            if (o.GetComponent<HintPoint>() is { } hint)
            {
                // One look with a collider under the target sets the count back to 0, so only an
                // unbroken spell counts as stale.
                var frames = host.World.Physics.OverlapPoint(hint.WorldTarget) == null ? stale.GetValueOrDefault(hint) + 1 : 0;
                stale[hint] = frames;
                // Equality, not "at least", reports each spell once.
                if (frames == StaleFrames) faults.Add($"{scene}: hint {o.name} stays with nothing left to tap");
            }
        }
    }

    /// <summary>
    /// True only on the look where the count reaches Resting, so each rest is judged once. A first
    /// sighting or a move of 0.001 or more since the last look starts again from 0. The stored
    /// position is renewed each time, so a slower drift counts as standing still.
    /// </summary>
    static bool Rests(Dictionary<GameObject, (Vector2 At, int Frames)> still, GameObject o)
    {
        var at = o.transform.position;
        var frames = still.TryGetValue(o, out var s) && Vector2.Distance(s.At, at) < 0.001f ? s.Frames + 1 : 0;
        still[o] = (at, frames);
        return frames == Resting;
    }
}
