using System.Numerics;
using FixShine.Game.SceneBuilders.Bus;
using FixShine.Game.SceneBuilders.Decor;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders.BusDecor;

/// <summary>
/// What the bus decoration offers, panel by panel in showing order: paint, roof, rims, sticker,
/// mirror, light. The paints are the car's; one option per panel sits behind a rewarded unlock, but
/// the light panel's single option stays open (locking it would leave that panel nothing to pick).
/// </summary>
public static class BusDecorCatalog
{
    public const int PaintPanel = 0, RoofPanel = 1, RimPanel = 2, StickerPanel = 3, MirrorPanel = 4, LightPanel = 5;
    const string Art = "bus/";

    static string[] Numbered(string name, int count) => DecorCatalog.Numbered(Art + name, count);

    public static readonly IReadOnlyList<DecorPanelContent> Panels = new[]
    {
        new DecorPanelContent("ColorBar", "Paint", DecorCatalog.Paints.Select(p => p.Swatch).ToArray(),
            DecorCatalog.Paints.Select(p => p.On(BusSprites.Body)).ToArray(), 5, Keys.BusColorLock),
        new DecorPanelContent("RoofBar", "Roof", Numbered("thumb_roof_", 3), Numbered("roof_", 3), 2, Keys.BusRoofLock, ThumbsWearPaint: true),
        new DecorPanelContent("RimBar", "Rims", Numbered("thumb_rim_", 4), Numbered("rim_", 4), 3, Keys.BusRimLock),
        new DecorPanelContent("StickerBar", "Sticker", Numbered("thumb_sticker_", 4), Numbered("sticker_", 4), 3, Keys.BusStickerLock, ThumbsWearPaint: true),
        new DecorPanelContent("MirrorBar", "Mirror", Numbered("thumb_mirror_", 3), Numbered("mirror_", 3), 2, Keys.BusMirrorLock),
        new DecorPanelContent("LightBar", "Light", new[] { Art + "thumb_light" }, new[] { BusSprites.HeadLights[0] }, DecorPanelContent.NoLock, "", ThumbsWearPaint: true),
    };

    /// <summary>The mirror that wears the body's paint, and its thumbnail, both painted through their own three tones.</summary>
    public const int PaintedMirror = 1;
    public static string PaintedMirrorArt(Paint paint) => paint.On(Art + "mirror_2");
    public static string PaintedMirrorThumb(Paint paint) => paint.On(Art + "thumb_mirror_2");

    /// <summary>The roofs' gloss, one per roof.</summary>
    public static readonly IReadOnlyList<string> RoofShines = Numbered("roof_shine_", 3);

    /// <summary>The pill rides the top row beside the back button, clear of the bus the camera frames close.</summary>
    public static readonly DecorPanelsLayout Layout = new(Panels, DecorCatalog.Paints, PaintPanel, LineAt: new Vector2(70, -120));

    /// <summary>
    /// Where the camera stands and how wide it looks while each panel is open, for the bus as the scene
    /// stands it: the whole side for the paint, the roof, both wheels, the side again, then the nose
    /// for the mirror and the light. Each part sits in the band above the trays.
    /// </summary>
    public static readonly IReadOnlyList<(Vector2 At, float Size)> Framings = new (Vector2, float)[]
    {
        (new(0f, -2.9f), 12f),
        (new(-0.2f, -0.3f), 9f),
        (new(0.2f, -3.2f), 9.5f),
        (new(0f, -2.8f), 11f),
        (new(4.6f, -0.6f), 5.5f),
        (new(4.6f, 0.3f), 5.5f),
    };

    /// <summary>Every sprite the panels and the dressed bus may show, paint variants included.</summary>
    public static IEnumerable<string> Sprites => DecorCatalog.SpritesOf(Panels).Concat(RoofShines)
        .Concat(DecorCatalog.Paints.SelectMany(p => new[] { PaintedMirrorArt(p), PaintedMirrorThumb(p) }));
}
