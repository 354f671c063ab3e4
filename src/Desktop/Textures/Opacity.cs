using System.Numerics;
using System.Runtime.InteropServices;
using FixShine.Assets;

namespace FixShine.Desktop.Textures;

/// <summary>
/// Whether every pixel of a raster is opaque. Such a sprite drawn over the whole view hides all drawn
/// before it, which the software rasteriser would otherwise shade for nothing (a loading panel's
/// backdrop over the scene it covers). Most rasters have a clear corner, so the scan stops early.
/// </summary>
public static class Opacity
{
    static readonly uint AlphaBits = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;

    public static bool IsOpaque(RasterImage image)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(image.Pixels);
        var alpha = new Vector<uint>(AlphaBits);
        int i = 0;
        for (; i + Vector<uint>.Count <= pixels.Length; i += Vector<uint>.Count)
            if (!Vector.EqualsAll(new Vector<uint>(pixels.Slice(i)) & alpha, alpha)) return false;
        for (; i < pixels.Length; i++)
            if ((pixels[i] & AlphaBits) != AlphaBits) return false;
        return true;
    }
}
