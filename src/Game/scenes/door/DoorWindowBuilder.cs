using FixShine.Engine.Scenes;
using FixShine.Game.Car;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.SceneBuilders.Door;

/// <summary>The door's broken window, hammer and new glass, handed to the door controller.</summary>
public static class DoorWindowBuilder
{
    public const int GlassOrder = 4, SlotOrder = 5, HammerOrder = 30, NewGlassOrder = 20;
    public static IEnumerable<string> Sprites => DoorLayout.Window.Sprites.Concat(WindowBuilder.ToolSprites);

    public static void Build(Scene scene, DoorManager m)
    {
        var w = WindowBuilder.Build(scene, DoorLayout.Window, new WindowBuilder.Orders(GlassOrder, SlotOrder, HammerOrder, NewGlassOrder),
            DoorClips.HammerStrike, m.HammerHit, m.WindowFix);
        (m.piecesPar, m.mirrorPiece, m.hitArea, m.MHand, m.hammerHit) = (w.PiecesParent, w.Pieces, w.HitArea, w.Hands, w.HammerHit);
        (m.hammer, m.hammerPar, m.planMirror) = (w.Hammer, w.HammerParticles, w.NewGlass);
        m.brokenPiece = DoorLayout.Window.ShardSprite;
    }
}
