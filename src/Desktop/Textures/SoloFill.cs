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
    /// <summary>Every row is in (or its set went away and took the texture with it).</summary>
    public bool Done { get; private set; }
    /// <summary>The set it was made for was disposed first: the texture is gone and nothing is registered.</summary>
    internal bool Abandoned { get; private set; }
    /// <summary>Bytes still to copy.</summary>
    public long BytesLeft => Done ? 0 : (long)(Image.Height - _nextRow) * Image.Width * RasterImage.BytesPerPixel;

    /// <summary>Copies up to <paramref name="maxBytes"/> of rows (at least one row); registers the sprite after the last.</summary>
    public void Continue(long maxBytes)
    {
        if (Done) return;
        var stride = Image.Width * RasterImage.BytesPerPixel;
        var rows = (int)Math.Clamp(maxBytes / stride, 1, Image.Height - _nextRow);
        fixed (byte* p = &Image.Pixels[_nextRow * stride])
            Raylib.UpdateTextureRec(Texture, new Rectangle(0, _nextRow, Image.Width, rows), p);
        _nextRow += rows;
        if (_nextRow < Image.Height) return;
        Done = true;
        _finished?.Invoke(this);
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
