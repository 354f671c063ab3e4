namespace FixShine.Desktop.Textures;

/// <summary>
/// The raster scale a sprite needs. World sprites are seen through cameras that zoom in, so they
/// get the window's world scale; screen art (panels, buttons, ads, backdrops) is drawn on the
/// 1080 x 1920 canvas at one reference pixel per authored pixel, so the window's own pixel scale
/// is all it can show (more only costs memory, and shrinks blurrily).
/// </summary>
public static class SpriteScale
{
    /// <summary>World sprites' scale over the canvas's pixel scale at any window size.</summary>
    public const float WorldOverScreen = 1.5f;

    static readonly string[] ScreenGroups = { "ui/", "ads/", "bg/" };
    // Screen-group art that scenes also place in the world: the hand hint points at world objects.
    static readonly string[] AlsoInWorld = { "ui/hand" };

    /// <summary>True for art only ever drawn on screen panels.</summary>
    public static bool IsScreenArt(string id) =>
        ScreenGroups.Any(g => id.StartsWith(g, StringComparison.Ordinal)) && !AlsoInWorld.Any(w => id.StartsWith(w, StringComparison.Ordinal));

    /// <summary>The scale to rasterise a sprite at, given the window's world scale.</summary>
    public static float For(string id, float worldScale) => IsScreenArt(id) ? worldScale / WorldOverScreen : worldScale;
}
