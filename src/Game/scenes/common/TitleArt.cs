using System.Numerics;
using FixShine.Engine.Core;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>The product's title: the red sign on its ribbon with "Fix & Shine" and "Garage" on it.</summary>
public static class TitleArt
{
    public const string Badge = "ui/title_badge";
    static readonly Vector2 BadgeSize = new(900, 420);
    static readonly Vector2 TitleOffset = new(0, 48), TitleSize = new(760, 120);
    static readonly Vector2 SubtitleOffset = new(0, -72), SubtitleSize = new(600, 100);
    const float TitleFont = 104, SubtitleFont = 84;
    static readonly Rgba TitleOutline = Rgba.Hex("C9483A");
    // White on the red sign, ringed in the sky blue, reads at every size.
    static readonly Rgba SubtitleFill = Rgba.White;
    static readonly Rgba SubtitleOutline = Rgba.Hex("2E6FA8");

    /// <summary>The sign centred at the position; scale 1 is its size on the home screen.</summary>
    public static GameObject Add(GameObject canvas, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        var badge = Ui.Image(canvas, "TitleBadge", Badge, anchor, position, BadgeSize * scale).gameObject;
        Ui.Label(badge, "Title", "Fix & Shine", Ui.Center, TitleOffset * scale, TitleSize * scale, TitleFont * scale, Rgba.White, TitleOutline);
        Ui.Label(badge, "Subtitle", "Garage", Ui.Center, SubtitleOffset * scale, SubtitleSize * scale, SubtitleFont * scale, SubtitleFill, SubtitleOutline);
        return badge;
    }
}
