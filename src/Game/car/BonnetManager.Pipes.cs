/*
 * Carries the repair from the seated battery to the engine step: two couplings are loosened, the
 * pipe objects are swapped, and two couplings are tightened. Each touch handler plays a wrench
 * clip, raises the shared wrenchFill bar and starts or schedules the next timed step. pipeNo picks
 * the current loosening wrench and its hand hint, while the tightening steps use fixed indexes.
 * The waits must outlast the fill tweens, because each step adds to whatever fillAmount reads at
 * that moment.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Game.Monetization;

namespace FixShine.Game.Car;

/// <summary>The bonnet's pipes: two couplings loosened and tightened; the bar fills 0.3 + 0.3 + 0.2 + 0.2.</summary>
public sealed partial class BonnetManager
{
    public const string BonnetAdPlacement = "BonnetAd";
    const float WrenchInX = 1.09f, WrenchOutX = 12f, WrenchGoneX = 14f;
    const float WrenchSlowIn = 1f, WrenchSlide = 0.5f;
    const float LooseFill = 0.3f, LooseFillSeconds = 3f;
    const float TightFill = 0.2f, TightFillSeconds = 2f;
    const float SecondWrenchWait = 4.5f, NewPipesWait = 3.5f, TightDelay = 3.5f;
    static readonly Vector2 FirstPipeSeat = new(3f, -3.42f);
    static readonly Vector2 SecondPipeSeat = new(-3.09f, -3.6f);
    const float PipeSeatSeconds = 0.7f;
    /// <summary>
    /// One mark per loosening coupling, set through Loosen; the tightening wrenches use their
    /// collider's enabled state instead.
    /// </summary>
    readonly bool[] _loosened = new bool[2];

    IEnumerator<Wait?> PipeRemove()
    {
        yield return Wait.Seconds(StartPause);
        batteryPar.Play();
        pipeOpen.SetActive(true);
        // The sequence does not wait on the ad's outcome; with the flag off or no AdsManager
        // instance it simply goes on.
        if (AdsManager.RemoteSettings.BonnetAd) AdsManager.Instance?.ShowInterstitial(BonnetAdPlacement);
        yield return Wait.Seconds(StartPause);
        swipAud.Play();
        openWrench[pipeNo].transform.TweenMoveX(WrenchInX, WrenchSlowIn);
        yield return Wait.Seconds(WrenchSlowIn);
        oWHand[pipeNo].SetActive(true);
    }

    /// <summary>The first loosening wrench was touched: it turns, then the second wrench comes.</summary>
    public void RemovePipe1()
    {
        if (!Loosen(0)) return;
        open1.Play(BonnetClips.Loosen);
        oWHand[pipeNo].SetActive(false);
        // The target is worked out from the current fill. This tween takes 3 s and the second
        // wrench is accepted after 5 s at the earliest, so the next step starts from a settled 0.3
        // and heads for 0.6.
        wrenchFill.TweenFill(wrenchFill.fillAmount + LooseFill, LooseFillSeconds);
        StartSequence(Wrench2(), nameof(Wrench2));
    }

    IEnumerator<Wait?> Wrench2()
    {
        yield return Wait.Seconds(SecondWrenchWait);
        openWrench[pipeNo].transform.TweenMoveX(WrenchOutX, WrenchSlide);
        yield return Wait.Seconds(WrenchSlide);
        // Advanced after the first wrench has slid out, since the lines below use it as the index
        // of the second; it also opens the gate in RemovePipe2.
        pipeNo++;
        swipAud.Play();
        openWrench[pipeNo].transform.TweenMoveX(WrenchInX, WrenchSlide);
        yield return Wait.Seconds(WrenchSlowIn);
        if (!_loosened[1]) oWHand[pipeNo].SetActive(true); // touched on its way in: no hint after the fact
    }

    /// <summary>The second loosening wrench was touched: it turns, then the new pipes go on.</summary>
    public void RemovePipe2()
    {
        // The pipeNo test must come first: Loosen marks the coupling as it checks it, so an early
        // touch would otherwise use up the second wrench.
        if (pipeNo != 1 || !Loosen(1)) return;
        open2.Play(BonnetClips.Loosen);
        oWHand[pipeNo].SetActive(false);
        wrenchFill.TweenFill(wrenchFill.fillAmount + LooseFill, LooseFillSeconds);
        StartSequence(TightPipe1(), nameof(TightPipe1));
    }

    /// <summary>Marks a coupling loosened; false when it already was (a second touch).</summary>
    bool Loosen(int coupling)
    {
        if (_loosened[coupling]) return false;
        _loosened[coupling] = true;
        return true;
    }

    IEnumerator<Wait?> TightPipe1()
    {
        yield return Wait.Seconds(NewPipesWait);
        swipAud.Play();
        // pipeNo is still 1 here, so this sends off the second loosening wrench.
        openWrench[pipeNo].transform.TweenMoveX(WrenchGoneX, WrenchSlide);
        pipeClose.SetActive(true);
        pipeOpen.SetActive(false);
        yield return Wait.Seconds(WrenchSlide);
        Seat(pipePiece[0], FirstPipeSeat);
        yield return Wait.Seconds(PartPause);
        // TightAnim1 disables this collider, so an enabled one means the wrench is still untouched
        // and the hint is worth showing.
        if (Touch(closeWrench[0]).enabled) cWHand[0].SetActive(true);
    }

    static void Seat(GameObject pipe, Vector2 seat)
    {
        pipe.transform.TweenMove(seat, PipeSeatSeconds);
        pipe.transform.TweenRotate(0f, PipeSeatSeconds);
    }

    /// <summary>The first tightening wrench was touched.</summary>
    public void TightAnim1()
    {
        close1.Play(BonnetClips.Tighten);
        cWHand[0].SetActive(false);
        wrenchFill.TweenFill(wrenchFill.fillAmount + TightFill, TightFillSeconds);
        Touch(closeWrench[0]).enabled = false;
        Invoke(TightPipe2, TightDelay, nameof(TightPipe2));
    }

    /// <summary>
    /// The second pipe takes 0.7 s to seat while the wrenches change over in 0.5 + 0.5 s, so it is
    /// in place before the second wrench arrives.
    /// </summary>
    void TightPipe2()
    {
        closeWrench[0].transform.TweenMoveX(WrenchGoneX, WrenchSlide).OnComplete(() =>
        {
            swipAud.Play();
            closeWrench[1].transform.TweenMoveX(WrenchInX, WrenchSlide);
            if (Touch(closeWrench[1]).enabled) cWHand[1].SetActive(true);
        });
        close2.gameObject.SetActive(true);
        Seat(pipePiece[1], SecondPipeSeat);
    }

    /// <summary>The second tightening wrench was touched.</summary>
    public void TightAnim2()
    {
        close2.Play(BonnetClips.Tighten);
        cWHand[1].SetActive(false);
        wrenchFill.TweenFill(wrenchFill.fillAmount + TightFill, TightFillSeconds);
        Touch(closeWrench[1]).enabled = false;
        // The 3.5 s delay leaves room for the 2 s fill, which ends the bar at 0.8 + 0.2 = 1 before
        // the tick appears.
        Invoke(EndPipe, TightDelay, nameof(EndPipe));
    }

    void EndPipe()
    {
        particleAud1.Play();
        wrenchTick.SetActive(true);
        endPar.Play();
        // The engine step opens when the last wrench is gone, which leads on to RemoveEngine.
        closeWrench[1].transform.TweenMoveX(WrenchGoneX, WrenchSlide).OnComplete(() => EngineSet.SetActive(true));
    }
}
