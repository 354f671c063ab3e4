using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Input;
using FixShine.Engine.Physics;
using FixShine.Engine.Ui;
using FixShine.Game.Testing.AutoPlay;

namespace FixShine.Game.Testing;

/// <summary>
/// A player who does everything at once: taps, double taps, drags and long holds anywhere, the letterbox
/// bars and the space beyond the view included, and taps aimed at whatever stands in the scene, shown
/// or not, ready or not. It hunts the faults no planned test thought of; its own seed keeps runs exact.
/// </summary>
public sealed class MonkeyInput
{
    /// <summary>How far past the view the pointer may wander, in reference pixels (a wide window's bars).</summary>
    const float Beyond = 400f;
    readonly World _world;
    readonly Random _random;

    public MonkeyInput(World world, int seed)
    {
        _world = world;
        _random = new Random(seed);
    }

    /// <summary>Steps the world for the game seconds with random input, and lets go at the end.</summary>
    public void Run(float seconds)
    {
        var end = _world.Time.time + seconds;
        while (_world.Time.time < end)
            foreach (var frame in Gesture())
            {
                _world.Pointer.Feed(frame.Held, frame.Screen);
                _world.Step();
                if (_world.Time.time >= end) break;
            }
        _world.Pointer.Feed(false, _world.Pointer.screenPosition);
        _world.Step();
    }

    IEnumerable<PointerFrame> Gesture() => _random.Next(6) switch
    {
        0 => PointerFrame.Tap(Anywhere(), holdFrames: 1 + _random.Next(3)),
        1 => PointerFrame.Tap(Aimed(), holdFrames: 1 + _random.Next(3)),
        2 => DoubleTap(Aimed()),
        3 => PointerFrame.Stroke(Path(Aimed(), Anywhere(), 5 + _random.Next(60))),
        4 => PointerFrame.Stroke(Enumerable.Repeat(Anywhere(), 10 + _random.Next(120))),
        _ => Enumerable.Repeat(new PointerFrame(false, Anywhere()), 1 + _random.Next(20)),
    };

    IEnumerable<PointerFrame> DoubleTap(Vector2 at) => PointerFrame.Tap(at, 1).Concat(PointerFrame.Tap(at, 1));

    static IEnumerable<Vector2> Path(Vector2 from, Vector2 to, int steps) =>
        Enumerable.Range(0, steps + 1).Select(i => Vector2.Lerp(from, to, i / (float)steps));

    Vector2 Anywhere() => new(
        Pointer.ReferenceWidth * 0.5f + (float)(_random.NextDouble() - 0.5) * (Pointer.ReferenceWidth + 2 * Beyond),
        Pointer.ReferenceHeight * 0.5f + (float)(_random.NextDouble() - 0.5) * (Pointer.ReferenceHeight + 2 * Beyond));

    /// <summary>The centre of a random screen element or collider of the live scenes, wherever it is.</summary>
    Vector2 Aimed()
    {
        var targets = new List<Vector2>();
        foreach (var o in _world.Scenes.AllObjects())
        {
            if (o.IsDestroyed) continue;
            if (o.GetComponent<RectTransform>() is { } rect && o.Parent != null) targets.Add(rect.CanvasCenter());
            else if (o.GetComponent<Collider2D>() is { } collider && _world.MainCamera is { } cam)
                targets.Add(cam.WorldToScreen(collider.transform.position));
        }
        return targets.Count == 0 ? Anywhere() : targets[_random.Next(targets.Count)];
    }
}
