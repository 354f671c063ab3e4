using Raylib_cs;

namespace FixShine.Desktop.Textures;

/// <summary>
/// One atlas texture shared by small sprites: how many of them still live on it, and whether new
/// ones may still be placed (only sprites uploaded since the last scene swap share a page, so a
/// scene's pages empty, and are freed, once its sprites are released).
/// </summary>
internal sealed class AtlasPage
{
    public AtlasPage(Texture2D texture, ShelfPacker packer)
    {
        Texture = texture;
        Packer = packer;
    }

    public Texture2D Texture { get; }
    public ShelfPacker Packer { get; }
    /// <summary>Sprites placed here and not released.</summary>
    public int Live { get; set; }
    /// <summary>Takes new sprites; closed at each release.</summary>
    public bool Open { get; set; } = true;
    public long Bytes => (long)Texture.Width * Texture.Height * 4;
}
