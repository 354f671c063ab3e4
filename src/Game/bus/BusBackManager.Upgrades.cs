/*
 * Carries the bus from its loose number plate to the end panel. Tapping the plate starts
 * NumberFix, which slides in the choice panel at objNo. An accepted choice slides that panel out,
 * changes the bus and leads on to the next option, directly or by way of the light flash. Once the
 * panels are done, a delayed call brings the polish spray, and finishing the polish schedules the
 * end panel.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;

namespace FixShine.Game.Bus;

/// <summary>The number plate, the rear upgrades (plate, lights, board) and the polish; then the end panel.</summary>
public sealed partial class BusBackManager
{
    public static readonly Vector2 PlateFixedAt = new(-0.4f, -3.2f);
    public const float PlateSettleSeconds = 0.5f, ShineDelay = 1f, EndModeDelay = 1f, SprayX = 0f;
    public static readonly CameraShot PolishShot = new(new(-0.4f, -1f), 13f), EndShot = new(new(-0.36f, -1f), 17f);
    const float ShakeSeconds = 0.5f, ShakeStrength = 0.3f, ShakeRandomness = 100f;
    const int ShakeVibrato = 8;

    /// <summary>The loose plate tapped: it rattles, then settles square in its place.</summary>
    public void FixNumberPlate()
    {
        // A missing collider fails this test just as a disabled one does. The first accepted tap
        // turns the collider off, so a second tap cannot restart the sequence.
        if (numberPlate.GetComponent<Collider2D>() is not { enabled: true }) return;
        Arm(numberPlate.gameObject, false);
        plateFixAud.Play();
        var plate = numberPlate.transform;
        // Settling waits for the rattle to end, so the two do not pull on the plate together: 0.5
        // seconds of shaking, then 0.5 of settling. NumberFix does not wait for either and starts
        // with the tap.
        Shake(plate).OnComplete(() =>
        {
            plate.TweenMove(PlateFixedAt, PlateSettleSeconds);
            plate.TweenRotate(0f, PlateSettleSeconds);
        });
        numberPlateHand.SetActive(false);
        StartSequence(NumberFix(), nameof(NumberFix));
    }

    public IEnumerator<Wait?> NumberFix()
    {
        yield return Wait.Seconds(StepWait);
        Sparkle();
        yield return Wait.Seconds(StepWait);
        SlideIn(objNo);
    }

    /// <summary>The new plate goes on, quietly.</summary>
    public void ApplyNumberPlate()
    {
        // A refused choice must leave before anything changes, or the panel would slide out and
        // NextOption be queued again.
        if (!TakeChoice()) return;
        SlideOut(objNo);
        numberPlate.sprite = numberPlateSp;
        Invoke(NextOption, NextOptionDelay, nameof(NextOption));
    }

    /// <summary>The rear lights appear on their mounts and flash.</summary>
    public void ApplyLight()
    {
        if (!TakeChoice()) return;
        SlideOut(objNo);
        plateFixAud.Play();
        foreach (var lamp in light) Fit(lamp);
        // The step onward is left to the Flash sequence here, where the plate and board choices
        // queue NextOption themselves.
        StartSequence(Flash(), nameof(Flash));
    }

    public void ApplyBoard()
    {
        if (!TakeChoice()) return;
        SlideOut(objNo);
        plateFixAud.Play();
        Fit(board);
        Invoke(NextOption, NextOptionDelay, nameof(NextOption));
    }

    protected override void AllPanelsDone()
    {
        Sparkle();
        Invoke(ShineSetup, ShineDelay, nameof(ShineSetup));
        Zoom(PolishShot, ZoomSeconds);
    }

    /// <summary>The dull film shows where the dirt look was; the polish spray comes.</summary>
    public void ShineSetup()
    {
        Dirt.SetActive(false);
        Enter(spray, SprayX);
    }

    public void SprayBottle()
    {
        shineScratch.inputEnabled = true;
        shineScratch1.inputEnabled = true;
    }

    public void ShineComplete()
    {
        // Dragging is cut before the exit tween, so the player's hand cannot hold the bottle back
        // as it leaves.
        Drag(spray).enabled = false;
        spray.transform.TweenMoveX(ToolAwayX, ToolEnterSeconds);
        Zoom(EndShot, ZoomSeconds);
        Invoke(EndMode, EndModeDelay, nameof(EndMode));
    }

    public void EndMode()
    {
        starMist.Play();
        particleAud1.Play();
        endPanel.SetActive(true);
    }

    void Fit(Engine.Rendering.SpriteRenderer part)
    {
        // The renderer is what hides an upgrade until it is chosen; its object is already in the
        // scene.
        part.enabled = true;
        Shake(part.transform);
    }

    static Tween Shake(Transform part) =>
        part.Shake(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, fadeOut: false, harmonic: true);

    static void Arm(GameObject target, bool on)
    {
        // Without a collider this does nothing, and the object stays untappable.
        if (target.GetComponent<Collider2D>() is { } touch) touch.enabled = on;
    }
}
