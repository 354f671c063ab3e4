/*
 * Holds a colour as four floats, with hex parsing and blending that leave components unclamped.
 */
namespace FixShine.Engine.Core;

/// <summary>A straight (not premultiplied) colour with components 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(1, 1, 1, 0);

    /// <summary>Parses "RRGGBB" or "RRGGBBAA", with or without '#'.</summary>
    public static Rgba Hex(string hex)
    {
        var h = hex.TrimStart('#');
        // Two hex digits from index i: "80" is 128, and 128 / 255 gives about 0.502.
        float C(int i) => Convert.ToInt32(h.Substring(i, 2), 16) / 255f;
        return new Rgba(C(0), C(2), C(4), h.Length >= 8 ? C(6) : 1f);
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// t is not clamped: 1.5 overshoots b by half the difference.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
