using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Ui;
using FixShine.Game.Bus;

namespace FixShine.Game.SceneBuilders.Bus;

/// <summary>What the front and the back both give their upgrade chooser: the camera, the two bar panels, the upgrade panels, the flash, the ending, the celebrations and the shared sounds.</summary>
public sealed record BusUpgradeParts(Camera Camera, RectTransform[] Bars, RectTransform[] Options, GameObject Flash, BusEnding Ending,
    BusCelebration Celebration, AudioSource Zoom, AudioSource Swipe);

/// <summary>Hands the parts the front and the back share to their chooser, in one place; each scene's binding hands its own.</summary>
public static class BusUpgradeBinding
{
    public static void Bind(BusUpgradeManager m, BusUpgradeParts parts)
    {
        (m.mainCamera, m.bar, m.upgradeOption, m.flash) = (parts.Camera, parts.Bars, parts.Options, parts.Flash);
        (m.endPanel, m.loadingPanel) = (parts.Ending.End.Panel, parts.Ending.Loading.gameObject);
        var fx = parts.Celebration;
        (m.star, m.starMist, m.particleAud, m.particleAud1) = (fx.Star1, fx.StarMist, fx.Small, fx.Big);
        (m.zoomAud, m.swipAud) = (parts.Zoom, parts.Swipe);
    }
}
