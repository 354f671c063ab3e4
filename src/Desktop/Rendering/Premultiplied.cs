using FixShine.Engine.Core;
using Raylib_cs;

namespace FixShine.Desktop.Rendering;

/// <summary>Straight colours to the premultiplied bytes every draw uses (textures are premultiplied too).</summary>
public static class Premultiplied
{
    public static Color From(Rgba c, float alphaScale = 1f)
    {
        var a = Math.Clamp(c.A * alphaScale, 0f, 1f);
        return new Color(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
