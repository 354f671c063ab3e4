/*
 * Guards the SVG files under assets/sprites by walking the real folder instead of fixtures, so a
 * new sprite is covered without touching the tests. RepoRoot finds the checkout, SvgFiles lists
 * the drawings and IdOf turns a path into the id the library takes. The tests gather their
 * failures in a list and assert once at the end, so one run names the broken files together. The
 * generated regexes at the bottom hold the drawing rules and the form of a README id.
 */
using System.Text.RegularExpressions;

namespace FixShine.Assets.Tests;

/// <summary>Checks the game's own sprite files: each one draws, keeps to what the rasteriser handles well, and the
/// ids the group READMEs promise exist.</summary>
public sealed partial class AuthoredSpriteTests
{
    private static readonly string SpritesRoot = Path.Combine(RepoRoot(), "assets", "sprites");

    private static IEnumerable<string> SvgFiles() =>
        Directory.EnumerateFiles(SpritesRoot, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    /// <summary>
    /// For example, car/body.svg under the root becomes car/body; backslashes are replaced so ids
    /// come out the same on Windows.
    /// </summary>
    private static string IdOf(string file) =>
        Path.ChangeExtension(Path.GetRelativePath(SpritesRoot, file), null).Replace('\\', '/');

    [Fact]
    public void Every_sprite_rasterises_to_something_visible()
    {
        var library = new SpriteLibrary(SpritesRoot, null);
        var ids = SvgFiles().Select(IdOf).ToList();

        // A quarter scale is enough to prove the file parses and draws, and keeps the suite fast.
        var images = library.RasterizeAll(ids, 0.25f);

        // RasterizeAll leaves failed ids out of its result, so an absent key counts as a failure
        // just like a fully transparent image.
        var failed = ids.Where(id => !images.TryGetValue(id, out var image) || !HasVisiblePixel(image)).ToList();
        Assert.True(failed.Count == 0, "Sprites that do not draw: " + string.Join(", ", failed));
    }

    [Fact]
    public void Sprites_use_no_text_external_references_or_filters_beyond_a_blur()
    {
        var broken = new List<string>();
        foreach (var file in SvgFiles())
        {
            var svg = File.ReadAllText(file);
            var id = IdOf(file);
            // Only the first forbidden element and the first external reference of a file are
            // reported, whereas the filter loop below reports every primitive that is not a blur.
            if (ForbiddenElement().Match(svg) is { Success: true } element) broken.Add($"{id}: <{element.Groups[1].Value}>");
            if (ExternalReference().Match(svg) is { Success: true } reference) broken.Add($"{id}: {reference.Value}");
            foreach (Match primitive in FilterPrimitive().Matches(svg))
                if (primitive.Groups[1].Value != "GaussianBlur") broken.Add($"{id}: fe{primitive.Groups[1].Value}");
        }
        Assert.True(broken.Count == 0, string.Join("; ", broken));
    }

    [Fact]
    public void Ids_named_in_group_readmes_exist()
    {
        var missing = new List<string>();
        foreach (var readme in Directory.EnumerateFiles(SpritesRoot, "README.md", SearchOption.AllDirectories))
        {
            foreach (Match id in ReadmeId().Matches(File.ReadAllText(readme)))
                if (!File.Exists(Path.Combine(SpritesRoot, id.Value.Trim('`') + ".svg")))
                    missing.Add($"{Path.GetRelativePath(SpritesRoot, readme)}: {id.Value}");
        }
        Assert.True(missing.Count == 0, "Missing sprites: " + string.Join(", ", missing));
    }

    private static bool HasVisiblePixel(RasterImage image)
    {
        // Starts at 3 because alpha is the fourth byte of a pixel, then steps a whole pixel at a
        // time.
        for (int i = 3; i < image.Pixels.Length; i += RasterImage.BytesPerPixel)
            if (image.Pixels[i] != 0) return true;
        return false;
    }

    /// <summary>
    /// Climbs from the test binaries' folder until it meets the solution file, so it works for
    /// whatever build output depth lies below the root.
    /// </summary>
    internal static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FixShine.sln"))) return dir.FullName;
        throw new InvalidOperationException("FixShine.sln not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"<(text|tspan|image|style|script|foreignObject|animate\w*|set)\b")]
    private static partial Regex ForbiddenElement();

    /// <summary>
    /// The lookahead lets references within the document through, such as href="#grad". The pattern
    /// is not anchored on the left, so xlink:href is caught too.
    /// </summary>
    [GeneratedRegex(@"href\s*=\s*""(?!#)[^""]*""")]
    private static partial Regex ExternalReference();

    /// <summary>
    /// Captures the name after "fe", so feGaussianBlur yields GaussianBlur and feOffset yields
    /// Offset.
    /// </summary>
    [GeneratedRegex(@"<fe(\w+)")]
    private static partial Regex FilterPrimitive();

    // Full ids only (`group/name`); short forms after a full id, like `dent_3`, are not checked.
    [GeneratedRegex(@"`[a-z0-9_]+/[a-z0-9_]+`")]
    private static partial Regex ReadmeId();
}
