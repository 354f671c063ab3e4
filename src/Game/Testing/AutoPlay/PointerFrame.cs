using System.Numerics;

namespace FixShine.Game.Testing.AutoPlay;

/// <summary>One step's pointer state: held or not, in reference screen pixels.</summary>
public readonly record struct PointerFrame(bool Held, Vector2 Screen)
{
    /// <summary>Press, hold a moment, release: what a tap looks like to the game.</summary>
    public static IEnumerable<PointerFrame> Tap(Vector2 screen, int holdFrames = 3)
    {
        for (int i = 0; i < holdFrames; i++) yield return new PointerFrame(true, screen);
        yield return new PointerFrame(false, screen);
    }

    /// <summary>Press at the first point, follow the path, release at its end.</summary>
    public static IEnumerable<PointerFrame> Stroke(IEnumerable<Vector2> screenPath)
    {
        Vector2 last = default;
        var any = false;
        foreach (var p in screenPath) { any = true; last = p; yield return new PointerFrame(true, p); }
        if (any) yield return new PointerFrame(false, last);
    }
}
