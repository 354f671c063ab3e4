using System.Numerics;
using FixShine.Engine.Scenes;
using FixShine.Engine.Scratch;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Toolkit;

/// <summary>
/// A scratch card of one row of cells, twenty cells per world unit, with a brush of half a cell: a
/// held drag along the row changes exactly one more cell per step, so each report is a known share.
/// </summary>
sealed class ScratchRow
{
    public const int Cells = 100;
    // The row spans 5 world units, inside the rig camera's 5.6-unit-wide view: the pointer never reaches off screen.
    const float CellWidth = 0.05f;
    int _next;

    public ScratchSurface Surface { get; private set; } = null!;
    public ScratchCard Card { get; private set; } = null!;

    public static ScratchRow Add(Scene scene, ScratchMode mode)
    {
        var row = new ScratchRow();
        var go = scene.CreateObject("Surface");
        row.Card = go.AddComponent<ScratchCard>();
        row.Card.size = new Vector2(Cells * CellWidth, 1);
        row.Card.maskWidth = Cells;
        row.Card.maskHeight = 1;
        row.Card.brushRadius = CellWidth / 2;
        row.Card.mode = mode;
        row.Surface = go.AddComponent<ScratchSurface>();
        row.Surface.card = row.Card;
        row.Card.surface = row.Surface;
        if (mode == ScratchMode.Restore) { row.Card.EnsureMask(); row.Card.Mask.Fill(erased: true); }
        return row;
    }

    static Vector2 CellCentre(int i) => new(-Cells * CellWidth / 2 + (i + 0.5f) * CellWidth, 0);

    /// <summary>Rubs the next cells of the row, one per step, then lets go.</summary>
    public void Rub(GameHost host, int cells)
    {
        for (int i = 0; i < cells; i++, _next++)
            if (i == 0) host.Pointer.Press(CellCentre(_next)); else host.Pointer.MoveTo(CellCentre(_next));
        host.Pointer.Release();
    }
}
