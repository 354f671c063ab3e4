namespace FixShine.Desktop.Textures;

/// <summary>Places rectangles on one page in rows ("shelves"), left to right, top to bottom.</summary>
public sealed class ShelfPacker
{
    int _shelfY, _shelfHeight, _cursorX;

    /// <param name="pageHeight">Rows of the page; a square page when left out.</param>
    public ShelfPacker(int pageSize, int gap, int? pageHeight = null)
    {
        PageSize = pageSize;
        PageHeight = pageHeight ?? pageSize;
        Gap = gap;
    }

    /// <summary>The page's width.</summary>
    public int PageSize { get; }
    public int PageHeight { get; }
    /// <summary>Empty pixels kept between neighbours.</summary>
    public int Gap { get; }

    /// <summary>Rows from the top of the page that hold something.</summary>
    public int UsedHeight => _shelfY + _shelfHeight;

    /// <summary>Whether <see cref="TryPlace"/> would find room for a w x h rect (nothing is placed).</summary>
    public bool Fits(int w, int h)
    {
        if (w > PageSize || h > PageHeight) return false;
        var y = _cursorX + w > PageSize ? _shelfY + _shelfHeight + Gap : _shelfY;
        return y + h <= PageHeight;
    }

    /// <summary>Finds room for a w x h rect; false when the page is full for it.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w > PageSize || h > PageHeight) return false;
        if (_cursorX + w > PageSize)
        {
            _shelfY += _shelfHeight + Gap;
            _shelfHeight = 0;
            _cursorX = 0;
        }
        if (_shelfY + h > PageHeight) return false;
        x = _cursorX;
        y = _shelfY;
        _cursorX += w + Gap;
        _shelfHeight = Math.Max(_shelfHeight, h);
        return true;
    }
}
