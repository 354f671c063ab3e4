using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Decor;

/// <summary>A car paint: the three tones of the body, passed to every sprite that wears the car's colour.</summary>
public sealed record Paint(string Base, string Shade, string Light)
{
    public string Body => On("car/body");
    public string Swatch => On("decor/swatch");
    /// <summary>A sprite whose own three tones are the paint's (a body, a painted part, the swatch).</summary>
    public string On(string sprite) => $"{sprite}?base={Base}&shade={Shade}&light={Light}";
    /// <summary>A thumbnail that shows a little car or panel in this paint.</summary>
    public string OnThumb(string thumb) => $"{thumb}?paint={Base}&paintShade={Shade}&paintLight={Light}";
}

/// <summary>
/// One choice panel: its title, the option thumbnails, what each option puts on the vehicle, its
/// locked option (none when <paramref name="LockedOption"/> is <see cref="NoLock"/>) and what the
/// instruction line asks while it is up (by default from its title).
/// </summary>
public sealed record DecorPanelContent(string Name, string Title, IReadOnlyList<string> Thumbs, IReadOnlyList<string> Dressed,
    int LockedOption, string LockName, bool ThumbsWearPaint = false, string Ask = "")
{
    public const int NoLock = -1;

    public string Instruction => Ask.Length > 0 ? Ask : $"Pick the {Title.ToLowerInvariant()}";
}

/// <summary>What the decoration offers, panel by panel, in showing order: paint, rims, roof, mirror, sticker.</summary>
public static class DecorCatalog
{
    public const int PaintPanel = 0, RimPanel = 1, RoofPanel = 2, MirrorPanel = 3, StickerPanel = 4;

    /// <summary>The body colours, each checked on the body art; the first is the car's own red, the last (pearl) sits behind a lock.</summary>
    public static readonly IReadOnlyList<Paint> Paints = new[]
    {
        new Paint("FF6B5B", "C9483A", "FF9A8D"), // car red
        new Paint("3D9BE9", "2367B3", "8CCBFA"), // ocean blue
        new Paint("4FD3A4", "24A077", "A4F0D3"), // mint green
        new Paint("FFD23F", "D59A12", "FFEC9C"), // sunny yellow
        new Paint("8A5CF6", "5B34C7", "B9A0FF"), // bus purple
        new Paint("ECF0F4", "A3B0BC", "FFFFFF"), // pearl white
    };

    public static string[] Numbered(string prefix, int count) => Enumerable.Range(1, count).Select(i => prefix + i).ToArray();

    public static readonly IReadOnlyList<DecorPanelContent> Panels = new[]
    {
        new DecorPanelContent("ColorBar", "Paint", Paints.Select(p => p.Swatch).ToArray(), Paints.Select(p => p.Body).ToArray(), 5, Keys.DecorColorLock, Ask: "Pick a paint colour"),
        new DecorPanelContent("RimBar", "Rims", Numbered("decor/thumb_rim_", 6), Numbered("car/rim_", 6), 5, Keys.DecorRimLock, Ask: "Pick new rims"),
        new DecorPanelContent("RoofBar", "Roof", Numbered("decor/thumb_roof_", 3), Numbered("decor/roof_", 3), 2, Keys.DecorRoofLock, ThumbsWearPaint: true, Ask: "Pick a roof"),
        new DecorPanelContent("MirrorBar", "Mirror", Numbered("decor/thumb_mirror_", 3), Numbered("decor/mirror_", 3), 2, Keys.DecorMirrorLock, Ask: "Pick the mirrors"),
        new DecorPanelContent("StickerBar", "Sticker", Numbered("decor/thumb_sticker_", 4), Numbered("decor/sticker_", 4), 3, Keys.DecorStickerLock, ThumbsWearPaint: true, Ask: "Pick a sticker"),
    };

    /// <summary>Every sprite the panels and the dressed car may show, paint variants included.</summary>
    public static IEnumerable<string> Sprites => SpritesOf(Panels);

    /// <summary>What some panels draw: thumbnails, what they dress, and the painted thumbnails in every paint.</summary>
    public static IEnumerable<string> SpritesOf(IEnumerable<DecorPanelContent> panels) => panels.SelectMany(p => p.Thumbs.Concat(p.Dressed))
        .Concat(panels.Where(p => p.ThumbsWearPaint).SelectMany(p => p.Thumbs).SelectMany(t => Paints.Select(c => c.OnThumb(t))));
}
