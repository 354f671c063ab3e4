using System.Numerics;

namespace FixShine.Game.SceneBuilders.BusFront;

/// <summary>Where the bus front close-up's pieces stand (world units) and how they stack.</summary>
public static class FrontLayout
{
    public static readonly Vector2 CameraAt = new(0.04f, 0f);
    public const float CameraSize = 8f;
    public static readonly Vector2 FrontAt = new(0f, 0.5f), WindscreenAt = new(0f, 1.87f);
    public static readonly Vector2 WindscreenSize = new(7.48f, 2.68f);
    public static readonly Vector2[] PieceAt =
        { new(-2.75f, 2.29f), new(-2.47f, 1.31f), new(-1.21f, 1.87f), new(1.29f, 1.87f), new(2.78f, 2.34f), new(2.43f, 1.27f) };
    /// <summary>The new glass waits above the view, local to the windscreen.</summary>
    public static readonly Vector2 NewGlassWait = new(0f, 9f);
    public static readonly Vector2 DamageAt = new(0f, -0.35f);
    public static readonly Vector2[] DentAt = { new(-1.9f, 0.05f), new(2.3f, 0f), new(0.5f, -0.8f) };
    public static readonly Vector2 TieLeft = new(-2.4f, -2.52f), TieRight = new(2.4f, -2.52f);
    public static readonly Vector2 BumperAt = new(0.1f, -2.7f), NewBumperWait = new(-12f, -2.7f);
    public static readonly Vector2 BrokenLightAt = new(-3.03f, -1.63f), GoodLightAt = new(3.03f, -1.63f);
    public static readonly Vector2 LightSize = new(1.8f, 1.04f);
    public static readonly Vector2 GrillAt = new(0f, -1.8f), GrillSize = new(3.6f, 1.1f);
    /// <summary>Upgrades wait off the view and move to their places.</summary>
    public static readonly Vector2[] LightWait = { new(7f, 3.7f), new(-7f, 3.7f) };
    public static readonly Vector2 BoardWait = new(0f, 8.5f), PlateWait = new(0.15f, -10f), FlashAt = new(0f, 3.7f);

    // Tools: grips rest off to the right and come in along x.
    public const float ToolWaitX = 12f;
    public const float BonnetHammerY = -1.05f, PliersY = -1.6f, BumperHammerY = -1.95f;
    public static readonly Vector2 GlassHammerWait = new(12f, 2.2f);
    public static readonly Vector2 FoamWait = new(12f, -0.9f), SpongeWait = new(12f, -1.8f);
    public const float HammerHead = 0.9f;

    public const int BackdropOrder = -20, BodyOrder = 0, GlassOrder = 2, NewGlassOrder = 3, BodyPartOrder = 5, CleanGrillOrder = 6,
        DamageOrder = 6, DentOrder = 7, BumperOrder = 8, TieOrder = 9, PlateOrder = 10, CoatOrder = 11, OutlineOrder = 12, FlashOrder = 15,
        ToolOrder = 30;
}
