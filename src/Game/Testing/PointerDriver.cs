using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Engine.Ui;

namespace FixShine.Game.Testing;

/// <summary>Moves the one pointer like a player would. Each call feeds the pointer and runs one step.</summary>
public sealed class PointerDriver
{
    const float ScrubSpeed = 9f; // world units per second, a brisk rub
    readonly GameHost _host;
    Vector2 _screen;
    bool _held;

    internal PointerDriver(GameHost host) => _host = host;

    World World => _host.World;

    public void Press(Vector2 world) { _held = true; FeedWorld(world); }
    public void MoveTo(Vector2 world) => FeedWorld(world);
    public void Release() { _held = false; World.Pointer.Feed(false, _screen); _host.Step(); }

    public void PressScreen(Vector2 screen) { _held = true; _screen = screen; World.Pointer.Feed(true, screen); _host.Step(); }
    public void ReleaseScreen(Vector2 screen) { _held = false; _screen = screen; World.Pointer.Feed(false, screen); _host.Step(); }

    void FeedWorld(Vector2 world)
    {
        _screen = World.MainCamera?.WorldToScreen(world) ?? world;
        World.Pointer.Feed(_held, _screen);
        _host.Step();
    }

    /// <summary>Presses and releases on the object (its collider's centre, else its position).</summary>
    public void Tap(GameObject target)
    {
        var at = target.GetComponent<Collider2D>() is { } c ? Centre(c) : target.transform.position;
        Press(at);
        Release();
    }

    /// <summary>Clicks a screen element at its centre.</summary>
    public void Click(GameObject button)
    {
        var rt = button.GetComponent<RectTransform>() ?? throw new ArgumentException($"{button.Path} is not a screen element");
        var c = rt.CanvasCenter();
        PressScreen(c);
        ReleaseScreen(c);
    }

    /// <summary>Drags from one world point to another over the given seconds, then lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds, bool release = true)
    {
        Press(from);
        var steps = Math.Max(1, (int)(seconds / GameTime.Step));
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        if (release) Release();
    }

    /// <summary>Rubs back and forth over the surface's card, row by row, for the given seconds.</summary>
    public void Scrub(ScratchSurface surface, float seconds)
    {
        var path = ScrubPath(surface.card).ToList();
        var steps = (int)(seconds / GameTime.Step);
        Press(path[0]);
        for (int i = 1; i < steps; i++) MoveTo(path[i % path.Count]);
        Release();
    }

    /// <summary>A zigzag over the card in world space, one point per step at scrub speed.</summary>
    public static IEnumerable<Vector2> ScrubPath(ScratchCard card)
    {
        var s = card.transform.lossyScale;
        var half = card.size * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)) / 2;
        var row = MathF.Max(0.05f, card.brushRadius * 1.2f);
        var rows = Math.Max(1, (int)MathF.Ceiling(half.Y * 2 / row));
        var perStep = ScrubSpeed * GameTime.Step;
        for (int r = 0; r <= rows; r++)
        {
            var y = -half.Y + r * (half.Y * 2 / rows);
            var (x0, x1) = r % 2 == 0 ? (-half.X, half.X) : (half.X, -half.X);
            var n = Math.Max(2, (int)(MathF.Abs(x1 - x0) / perStep));
            for (int i = 0; i <= n; i++)
            {
                var local = new Vector2(x0 + (x1 - x0) * i / n, y);
                yield return card.transform.position + Rotate(local, card.transform.rotation);
            }
        }
    }

    /// <summary>The zigzag's part inside the camera's view: a player only rubs what they can see.</summary>
    public static List<Vector2> VisibleScrubPath(ScratchCard card, Camera camera) => ScrubPath(card).Where(camera.Sees).ToList();

    static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }

    static Vector2 Centre(Collider2D c)
    {
        var (min, max) = c.Bounds();
        var mid = (min + max) / 2;
        return c.OverlapPoint(mid) ? mid : c.transform.TransformPoint(c.offset);
    }
}
