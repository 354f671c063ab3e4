using FixShine.Assets;
using FixShine.Desktop.Textures;

namespace FixShine.Desktop.Tests.Smoke;

/// <summary>A throwaway sprite folder written from SVG texts (id to SVG), and the catalog over it.</summary>
internal sealed class SvgSprites : IDisposable
{
    readonly TempDir _dir = new();

    public SpriteCatalog Catalog { get; }

    public SvgSprites(params (string Id, string Svg)[] sprites)
    {
        foreach (var (id, svg) in sprites)
        {
            var path = Path.Combine(_dir.Path, id + ".svg");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, svg);
        }
        Catalog = new SpriteCatalog(new SpriteLibrary(_dir.Path, null));
    }

    public void Dispose() => _dir.Dispose();
}
