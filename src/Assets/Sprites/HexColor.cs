using System.Globalization;

namespace FixShine.Assets;

/// <summary>An opaque sRGB colour written as six hex digits.</summary>
public readonly record struct HexColor(byte R, byte G, byte B)
{
    /// <summary>Parses "RRGGBB" or "#RRGGBB" (any case, surrounding spaces allowed).</summary>
    public static bool TryParse(string? text, out HexColor color)
    {
        color = default;
        if (text is null) return false;
        var digits = text.Trim().TrimStart('#');
        if (digits.Length != 6 || !int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int rgb))
            return false;
        color = new HexColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        return true;
    }

    /// <summary>Six upper-case hex digits without '#'.</summary>
    public string ToHex() => $"{R:X2}{G:X2}{B:X2}";

    /// <inheritdoc/>
    public override string ToString() => "#" + ToHex();

    /// <summary>HSL lightness in [0, 1].</summary>
    public double Lightness => ToHsl().L;

    /// <summary>Converts to hue (degrees), saturation and lightness in [0, 1].</summary>
    public (double H, double S, double L) ToHsl()
    {
        double r = R / 255.0, g = G / 255.0, b = B / 255.0;
        double max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b));
        double l = (max + min) / 2, delta = max - min;
        if (delta == 0) return (0, 0, l);
        double s = delta / (1 - Math.Abs(2 * l - 1));
        double h = max == r ? (g - b) / delta % 6 : max == g ? (b - r) / delta + 2 : (r - g) / delta + 4;
        return ((h * 60 + 360) % 360, s, l);
    }

    /// <summary>Builds a colour from hue (degrees), saturation and lightness; values are clamped.</summary>
    public static HexColor FromHsl(double h, double s, double l)
    {
        s = Math.Clamp(s, 0, 1);
        l = Math.Clamp(l, 0, 1);
        double c = (1 - Math.Abs(2 * l - 1)) * s;
        double hp = ((h % 360) + 360) % 360 / 60;
        double x = c * (1 - Math.Abs(hp % 2 - 1));
        var (r, g, b) = (int)hp switch
        {
            0 => (c, x, 0.0),
            1 => (x, c, 0.0),
            2 => (0.0, c, x),
            3 => (0.0, x, c),
            4 => (x, 0.0, c),
            _ => (c, 0.0, x),
        };
        double m = l - c / 2;
        return new HexColor(ToByte(r + m), ToByte(g + m), ToByte(b + m));
    }

    private static byte ToByte(double unit) => (byte)Math.Clamp(Math.Round(unit * 255), 0, 255);
}
