using FixShine.Assets;
using Raylib_cs;

namespace FixShine.Desktop.Textures;

/// <summary>The regions a finished big sprite is drawn from: its one texture's, or one per tile.</summary>
public sealed unsafe partial class SoloFill
{
    /// <summary>
    /// The sprite's region once done. Each texture holds only its part of the drawn rows; a region still
    /// spans the whole sprite, and what lies outside a texture clamps to its edge texels, which are clear
    /// (or, at a seam, the next tile's row), so every draw samples exactly what the whole raster held.
    /// </summary>
    internal TextureRegion Region()
    {
        var bytes = _tiles.Sum(b => (long)b.Texture.Width * b.Texture.Height * RasterImage.BytesPerPixel);
        var tiles = _tiles.Length == 1 ? null : _tiles.Select((b, i) => TileRegion(b, i)).ToArray();
        var first = _tiles[0];
        return new TextureRegion(first.Texture, WholeOn(first), Authored, false)
            { Margins = Margins, Bands = tiles == null ? Bands : null, IsOpaque = IsOpaque, Bytes = bytes, Tiles = tiles };
    }

    Rectangle WholeOn(Tile tile) => new(-_drawn.X, -(_drawn.Y + tile.Rows0), _image.Width, _image.Height);

    TextureRegion TileRegion(Tile tile, int index)
    {
        var top = index == 0 ? Margins.Top : SpriteTiles.Seam((int)_drawn.Y + tile.Core0, _image.Height);
        var bottom = index == _tiles.Length - 1 ? Margins.Bottom : 1f - SpriteTiles.Seam((int)_drawn.Y + tile.Core1, _image.Height);
        return new TextureRegion(tile.Texture, WholeOn(tile), Authored, false) { Margins = Margins with { Top = top, Bottom = bottom }, Bands = BandsWithin(top, 1f - bottom) };
    }

    // The drawn bands cut to a tile's rows; at a seam both tiles end their bands on the seam's one number.
    DrawnBand[]? BandsWithin(float top, float bottom) => Bands?
        .Where(b => b.Bottom > top && b.Top < bottom)
        .Select(b => b with { Top = MathF.Max(b.Top, top), Bottom = MathF.Min(b.Bottom, bottom) }).ToArray();
}
