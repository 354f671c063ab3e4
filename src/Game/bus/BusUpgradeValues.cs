using System.Numerics;
using FixShine.Game.Monetization;

namespace FixShine.Game.Bus;

/// <summary>A camera framing: where it looks and how much it shows.</summary>
public readonly record struct CameraShot(Vector2 At, float Size);

/// <summary>
/// What differs between the two upgrade choosers, the bus front's and the bus back's: how fast a
/// panel slides in, which panel brings the camera's zoom, whether the flash asks for an
/// interstitial and whether the bar swipe follows its counter.
/// </summary>
/// <param name="FlashAd">The remote flag and placement of the flash's interstitial, or none.</param>
public sealed record BusUpgradeValues(float SlideInSeconds, int ZoomPanel, CameraShot ZoomTo,
    (Func<AdsRemoteSettings, bool> Flag, string Placement)? FlashAd, bool BarsByCounter)
{
    public static readonly BusUpgradeValues Front = new(0.5f, 2, new CameraShot(new Vector2(0f, -1.1f), 7f),
        (s => s.BusBonnet2, "BusBonnet"), BarsByCounter: true);

    public static readonly BusUpgradeValues Back = new(1f, 1, new CameraShot(new Vector2(-0.4f, -1.5f), 11f),
        null, BarsByCounter: false);
}
