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
    /// <summary>The mask; null until built (Awake), unless a requested one is on its way (then it is waited for).</summary>
    public ScratchMask Mask
    {
        get
        {
            if (_mask == null && _requested != null) EnsureMask();
            return _mask!;
        }
    }

    ScratchMask? _mask;
    // A mask worked out on a worker while the rest of the scene is built; the same cells as at once.
    (string? Sprite, int Width, int Height, Task<bool[]?> Cells)? _requested;

    protected internal override void Awake() => EnsureMask();

    /// <summary>
    /// Starts working out the opaque cells on a worker, so that the cards of a scene are worked out
    /// side by side while it is built; the mask is then ready at Awake (or at the first look at it).
    /// </summary>
    public void RequestMask()
    {
        if (_mask != null || _requested != null) return;
        var catalog = sprite != null ? World.Services.Get<ISpriteCatalog>() : null;
        if (catalog == null) { EnsureMask(); return; }
        var (id, w, h) = (sprite!, maskWidth, maskHeight);
        // Cells worked out before (the scene built ahead, a scene seen again) are a copy away; a
        // worker would only add its wake-up, which a busy machine makes milliseconds of the swap.
        _requested = (id, w, h, catalog.HasOpaqueCells(id, w, h)
            ? Task.FromResult(catalog.OpaqueCells(id, w, h))
            : Task.Run(() => catalog.OpaqueCells(id, w, h)));
    }

    /// <summary>Builds the mask from the sprite's opaque cells (all cells when unknown).</summary>
    public void EnsureMask()
    {
        if (_mask != null) return;
        var request = _requested;
        _requested = null;
        var opaque = request is { } r && r.Sprite == sprite && r.Width == maskWidth && r.Height == maskHeight
            ? r.Cells.GetAwaiter().GetResult()
            : sprite != null ? World.Services.Get<ISpriteCatalog>()?.OpaqueCells(sprite, maskWidth, maskHeight) : null;
        _mask = new ScratchMask(maskWidth, maskHeight, opaque);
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
