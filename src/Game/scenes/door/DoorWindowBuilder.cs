using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Door;

/// <summary>The door's broken window, hammer and new glass, for the door controller.</summary>
public static class DoorWindowBuilder
{
    public const int GlassOrder = 4, SlotOrder = 5, HammerOrder = 30, NewGlassOrder = 20;
    public static IEnumerable<string> Sprites => DoorLayout.Window.Sprites.Concat(WindowBuilder.ToolSprites);

    /// <param name="onHit">A hammer strike on a piece.</param>
    /// <param name="onFitted">The new glass in its slot.</param>
    public static WindowParts Build(Scene scene, Action onHit, Action onFitted) =>
        WindowBuilder.Build(scene, DoorLayout.Window, new WindowBuilder.Orders(GlassOrder, SlotOrder, HammerOrder, NewGlassOrder),
            DoorClips.HammerStrike, onHit, onFitted);
}
