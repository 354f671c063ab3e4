using System.Numerics;
using FixShine.Game.Monetization;

namespace FixShine.Game.Toolkit.Tyres;

/// <summary>An interstitial a chain step asks for when its remote flag is on.</summary>
public sealed record AdCue(Func<AdsRemoteSettings, bool> IsOn, string Placement);

/// <summary>
/// The values a tyre change runs on: where the camera, jack, wrenches, tyres and tools go, how far the
/// lifted body rises, the wrenches' back-off offsets, drawing orders and interstitials. Every number of
/// the chain that differs between wheels lives here; the car's set is <c>CarTyre.Tuning</c>.
/// </summary>
public sealed record TyreTuning
{
    /// <summary>Seconds after the scene starts before the jack comes in.</summary>
    public float FixJackDelay { get; init; } = 1f;
    /// <summary>Camera x while the jack works, and at the wheel.</summary>
    public float JackCameraX { get; init; }
    public float WheelCameraX { get; init; }
    /// <summary>Where the raising jack parks under the sill; the lowering jack stands there too.</summary>
    public Vector2 JackParked { get; init; }
    /// <summary>The lifted body's y up on the jack and at rest.</summary>
    public float BodyUpY { get; init; }
    public float BodyRestY { get; init; }
    /// <summary>A console line written when the body is up, if any.</summary>
    public string? LiftedLine { get; init; }
    /// <summary>The x each wrench works from once it has come in.</summary>
    public float LooseWrenchX { get; init; }
    public float TightWrenchX { get; init; }
    /// <summary>Added to a nut's working x: where each wrench backs off to.</summary>
    public float LooseBackOff { get; init; } = -0.6f;
    public float TightBackOff { get; init; } = 0.35f;
    /// <summary>Whether the swipe sound plays as each wrench leaves.</summary>
    public bool SwipeAsWrenchesLeave { get; init; }
    /// <summary>Where the old tyre is pulled to, its scale then, and the drawing order it gets as it leaves (null: kept).</summary>
    public Vector2 OldTyreDown { get; init; }
    public float OldTyreScale { get; init; }
    public int? OldTyreOrder { get; init; }
    /// <summary>Asked for as the old tyre leaves.</summary>
    public AdCue? OldTyreAd { get; init; }
    /// <summary>The new tyre's x as it comes in, its seat, and the drawing order it gets once seated (null: kept).</summary>
    public float NewTyreInX { get; init; }
    public Vector2 NewTyreOn { get; init; }
    public int? NewTyreOrder { get; init; }
    /// <summary>Asked for as the camera goes back to the wheel after the lowering.</summary>
    public AdCue? LoweringAd { get; init; }
    /// <summary>The x the foam bottle and the water gun come in to.</summary>
    public float FoamInX { get; init; }
    public float WaterInX { get; init; }
}
