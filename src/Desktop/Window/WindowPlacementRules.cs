using FixShine.Desktop.Host;

namespace FixShine.Desktop.Window;

/// <summary>Whether a remembered window place can be used on today's monitors.</summary>
public static class WindowPlacementRules
{
    // Enough of the title bar to grab it with the mouse.
    const int GrabWidth = 120, GrabHeight = 40;

    /// <summary>The saved place when its top strip lies on one of the monitors (x, y, width, height), else null.</summary>
    public static WindowPlacement? Usable(WindowPlacement? saved, IEnumerable<(int X, int Y, int W, int H)> monitors)
    {
        if (saved == null) return null;
        foreach (var m in monitors)
        {
            var left = Math.Max(saved.X, m.X);
            var right = Math.Min(saved.X + saved.Width, m.X + m.W);
            var top = Math.Max(saved.Y, m.Y);
            var bottom = Math.Min(saved.Y + GrabHeight, m.Y + m.H);
            if (right - left >= Math.Min(GrabWidth, saved.Width) && bottom - top >= GrabHeight / 2) return saved;
        }
        return null;
    }
}
