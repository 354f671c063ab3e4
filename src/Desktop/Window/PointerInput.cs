using System.Numerics;
using Raylib_cs;

namespace FixShine.Desktop.Window;

/// <summary>Mouse and touch as the game's one pointer: the first touch if any, else the left mouse button.</summary>
public static class PointerInput
{
    /// <summary>Held state and position in reference pixels (bottom-left origin, y up).</summary>
    public static (bool Held, Vector2 Screen) Read(in ViewLetterbox view)
    {
        if (Raylib.GetTouchPointCount() > 0)
            return (true, view.WindowToReference(Raylib.GetTouchPosition(0)));
        return (Raylib.IsMouseButtonDown(MouseButton.Left), view.WindowToReference(Raylib.GetMousePosition()));
    }
}
