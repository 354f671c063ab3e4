/*
 * Runs the two part swaps of the bonnet repair, the battery and then the engine, as chains of
 * timed steps. A touch on the old part shakes it and starts a sequence that lifts it, sends it off
 * sideways and raises a choice bar. A choice sends the bar away, and the end of that tween brings
 * in the new part. Seating the battery starts the pipe work in PipeRemove, whose last step
 * activates EngineSet, and placing the engine schedules EndScene.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Game.Platform;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>The bonnet's part swaps: the old battery and engine out, the chosen ones in.</summary>
public sealed partial class BonnetManager
{
    const float LooseShakeSeconds = 0.4f, EngineShakeSeconds = 0.7f;
    const int LooseVibrato = 10, SettleVibrato = 7;
    static readonly Vector2 LiftedSpot = new(0f, 1.2f);
    const float BatteryLiftScale = 1.2f, EngineLiftScale = 1.1f, LiftSeconds = 0.7f;
    const float PartAwayX = 20f, PartAwaySeconds = 0.7f;
    const float PartPause = 1f, EngineLiftWait = 0.7f;
    const float BatteryBarOutSeconds = 0.5f, EngineBarOutSeconds = 0.7f;
    static readonly Vector2 BatterySeat = new(0f, -6.8f);
    static readonly Vector2 EngineSeat = new(-0.3f, 3f);
    const float BatteryInSeconds = 0.5f, EngineInSeconds = 1f, SeatSeconds = 1f;
    const float SettleScaleSeconds = 0.3f;
    const float EndSceneDelay = 2.5f;
    /// <summary>
    /// Each flag goes from false to true once and is not reset here, so a part can be removed and
    /// chosen a single time per scene.
    /// </summary>
    bool _batteryOut, _batteryChosen, _engineOut, _engineChosen;

    /// <summary>The old battery was touched: it comes loose, lifts out and the choice bar slides in.</summary>
    public void RemoveBattery()
    {
        if (_batteryOut) return; // a second touch would lift it twice and slide the bar in twice
        _batteryOut = true;
        ShakePart(battery, LooseShakeSeconds, LooseVibrato);
        VibrationService.Vibrate(World, VibrateMs);
        outAud.Play();
        StartSequence(ActiveBattery(), nameof(ActiveBattery));
    }

    IEnumerator<Wait?> ActiveBattery()
    {
        // The 0.5 s pause outlasts the 0.4 s shake, so the shake and the lift do not move the
        // battery at the same time.
        yield return Wait.Seconds(StartPause);
        battery.transform.TweenScale(BatteryLiftScale, LiftSeconds);
        battery.transform.TweenMove(LiftedSpot, LiftSeconds);
        // Longer than the 0.7 s lift, so the battery hangs still for 0.3 s before it flies off;
        // the bar follows 2.5 s after the touch.
        yield return Wait.Seconds(PartPause);
        swipAud.Play();
        battery.transform.TweenMoveX(PartAwayX, PartAwaySeconds);
        yield return Wait.Seconds(PartPause);
        batteryBar.TweenAnchoredY(BarShownY, BarInSeconds);
        swipAud.Play();
    }

    /// <summary>A battery was chosen: the bar slides away and the new battery goes in.</summary>
    public void SelectBattery(int batteryId)
    {
        // The range check comes before the flag is set, so an id outside batterySp leaves the
        // choice open for another press.
        if (_batteryChosen || batteryId < 0 || batteryId >= batterySp.Length) return; // one battery per car
        _batteryChosen = true;
        SoundManager.instance?.btnCk.Play();
        newBattery.GetComponent<SpriteRenderer>()!.sprite = batterySp[batteryId];
        swipAud.Play();
        batteryBar.TweenAnchoredY(BarHiddenY, BatteryBarOutSeconds).OnComplete(PlaceBattery);
    }

    /// <summary>
    /// Moves in two legs, across to x 0 and then to the seat, chained by OnComplete so that the
    /// sounds, the shake and the pipe work wait until the battery is seated, 1.5 s in.
    /// </summary>
    void PlaceBattery()
    {
        newBattery.transform.TweenMoveX(0f, BatteryInSeconds).OnComplete(() =>
            newBattery.transform.TweenMove(BatterySeat, SeatSeconds).OnComplete(() =>
            {
                fixAud.Play();
                Sparkle();
                newBattery.transform.TweenScale(1f, SettleScaleSeconds);
                ShakePart(newBattery, LooseShakeSeconds, SettleVibrato);
                StartSequence(PipeRemove(), nameof(PipeRemove));
            }));
        // Outside the callbacks, so the buzz comes as the battery starts to move and not when it
        // lands.
        VibrationService.Vibrate(World, VibrateMs);
    }

    /// <summary>The old engine was touched: it comes loose, lifts out and the choice bar slides in.</summary>
    public void RemoveEngine()
    {
        if (_engineOut) return;
        _engineOut = true;
        ShakePart(engine, EngineShakeSeconds, LooseVibrato);
        outAud.Play();
        StartSequence(ActiveEngine(), nameof(ActiveEngine));
    }

    IEnumerator<Wait?> ActiveEngine()
    {
        // Equal to EngineShakeSeconds, so the lift starts as the shake ends; keep the two in step
        // when changing either.
        yield return Wait.Seconds(EngineLiftWait);
        engine.transform.TweenScale(EngineLiftScale, LiftSeconds);
        swipAud.Play();
        engine.transform.TweenMove(LiftedSpot, LiftSeconds);
        yield return Wait.Seconds(PartPause);
        engine.transform.TweenMoveX(PartAwayX, PartAwaySeconds);
        yield return Wait.Seconds(PartPause);
        swipAud.Play();
        engineBar.TweenAnchoredY(BarShownY, BarInSeconds);
    }

    /// <summary>An engine was chosen: the bar slides away and the new engine goes in.</summary>
    public void SelectEngine(int engineId)
    {
        if (_engineChosen || engineId < 0 || engineId >= engineSp.Length) return;
        _engineChosen = true;
        SoundManager.instance?.btnCk.Play();
        newEngine.GetComponent<SpriteRenderer>()!.sprite = engineSp[engineId];
        engineBar.TweenAnchoredY(BarHiddenY, EngineBarOutSeconds).OnComplete(PlaceEngine);
    }

    void PlaceEngine()
    {
        newEngine.transform.TweenMoveX(0f, EngineInSeconds).OnComplete(() =>
            newEngine.transform.TweenMove(EngineSeat, SeatSeconds).OnComplete(() =>
            {
                fixAud.Play();
                ShakePart(newEngine, EngineShakeSeconds, SettleVibrato);
                newEngine.transform.TweenScale(1f, SettleScaleSeconds);
                Cheer.Play(enginePar, particleAud);
            }));
        // Counted from the start of the move, not from the landing: the two legs take 1 + 1 = 2 s,
        // so EndScene runs 0.5 s after the engine is seated. Longer legs need a longer
        // EndSceneDelay, or the ending would begin with the engine still on its way.
        Invoke(EndScene, EndSceneDelay, nameof(EndScene));
    }
}
