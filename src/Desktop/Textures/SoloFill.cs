using System.Buffers;
using System.Numerics;
using FixShine.Assets;
using Raylib_cs;

namespace FixShine.Desktop.Textures;

/// <summary>
/// A big sprite on its way into a texture of its own, a band of rows per call: its texture is made
/// first (the driver faults in and clears every page of it, the part that cannot be split), its rows
/// follow over the next frames. Nothing draws it until the last band is in; then (or when abandoned)
/// its raster is freed. Main thread only.
/// </summary>
public sealed unsafe class SoloFill
{
    readonly Action<SoloFill>? _finished;
    int _nextRow;

    internal SoloFill(string id, RasterImage image, Vector2 authored, Texture2D texture, Action<SoloFill>? finished)
    {
        Id = id;
        Image = image;
        Authored = authored;
        Texture = texture;
        _finished = finished;
    }

    public string Id { get; }
    internal RasterImage Image { get; }
    internal Vector2 Authored { get; }
    internal Texture2D Texture { get; }
    /// <summary>The part of the raster the texture holds: the rest is clear.</summary>
    internal Rectangle Drawn { get; init; }
    internal ClearMargins Margins { get; init; }
    internal DrawnBand[]? Bands { get; init; }
    internal bool IsOpaque { get; init; }
    /// <summary>Every row is in (or its set went away and took the texture with it).</summary>
    public bool Done { get; private set; }
    /// <summary>The set it was made for was disposed first: the texture is gone and nothing is registered.</summary>
    internal bool Abandoned { get; private set; }
    /// <summary>Bytes still to copy.</summary>
    public long BytesLeft => Done ? 0 : (long)(Texture.Height - _nextRow) * Texture.Width * RasterImage.BytesPerPixel;

    // The drawn part's rows go up through a pooled buffer of at most this much (a bigger one would stay pooled).
    const int CopyBytes = 1 << 20;

    /// <summary>Copies up to <paramref name="maxBytes"/> of rows (at least one row); registers the sprite after the last.</summary>
    public void Continue(long maxBytes)
    {
        if (Done) return;
        var row = Texture.Width * RasterImage.BytesPerPixel;
        var rows = (int)Math.Clamp(maxBytes / row, 1, Texture.Height - _nextRow);
        var chunk = Math.Clamp(CopyBytes / row, 1, rows);
        var buffer = ArrayPool<byte>.Shared.Rent(chunk * row);
        try
        {
            for (int done = 0; done < rows; done += chunk) Upload(_nextRow + done, Math.Min(chunk, rows - done), buffer);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        _nextRow += rows;
        if (_nextRow < Texture.Height) return;
        Done = true;
        _finished?.Invoke(this);
    }

    // Texture rows [first, first + count): the drawn part's columns of the raster's rows below its top.
    void Upload(int first, int count, byte[] buffer)
    {
        int x0 = (int)Drawn.X, y0 = (int)Drawn.Y, row = Texture.Width * RasterImage.BytesPerPixel;
        var stride = Image.Width * RasterImage.BytesPerPixel;
        var pixels = Image.Pixels;
        for (int y = 0; y < count; y++)
            pixels.Slice((y0 + first + y) * stride + x0 * RasterImage.BytesPerPixel, row).CopyTo(buffer.AsSpan(y * row, row));
        fixed (byte* p = buffer) Raylib.UpdateTextureRec(Texture, new Rectangle(0, first, Texture.Width, count), p);
    }

    /// <summary>Its set was disposed before the last band: the texture goes with it.</summary>
    internal void Abandon()
    {
        if (Done) return;
        Done = Abandoned = true;
        Raylib.UnloadTexture(Texture);
        Image.Dispose();
    }
}
