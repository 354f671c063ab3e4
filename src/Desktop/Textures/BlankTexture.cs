using Raylib_cs;

namespace FixShine.Desktop.Textures;

/// <summary>A sprite texture made without pixels, filtered and clamped the way every sprite is drawn.</summary>
internal static unsafe class BlankTexture
{
    // Made without pixels: copying a CPU image of zeros in cost as much again as the driver's own
    // clearing of the new pages. Texels outside a sprite's are never sampled (each sprite carries its
    // own border), so what a driver leaves there cannot show.
    public static Texture2D Make(int width, int height)
    {
        var tex = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }
}
