using System.Numerics;
using FixShine.Engine.Logging;
using Raylib_cs;

namespace FixShine.Desktop.Textures;

/// <summary>The checked texture a missing sprite draws instead, logged once per sprite, never a crash. Main thread only.</summary>
internal sealed class Placeholder : IDisposable
{
    const int Cell = 8;
    readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    readonly Texture2D _texture;

    public Placeholder()
    {
        var check = Raylib.GenImageChecked(Cell * 4, Cell * 4, Cell, Cell, new Color(255, 0, 255, 255), new Color(40, 0, 40, 255));
        _texture = Raylib.LoadTextureFromImage(check);
        Raylib.UnloadImage(check);
    }

    /// <summary>The region drawn for a missing sprite of this authored size (100 x 100 when unknown).</summary>
    public TextureRegion For(string id, Vector2? authored)
    {
        if (_reported.Add(id)) Log.Warn($"Sprite {id} is missing; drawing a placeholder");
        return new TextureRegion(_texture, new Rectangle(0, 0, _texture.Width, _texture.Height), authored ?? new Vector2(100, 100), true);
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
