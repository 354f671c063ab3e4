/*
 * Gives the car's values to the shared tyre chain; TyreBinding sets Tuning on the manager before
 * TyreChainBuilder reads it.
 */
using System.Numerics;
using FixShine.Game.Toolkit.Tyres;

namespace FixShine.Game.SceneBuilders.Tyre;

/// <summary>The car's tyre change as one set of values for the shared chain.</summary>
public static class CarTyre
{
    public const string AdPlacement = "TyreAd";

    /// <summary>
    /// The body's two heights, 6 and 6.5, differ by the same 0.5 that JackBuilder moves its saddle
    /// (1.08 to 1.58), so change them together.
    /// </summary>
    public static readonly TyreTuning Tuning = new()
    {
        JackCameraX = -7f,
        WheelCameraX = 0f,
        JackParked = TyreLayout.JackParked,
        BodyUpY = 6.5f,
        BodyRestY = TyreLayout.CarRest.Y,
        LooseWrenchX = 0f,
        TightWrenchX = 0f,
        OldTyreDown = new Vector2(0.14f, -4.5f),
        OldTyreScale = 1.4f,
        OldTyreAd = new AdCue(flags => flags.tyreAd, AdPlacement),
        NewTyreInX = 0f,
        NewTyreOn = TyreLayout.Axle,
        FoamInX = 0f,
        WaterInX = 0f,
    };
}
