using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;

namespace FixShine.Engine.Scratch;

public enum ScratchMode { Erase, Restore }

/// <summary>
/// The drawing card: a sprite drawn through a mask that a round brush under the held pointer erases
/// (or restores). It works only while its own input switch and its surface's are both on.
/// </summary>
public sealed class ScratchCard : Behaviour
{
    Vector2? _lastCell;

    public string? sprite { get; set; }
    /// <summary>World size of the card at scale 1.</summary>
    public Vector2 size { get; set; } = new(2, 2);
    public int maskWidth { get; set; } = 128;
    public int maskHeight { get; set; } = 128;
    /// <summary>Brush radius in world units.</summary>
    public float brushRadius { get; set; } = 0.35f;
    public ScratchMode mode { get; set; } = ScratchMode.Erase;
    public bool inputEnabled { get; set; } = true;
    public int sortingOrder { get; set; }
    public Rgba color { get; set; } = Rgba.White;
    public ScratchSurface? surface { get; set; }
    public ScratchMask Mask { get; private set; } = null!;

    protected internal override void Awake() => EnsureMask();

    /// <summary>Builds the mask from the sprite's opaque cells (all cells when unknown).</summary>
    public void EnsureMask()
    {
        if (Mask != null) return;
        var opaque = sprite != null ? World.Services.Get<ISpriteCatalog>()?.OpaqueCells(sprite, maskWidth, maskHeight) : null;
        Mask = new ScratchMask(maskWidth, maskHeight, opaque);
    }

    /// <summary>World point to mask cell coordinates (row 0 at the bottom).</summary>
    public Vector2 WorldToCell(Vector2 world)
    {
        var local = transform.InverseTransformPoint(world);
        return new Vector2((local.X / size.X + 0.5f) * Mask.Width, (local.Y / size.Y + 0.5f) * Mask.Height);
    }

    /// <summary>The brush radius in cells along each axis; cells of a card are square only when its mask has its aspect.</summary>
    Vector2 BrushCells()
    {
        var s = transform.lossyScale;
        return new Vector2(
            brushRadius / MathF.Max(1e-4f, MathF.Abs(s.X) * size.X) * Mask.Width,
            brushRadius / MathF.Max(1e-4f, MathF.Abs(s.Y) * size.Y) * Mask.Height);
    }

    protected internal override void Update()
    {
        var p = World.Pointer;
        // A press that landed on a screen panel (an ad card, a dialog) works the panel, not the card beneath.
        var live = inputEnabled && (surface?.inputEnabled ?? true) && p.held && !World.Ui.PressCaptured;
        if (!live) { _lastCell = null; return; }
        var cell = WorldToCell(p.worldPosition);
        var from = _lastCell ?? cell;
        _lastCell = cell;
        var brush = BrushCells();
        if (Mask.StampLine(from.X, from.Y, cell.X, cell.Y, brush.X, brush.Y, mode == ScratchMode.Erase))
            surface?.Report();
    }
}
