namespace FixShine.Engine.Scratch;

/// <summary>
/// The coverage grid of a scratch card: 255 where the layer still shows, 0 where it is scratched
/// away. Only cells where the sprite is opaque count towards the fraction, and the count is kept
/// as cells change, so a brush stamp costs its own area whatever the grid size.
/// </summary>
public sealed class ScratchMask
{
    readonly byte[] _coverage;
    readonly bool[] _opaque;
    int _dirtyMinX, _dirtyMinY, _dirtyMaxX = -1, _dirtyMaxY = -1;

    public ScratchMask(int width, int height, bool[]? opaque = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _coverage = new byte[Width * Height];
        Array.Fill(_coverage, (byte)255);
        _opaque = opaque is { } o && o.Length == Width * Height ? (bool[])o.Clone() : Enumerable.Repeat(true, Width * Height).ToArray();
        OpaqueCount = _opaque.Count(x => x);
        MarkAllDirty();
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Coverage per cell, row 0 at the bottom.</summary>
    public ReadOnlySpan<byte> Coverage => _coverage;
    public int OpaqueCount { get; }
    public int ErasedOpaqueCount { get; private set; }

    /// <summary>Share of the opaque cells scratched away, 0..1 (1 when nothing is opaque).</summary>
    public float ErasedFraction => OpaqueCount == 0 ? 1f : (float)ErasedOpaqueCount / OpaqueCount;

    /// <summary>Sets every cell within the radius (in cells) of the centre; returns whether anything changed.</summary>
    public bool Stamp(float cx, float cy, float radius, bool erase)
    {
        var value = erase ? (byte)0 : (byte)255;
        int x0 = Math.Max(0, (int)MathF.Floor(cx - radius)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(cx + radius));
        int y0 = Math.Max(0, (int)MathF.Floor(cy - radius)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(cy + radius));
        var r2 = radius * radius;
        bool changed = false;
        for (int y = y0; y <= y1; y++)
        {
            var dy = y + 0.5f - cy;
            for (int x = x0; x <= x1; x++)
            {
                var dx = x + 0.5f - cx;
                if (dx * dx + dy * dy > r2) continue;
                var i = y * Width + x;
                if (_coverage[i] == value) continue;
                _coverage[i] = value;
                if (_opaque[i]) ErasedOpaqueCount += erase ? 1 : -1;
                changed = true;
            }
        }
        if (changed) Dirty(x0, y0, x1, y1);
        return changed;
    }

    /// <summary>Stamps along a segment so a fast stroke leaves no gaps.</summary>
    public bool StampLine(float ax, float ay, float bx, float by, float radius, bool erase)
    {
        var length = MathF.Sqrt((bx - ax) * (bx - ax) + (by - ay) * (by - ay));
        var steps = Math.Max(1, (int)MathF.Ceiling(length / Math.Max(0.5f, radius * 0.5f)));
        bool changed = false;
        for (int i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            changed |= Stamp(ax + (bx - ax) * t, ay + (by - ay) * t, radius, erase);
        }
        return changed;
    }

    public void Fill(bool erased)
    {
        Array.Fill(_coverage, erased ? (byte)0 : (byte)255);
        ErasedOpaqueCount = erased ? OpaqueCount : 0;
        MarkAllDirty();
    }

    public bool IsOpaque(int x, int y) => _opaque[y * Width + x];
    public bool IsErased(int x, int y) => _coverage[y * Width + x] == 0;

    /// <summary>The changed cells since the last call (inclusive bounds), for texture uploads.</summary>
    public bool TakeDirty(out int minX, out int minY, out int maxX, out int maxY)
    {
        (minX, minY, maxX, maxY) = (_dirtyMinX, _dirtyMinY, _dirtyMaxX, _dirtyMaxY);
        var any = _dirtyMaxX >= _dirtyMinX && _dirtyMaxY >= _dirtyMinY;
        _dirtyMinX = _dirtyMinY = int.MaxValue; _dirtyMaxX = _dirtyMaxY = -1;
        return any;
    }

    void MarkAllDirty() { _dirtyMinX = 0; _dirtyMinY = 0; _dirtyMaxX = Width - 1; _dirtyMaxY = Height - 1; }

    void Dirty(int x0, int y0, int x1, int y1)
    {
        if (_dirtyMaxX < 0) { _dirtyMinX = x0; _dirtyMinY = y0; _dirtyMaxX = x1; _dirtyMaxY = y1; return; }
        _dirtyMinX = Math.Min(_dirtyMinX, x0); _dirtyMinY = Math.Min(_dirtyMinY, y0);
        _dirtyMaxX = Math.Max(_dirtyMaxX, x1); _dirtyMaxY = Math.Max(_dirtyMaxY, y1);
    }
}
