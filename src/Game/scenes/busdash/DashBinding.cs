/*
 * Passes the dashboard's parts, trays, ending and effects into BusDashboardManager once they have
 * been built. Sprite names for the restyled parts come from DashPanels, while the renderers that
 * will wear them come from DashParts.
 */
using FixShine.Engine.Audio;
using FixShine.Engine.Rendering;
using FixShine.Engine.Ui;
using FixShine.Game.Bus;
using FixShine.Game.SceneBuilders.Bus;

namespace FixShine.Game.SceneBuilders.BusDash;

/// <summary>The dashboard's sparkles and sounds.</summary>
public sealed record DashEffects(ParticleEffect Star, ParticleEffect StarMist, AudioSource Sparkle, AudioSource Success, AudioSource Swipe);

/// <summary>Hands the dashboard's built parts to its controller, in one place.</summary>
public static class DashBinding
{
    /// <summary>
    /// The three style arrays are DashPanels' own static ones, so a write into them would also
    /// change what DashPanels.Sprites lists.
    /// </summary>
    public static void Bind(BusDashboardManager m, DashParts parts, IReadOnlyList<RectTransform> trays, RectTransform next, BusEnding ending, DashEffects fx)
    {
        (m.wiper, m.lcd, m.clock_) = (parts.Wiper, parts.Lcd, parts.Clock);
        (m.sideObjSp, m.hangingSp, m.steeringSp) = (parts.Side, parts.Hanging, parts.Steering);
        (m.steering, m.sideObj, m.hanging) = (DashPanels.Steering, DashPanels.Side, DashPanels.Hanging);
        // Appended in the order given, so a second Bind on the same controller would list each
        // tray twice.
        m.decorBar.AddRange(trays);
        m.nextBtn = next;
        (m.endPanel, m.loadingPanel) = (ending.End.Panel, ending.Loading.gameObject);
        (m.star, m.starMist, m.particleAud, m.particleAud1, m.swipAud) = (fx.Star, fx.StarMist, fx.Sparkle, fx.Success, fx.Swipe);
    }
}
