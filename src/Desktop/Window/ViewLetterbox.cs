using System.Numerics;
using FixShine.Engine.Input;

namespace FixShine.Desktop.Window;

/// <summary>
/// The fixed 9:16 view fitted and centred in a window of any shape. Window pixels have their origin
/// top-left with y down; reference pixels (1080 x 1920) have theirs bottom-left with y up.
/// </summary>
public readonly record struct ViewLetterbox(float X, float Y, float Width, float Height)
{
    const float RefW = Pointer.ReferenceWidth, RefH = Pointer.ReferenceHeight;

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => Width / RefW;

    /// <summary>The largest 9:16 rect that fits the window, centred; bars fill the rest.</summary>
    public static ViewLetterbox Fit(float windowWidth, float windowHeight)
    {
        var w = Math.Max(1f, windowWidth);
        var h = Math.Max(1f, windowHeight);
        var scale = MathF.Min(w / RefW, h / RefH);
        var vw = RefW * scale;
        var vh = RefH * scale;
        return new ViewLetterbox((w - vw) / 2, (h - vh) / 2, vw, vh);
    }

    /// <summary>A window pixel to reference pixels; points in the bars land outside 0..1080 x 0..1920.</summary>
    public Vector2 WindowToReference(Vector2 window) =>
        new((window.X - X) / Scale, RefH - (window.Y - Y) / Scale);

    /// <summary>A reference point to window pixels.</summary>
    public Vector2 ReferenceToWindow(Vector2 reference) =>
        new(X + reference.X * Scale, Y + (RefH - reference.Y) * Scale);

    /// <summary>Whether a window pixel lies inside the view (not on a bar).</summary>
    public bool Contains(Vector2 window) =>
        window.X >= X && window.Y >= Y && window.X < X + Width && window.Y < Y + Height;
}
