namespace FixShine.Assets.Tests;

/// <summary>A throwaway sprites root and cache folder with fixture SVGs written into it.</summary>
public sealed class TempSpriteFolder : IDisposable
{
    /// <summary>Half-transparent red left half, opaque colour-parameter right half, 40x20 authored.</summary>
    public const string TwoHalves = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 80 40" data-colors="body:#FF6B5B;shade:#C94A3D">
          <rect x="0" y="0" width="40" height="40" fill="#FF0000" fill-opacity="0.5"/>
          <rect x="40" y="0" width="40" height="20" fill="#ff6b5b"/>
          <rect x="40" y="20" width="40" height="20" style="fill:#C94A3D"/>
        </svg>
        """;

    public TempSpriteFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "fixshine-assets-tests-" + Guid.NewGuid().ToString("N"));
        SpritesRoot = Path.Combine(Root, "sprites");
        CacheDir = Path.Combine(Root, "cache");
        Directory.CreateDirectory(SpritesRoot);
    }

    public string Root { get; }

    public string SpritesRoot { get; }

    public string CacheDir { get; }

    /// <summary>Writes an SVG (or any text) for an id like "group/name".</summary>
    public void Write(string id, string text)
    {
        var path = Path.Combine(SpritesRoot, id + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public SpriteLibrary Library(bool withCache = true) => new(SpritesRoot, withCache ? CacheDir : null);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // Left for the OS temp cleaner.
        }
    }
}
