using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Scratch;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Testing.AutoPlay;

/// <summary>
/// Works a live drag tool: rubs it over a scratch surface that is switched on until the task takes
/// the input away, otherwise touches the trigger targets waiting for its tag, least recently touched first.
/// </summary>
public sealed class ToolStrategy : IAutoStrategy
{
    const int GlideFrames = 18;
    const int HoldFrames = 14;
    readonly Dictionary<Collider2D, int> _touchedAt = new();
    int _gestures;

    public IEnumerable<PointerFrame>? Propose(World world)
    {
        var camera = world.MainCamera;
        var tool = LiveBehaviours.First<DragControl>(world, d => d.isActiveAndEnabled);
        if (camera == null || tool == null) return null;
        if (WorkSurface(world) is { } surface && PointerDriver.VisibleScrubPath(surface.card, camera) is { Count: > 0 } path)
            return PointerFrame.Stroke(Glide(tool.transform.position, path[0]).Concat(path).Select(camera.WorldToScreen));
        var hits = tool.gameObject.GetComponentsInChildren<Collider2D>().ToList();
        var target = Targets(world, hits.Select(h => h.tag).ToHashSet())
            .OrderBy(t => _touchedAt.GetValueOrDefault(t, -1)).FirstOrDefault();
        if (target == null || hits.Count == 0) return null;
        _touchedAt[target] = ++_gestures;
        return PointerFrame.Stroke(Touch(tool, hits[0], target).Select(camera.WorldToScreen));
    }

    /// <summary>A surface whose input is on and which still has something to do.</summary>
    internal static ScratchSurface? WorkSurface(World world) =>
        LiveBehaviours.First<ScratchSurface>(world, s =>
            s.isActiveAndEnabled && s.inputEnabled && s.card is { isActiveAndEnabled: true, inputEnabled: true }
            && (s.card.mode == ScratchMode.Erase ? s.Progress < 1f : s.Progress > 0f));

    /// <summary>Live colliders of trigger behaviours that react to one of the tags.</summary>
    static IEnumerable<Collider2D> Targets(World world, HashSet<string> tags)
    {
        foreach (var b in world.Lifecycle.Live)
        {
            if (!b.isActiveAndEnabled) continue;
            if (b is TriggerAction t && tags.Contains(t.tagName) && b.GetComponent<Collider2D>() is { IsLive: true } c) yield return c;
            else if (b is Insects i && tags.Contains(Insects.SprayTag) && i.objCol is { IsLive: true }) yield return i.objCol;
        }
    }

    /// <summary>
    /// Glides the tool's hit area onto the target and holds it there, steering every step while the
    /// target is live; once it has been dealt with (a sprayed insect falling away) the tool stays put.
    /// </summary>
    static IEnumerable<Vector2> Touch(DragControl tool, Collider2D hit, Collider2D target)
    {
        var start = tool.transform.position;
        var aim = start;
        for (int i = 1; i <= GlideFrames + HoldFrames; i++)
        {
            if (target.IsLive) aim = Centre(target) - (Centre(hit) - tool.transform.position);
            yield return Vector2.Lerp(start, aim, MathF.Min(1f, (float)i / GlideFrames));
        }
    }

    static IEnumerable<Vector2> Glide(Vector2 from, Vector2 to)
    {
        for (int i = 0; i < GlideFrames; i++) yield return Vector2.Lerp(from, to, (float)i / GlideFrames);
    }

    internal static Vector2 Centre(Collider2D c)
    {
        var (min, max) = c.Bounds();
        return (min + max) / 2;
    }
}
