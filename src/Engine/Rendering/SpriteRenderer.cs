using System.Numerics;
using FixShine.Engine.Core;

namespace FixShine.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, centred, by sorting order then creation order.</summary>
public sealed class SpriteRenderer : Component
{
    public string? sprite { get; set; }
    /// <summary>Tint with alpha, straight (not premultiplied).</summary>
    public Rgba color { get; set; } = Rgba.White;
    public int sortingOrder { get; set; }
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    public bool enabled { get; set; } = true;
    /// <summary>World size at scale 1; null takes the sprite's authored size (100 px per unit).</summary>
    public Vector2? size { get; set; }

    /// <summary>The size drawn at scale 1, in world units.</summary>
    public Vector2 WorldSize(ISpriteCatalog? catalog)
    {
        if (size is { } set) return set;
        if (sprite == null || catalog == null) return Vector2.One;
        // Asked for every sprite drawn, every frame: a catalog's authored size for an id never changes, so the
        // answer for the sprite last asked is kept (an animator switching sprites asks again).
        if (!ReferenceEquals(sprite, _sizeOf) || !ReferenceEquals(catalog, _sizeFrom))
            (_sizeOf, _sizeFrom, _authored) = (sprite, catalog, catalog.SizeOf(sprite) is { } px ? px / 100f : Vector2.One);
        return _authored;
    }

    string? _sizeOf;
    ISpriteCatalog? _sizeFrom;
    Vector2 _authored;
}

/// <summary>Sprite metadata the host knows: authored sizes in pixels.</summary>
public interface ISpriteCatalog
{
    Vector2? SizeOf(string spriteId);
    /// <summary>Which cells of a w x h grid over the sprite are opaque, row 0 at the bottom; null if unknown.</summary>
    bool[]? OpaqueCells(string spriteId, int width, int height);
    /// <summary>True when <see cref="OpaqueCells"/> would answer at once (worked out before).</summary>
    bool HasOpaqueCells(string spriteId, int width, int height) => false;
}
