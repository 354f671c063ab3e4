using System.Buffers;
using System.Numerics;
using FixShine.Assets;
using Raylib_cs;

namespace FixShine.Desktop.Textures;

/// <summary>
/// A big sprite on its way into textures of its own, a piece per call: a tile's texture is made (the
/// driver faults in and clears every page of it, the part that cannot be split), then its rows go up a
/// few at a time, then the next tile's (<see cref="SpriteTiles"/>). Nothing draws the sprite until its
/// last row is in; then (or when abandoned) its raster is freed. Main thread only.
/// </summary>
public sealed unsafe partial class SoloFill
{
    // The drawn part's rows go up through a pooled buffer of at most this much (a bigger one would stay pooled).
    const int CopyBytes = 1 << 20;

    readonly Action<SoloFill>? _finished;
    readonly RasterImage _image;
    readonly Rectangle _drawn;
    readonly Tile[] _tiles;
    int _tile, _nextRow;

    /// <summary>Rows [Core0, Core1) of the drawn part are this tile's; its texture also holds the row either side of a seam.</summary>
    sealed class Tile
    {
        public int Core0, Core1, Rows0, Rows1;
        public Texture2D Texture;
        public bool Made;
    }

    internal SoloFill(string id, RasterImage image, Vector2 authored, Rectangle drawn, ClearMargins margins, long tileBytes, Action<SoloFill>? finished)
    {
        Id = id;
        _image = image;
        _drawn = drawn;
        Authored = authored;
        Margins = margins;
        _finished = finished;
        int width = (int)drawn.Width, height = (int)drawn.Height;
        _tiles = SpriteTiles.Of(height, width * RasterImage.BytesPerPixel, tileBytes)
            .Select(b => new Tile { Core0 = b.Y0, Core1 = b.Y1, Rows0 = Math.Max(0, b.Y0 - 1), Rows1 = Math.Min(height, b.Y1 + 1) }).ToArray();
        // The first tile's texture is made now: starting a sprite costs what making it does.
        MakeTexture(_tiles[0]);
    }

    public string Id { get; }
    internal Vector2 Authored { get; }
    internal ClearMargins Margins { get; }
    internal bool IsOpaque { get; init; }
    /// <summary>The drawn part's bands of rows (<see cref="DrawnBand"/>), each tile drawing those in its rows.</summary>
    internal DrawnBand[]? Bands { get; init; }
    /// <summary>Every row is in (or its set went away and took the textures with it).</summary>
    public bool Done { get; private set; }
    /// <summary>The set it was made for was disposed first: the textures are gone and nothing is registered.</summary>
    internal bool Abandoned { get; private set; }
    /// <summary>The textures made so far, a tile each.</summary>
    internal IEnumerable<Texture2D> Textures => _tiles.Where(b => b.Made).Select(b => b.Texture);
    /// <summary>Bytes of the texture the next <see cref="Continue"/> makes (nothing when it copies rows).</summary>
    public long NextTextureBytes => Done || _tiles[_tile].Made ? 0 : (long)(_tiles[_tile].Rows1 - _tiles[_tile].Rows0) * RowBytes;

    int RowBytes => (int)_drawn.Width * RasterImage.BytesPerPixel;

    /// <summary>
    /// Makes the next tile's texture, or copies up to <paramref name="maxBytes"/> of its rows (at least
    /// one); registers the sprite after the last row.
    /// </summary>
    public void Continue(long maxBytes)
    {
        if (Done) return;
        var tile = _tiles[_tile];
        if (!tile.Made) { MakeTexture(tile); return; }
        var rows = (int)Math.Clamp(maxBytes / RowBytes, 1, tile.Rows1 - tile.Rows0 - _nextRow);
        var chunk = Math.Clamp(CopyBytes / RowBytes, 1, rows);
        var buffer = ArrayPool<byte>.Shared.Rent(chunk * RowBytes);
        try
        {
            for (int done = 0; done < rows; done += chunk) Upload(tile, _nextRow + done, Math.Min(chunk, rows - done), buffer);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        _nextRow += rows;
        if (_nextRow < tile.Rows1 - tile.Rows0) return;
        _nextRow = 0;
        if (++_tile < _tiles.Length) return;
        Done = true;
        _finished?.Invoke(this);
        // Its pixels are on the GPU now: the raster's pages go back at once.
        _image.Dispose();
    }

    void MakeTexture(Tile tile)
    {
        tile.Texture = BlankTexture.Make((int)_drawn.Width, tile.Rows1 - tile.Rows0);
        tile.Made = true;
    }

    // Tile texture rows [first, first + count): the drawn part's columns of the raster's rows.
    void Upload(Tile tile, int first, int count, byte[] buffer)
    {
        int x0 = (int)_drawn.X, y0 = (int)_drawn.Y + tile.Rows0, row = RowBytes;
        var stride = _image.Width * RasterImage.BytesPerPixel;
        var pixels = _image.Pixels;
        for (int y = 0; y < count; y++)
            pixels.Slice((y0 + first + y) * stride + x0 * RasterImage.BytesPerPixel, row).CopyTo(buffer.AsSpan(y * row, row));
        fixed (byte* p = buffer) Raylib.UpdateTextureRec(tile.Texture, new Rectangle(0, first, tile.Texture.Width, count), p);
    }

    /// <summary>Its set was disposed before the last row: the textures go with it.</summary>
    internal void Abandon()
    {
        if (Done) return;
        Done = Abandoned = true;
        foreach (var tex in Textures) Raylib.UnloadTexture(tex);
        _image.Dispose();
    }
}
