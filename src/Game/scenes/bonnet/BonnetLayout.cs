using System.Numerics;

namespace FixShine.Game.SceneBuilders.Bonnet;

/// <summary>Where the engine bay's parts stand, in world units (the view is 9.56 x 17 around the camera).</summary>
public static class BonnetLayout
{
    public const float CameraSize = 8.5f;
    /// <summary>Low enough that the battery's seat clears the bottom banner and the engine clears the bars.</summary>
    public static readonly Vector2 CameraAt = new(0f, -0.9f);
    public static readonly Vector2 EngineAt = new(-0.3f, 3f);
    public static readonly Vector2 EngineSize = new(4.4f, 2.6f);
    public static readonly Vector2 BatteryAt = new(0f, -6.8f);
    public static readonly Vector2 BatterySize = new(2.2f, 1.6f);
    /// <summary>Where a new part waits, off the right edge at its lifted height and size.</summary>
    public static readonly Vector2 NewPartWait = new(20f, 1.2f);

    public static readonly Vector2 MudAt = new(0f, -3.3f), MudSize = new(8.4f, 10f);
    public static readonly Vector2 RustAt = new(0f, -1.8f), RustSize = new(8.4f, 12f);

    public static readonly Vector2[] LeafAt =
    {
        new(-1.6f, 3.3f), new(0.9f, 2.5f), new(-2.6f, 0.6f), new(2f, 0.9f), new(-0.5f, 0.1f),
        new(0.8f, -1.7f), new(-2.7f, -2.1f), new(2.9f, -2.4f), new(-1.3f, -5.3f), new(1.6f, -5.7f),
    };
    /// <summary>Where every blown leaf flies: out over the top left of the bay.</summary>
    public static readonly Vector2 LeafPos = new(-7f, 9f);
    public static readonly Vector2[] TrashAt = { new(-1.5f, -1f), new(1.5f, -0.3f), new(-2.9f, -5.6f), new(2.7f, -6.3f) };
    public static readonly float[] TrashTurn = { -10f, 14f, 8f, -16f };

    /// <summary>Tools come in along their height to x = 0.</summary>
    public const float ToolWaitX = 10f;
    public const float BlowerY = -1.5f, WaterGunY = -3f, RustSprayY = -2.2f;
    public static readonly Vector2 DragFrom = new(0.6f, -2.6f), DragTo = new(-1.8f, -0.4f);

    /// <summary>Hose seats (the hose centres once fitted) and the couplings at the pump's ports.</summary>
    public static readonly Vector2[] HoseSeat = { new(3f, -3.42f), new(-3.09f, -3.6f) };
    public static readonly Vector2[] Coupling = { new(1.8f, -3.42f), new(-1.89f, -3.6f) };
    /// <summary>Where the new hoses hang loose before they are pushed on.</summary>
    public static readonly Vector2[] HoseLoose = { new(3.5f, -2.5f), new(-3.6f, -2.6f) };
    public static readonly float[] HoseLooseTurn = { 24f, -24f };
    /// <summary>Every wrench works with its object at this x; its jaw sits on its coupling.</summary>
    public const float WrenchX = 1.09f, WrenchWaitX = 12f, CloseWrenchWaitX = 14f;
}
