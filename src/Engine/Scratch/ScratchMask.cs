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
        if (opaque is { } o && o.Length == Width * Height) _opaque = (bool[])o.Clone();
        else Array.Fill(_opaque = new bool[Width * Height], true);
        // Made in a scene's first frame: a vectorised count, not a delegate call per cell.
        OpaqueCount = _opaque.AsSpan().Count(true);
        MarkAllDirty();
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Coverage per cell, row 0 at the bottom.</summary>
    public ReadOnlySpan<byte> Coverage => _coverage;
    public int OpaqueCount { get; }
    public int ErasedOpaqueCount { get; private set; }
    /// <summary>Cells the brush has examined so far: the cost of stamping, observable without a clock.</summary>
    public long CellsVisited { get; private set; }

    /// <summary>Share of the opaque cells scratched away, 0..1 (1 when nothing is opaque).</summary>
    public float ErasedFraction => OpaqueCount == 0 ? 1f : (float)ErasedOpaqueCount / OpaqueCount;

    /// <summary>Sets every cell within the radius (in cells) of the centre; returns whether anything changed.</summary>
    public bool Stamp(float cx, float cy, float radius, bool erase) => Stamp(cx, cy, radius, radius, erase);

    /// <summary>Sets every cell inside the ellipse of the given radii (in cells): a round brush over cells that are not square.</summary>
    public bool Stamp(float cx, float cy, float radiusX, float radiusY, bool erase)
    {
        if (!(radiusX > 0 && radiusY > 0)) return false;
        var value = erase ? (byte)0 : (byte)255;
        int x0 = Math.Max(0, (int)MathF.Floor(cx - radiusX)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(cx + radiusX));
        int y0 = Math.Max(0, (int)MathF.Floor(cy - radiusY)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(cy + radiusY));
        // Scaled into the unit circle: (dx / rx)^2 + (dy / ry)^2 <= 1, without a divide per cell.
        float sx = 1f / (radiusX * radiusX), sy = 1f / (radiusY * radiusY);
        bool changed = false;
        for (int y = y0; y <= y1; y++)
        {
            CellsVisited += Math.Max(0, x1 - x0 + 1);
            var dy = y + 0.5f - cy;
            for (int x = x0; x <= x1; x++)
            {
                var dx = x + 0.5f - cx;
                if (dx * dx * sx + dy * dy * sy > 1f) continue;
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
    public bool StampLine(float ax, float ay, float bx, float by, float radius, bool erase) =>
        StampLine(ax, ay, bx, by, radius, radius, erase);

    /// <summary>Stamps an elliptical brush along a segment, at most half the smaller radius apart.</summary>
    public bool StampLine(float ax, float ay, float bx, float by, float radiusX, float radiusY, bool erase)
    {
        var length = MathF.Sqrt((bx - ax) * (bx - ax) + (by - ay) * (by - ay));
        var steps = Math.Max(1, (int)MathF.Ceiling(length / Math.Max(0.5f, MathF.Min(radiusX, radiusY) * 0.5f)));
        bool changed = false;
        for (int i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            changed |= Stamp(ax + (bx - ax) * t, ay + (by - ay) * t, radiusX, radiusY, erase);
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
