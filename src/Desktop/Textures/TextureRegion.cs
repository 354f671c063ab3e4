using System.Numerics;
using Raylib_cs;

namespace FixShine.Desktop.Textures;

/// <summary>Where a sprite's pixels are: a texture (an atlas page or its own) and the rectangle on it.</summary>
public readonly record struct TextureRegion(Texture2D Texture, Rectangle Source, Vector2 AuthoredSize, bool IsPlaceholder)
{
    /// <summary>The clear rows and columns round the sprite's pixels, which a plain quad need not draw.</summary>
    public ClearMargins Margins { get; init; }
    /// <summary>A big sparse sprite's drawn part as pieces (bands of rows, spans of columns in them; null: the margins' one quad).</summary>
    public DrawnBand[]? Bands { get; init; }
    /// <summary>The pixel bytes the region holds on its texture (a big sprite's own texture holds only its drawn part).</summary>
    public long Bytes { get; init; }

    /// <summary>Every pixel opaque: drawn at full opacity over the whole view, it hides all under it.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>
    /// A big sprite's tiles, rows of it each on a texture of its own (see <see cref="SpriteTiles"/>), or
    /// null: each tile is a region over the whole sprite whose margins leave out the other tiles, so
    /// drawing every tile as the whole sprite would be drawn shows the whole sprite.
    /// </summary>
    public TextureRegion[]? Tiles { get; init; }

    /// <summary>Texture coordinates of the region: (u0, v0) top-left, (u1, v1) bottom-right.</summary>
    public (float U0, float V0, float U1, float V1) Uv =>
        (Source.X / Texture.Width, Source.Y / Texture.Height,
         (Source.X + Source.Width) / Texture.Width, (Source.Y + Source.Height) / Texture.Height);
}
