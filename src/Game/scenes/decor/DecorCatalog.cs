using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.Decor;

/// <summary>A car paint: the three tones of the body, passed to every sprite that wears the car's colour.</summary>
public sealed record Paint(string Base, string Shade, string Light)
{
    public string Body => $"car/body?base={Base}&shade={Shade}&light={Light}";
    public string Swatch => $"decor/swatch?base={Base}&shade={Shade}&light={Light}";
    /// <summary>A thumbnail that shows a little car or panel in this paint.</summary>
    public string OnThumb(string thumb) => $"{thumb}?paint={Base}&paintShade={Shade}&paintLight={Light}";
}

/// <summary>One choice panel: its title, the option thumbnails, what each option puts on the car, and its locked option.</summary>
public sealed record DecorPanelContent(string Name, string Title, IReadOnlyList<string> Thumbs, IReadOnlyList<string> OnCar,
    int LockedOption, string LockName, bool ThumbsWearPaint = false);

/// <summary>What the decoration offers, panel by panel, in showing order: paint, rims, roof, mirror, sticker.</summary>
public static class DecorCatalog
{
    public const int PaintPanel = 0, RimPanel = 1, RoofPanel = 2, MirrorPanel = 3, StickerPanel = 4;

    /// <summary>The body colours; the first is the car's own red, the last (midnight) sits behind a lock.</summary>
    public static readonly IReadOnlyList<Paint> Paints = new[]
    {
        new Paint("FF6B5B", "C9483A", "FF9A8D"),
        new Paint("4BA3DB", "2E6FA8", "8FD3FF"),
        new Paint("3DC47E", "2A9A5E", "6FE0A3"),
        new Paint("FFD84D", "D9A92A", "FFEC9C"),
        new Paint("8A5CF6", "6A3ED6", "B294FF"),
        new Paint("3A4350", "222830", "6E7B8A"),
    };

    static string[] Numbered(string prefix, int count) => Enumerable.Range(1, count).Select(i => prefix + i).ToArray();

    public static readonly IReadOnlyList<DecorPanelContent> Panels = new[]
    {
        new DecorPanelContent("ColorBar", "Paint", Paints.Select(p => p.Swatch).ToArray(), Paints.Select(p => p.Body).ToArray(), 5, Keys.DecorColorLock),
        new DecorPanelContent("RimBar", "Rims", Numbered("decor/thumb_rim_", 6), Numbered("car/rim_", 6), 5, Keys.DecorRimLock),
        new DecorPanelContent("RoofBar", "Roof", Numbered("decor/thumb_roof_", 3), Numbered("decor/roof_", 3), 2, Keys.DecorRoofLock, ThumbsWearPaint: true),
        new DecorPanelContent("MirrorBar", "Mirror", Numbered("decor/thumb_mirror_", 3), Numbered("decor/mirror_", 3), 2, Keys.DecorMirrorLock),
        new DecorPanelContent("StickerBar", "Sticker", Numbered("decor/thumb_sticker_", 4), Numbered("decor/sticker_", 4), 3, Keys.DecorStickerLock, ThumbsWearPaint: true),
    };

    /// <summary>Every sprite the panels and the dressed car may show, paint variants included.</summary>
    public static IEnumerable<string> Sprites => Panels.SelectMany(p => p.Thumbs.Concat(p.OnCar))
        .Concat(Panels.Where(p => p.ThumbsWearPaint).SelectMany(p => p.Thumbs).SelectMany(t => Paints.Select(c => c.OnThumb(t))));
}
