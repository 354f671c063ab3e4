namespace FixShine.Engine.Tests.Scratch;

/// <summary>Opacity grids of known shapes, row 0 at the bottom.</summary>
static class Shapes
{
    public static bool[] Disc(int width, int height, float radius) =>
        Grid(width, height, (x, y) => Sq(x + 0.5f - width / 2f) + Sq(y + 0.5f - height / 2f) <= radius * radius);

    /// <summary>Opaque where x0 &lt;= x &lt; x1 and y0 &lt;= y &lt; y1.</summary>
    public static bool[] Rect(int width, int height, int x0, int y0, int x1, int y1) =>
        Grid(width, height, (x, y) => x >= x0 && x < x1 && y >= y0 && y < y1);

    public static bool[] Grid(int width, int height, Func<int, int, bool> opaque)
    {
        var cells = new bool[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                cells[y * width + x] = opaque(x, y);
        return cells;
    }

    static float Sq(float v) => v * v;
}
