using System.Numerics;
using FixShine.Engine.Physics;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;

namespace FixShine.Game.Toolkit.Tyres;

public abstract partial class TyreChain
{
    const float WrenchOutX = 15f, WrenchOutSeconds = 0.7f;
    const float TyreShakeSeconds = 1f, TyreShakeStrength = 0.1f, TyreShakeRandomness = 50f;
    const int TyreShakeVibrato = 8;
    const float TyreDownSeconds = 0.5f;
    const float TyreAwayX = 30f, TyreAwaySeconds = 0.5f;
    /// <summary>Spread of the dropped nuts: a little sideways push and spin, so they tumble apart.</summary>
    const float DropPush = 0.8f, DropSpin = 240f;
    const float NewTyreInSeconds = 0.5f, NewTyreOnSeconds = 0.5f;
    const float SeatShakeSeconds = 0.4f, SeatShakeStrength = 0.1f, SeatShakeRandomness = 30f;
    const int SeatShakeVibrato = 10;
    const float NutFlySeconds = 0.5f, NutGap = 0.3f;

    /// <summary>The last nut is loose: the wrench leaves and the nuts drop.</summary>
    public void NutEnd()
    {
        nutMachine.transform.TweenMoveX(WrenchOutX, WrenchOutSeconds);
        Sparkle();
        if (tuning.SwipeAsWrenchesLeave) swipAud.Play();
        nutNo = 0;
        DropNut();
    }

    /// <summary>The loosened nuts fall under gravity; the old tyre can now be pulled.</summary>
    public void DropNut()
    {
        SoundManager.instance?.stopVibration();
        foreach (var falling in nutParent)
        {
            if (falling.GetComponent<Body2D>() != null) continue;
            var body = falling.AddComponent<Body2D>();
            body.velocity = new Vector2(((float)World.Random.NextDouble() * 2 - 1) * DropPush, 0);
            body.angularVelocity = ((float)World.Random.NextDouble() * 2 - 1) * DropSpin;
        }
        nutAud.Play();
        SetTouch(rustTyre, true);
        rustHand.SetActive(true);
    }

    /// <summary>The touch on the old tyre: it is worked loose and pulled away.</summary>
    public void RemoveTyre()
    {
        // One pull per tyre: a second tap would run the removal and what follows twice.
        SetTouch(rustTyre, false);
        rustHand.SetActive(false);
        nutHolder.SetActive(false);
        tyreAud1.Play();
        var tyre = rustTyre.transform;
        tyre.Shake(TyreShakeSeconds, TyreShakeStrength, TyreShakeVibrato, TyreShakeRandomness, fadeOut: false, harmonic: true).OnComplete(() =>
        {
            tyre.TweenMove(tuning.OldTyreDown, TyreDownSeconds);
            if (tuning.OldTyreOrder is { } order && rustTyre.GetComponent<SpriteRenderer>() is { } sprite) sprite.sortingOrder = order;
            tyre.TweenScale(tuning.OldTyreScale, TyreDownSeconds).OnComplete(() =>
            {
                swipAud.Play();
                tyre.TweenMoveX(TyreAwayX, TyreAwaySeconds);
                Ask(tuning.OldTyreAd);
                OldTyreOff();
            });
        });
    }

    /// <summary>The old tyre is gone: a little sparkle and the new tyre comes (a garage with a rim choice asks it here).</summary>
    protected virtual void OldTyreOff() => StartSequence(ShowNewTyre(), nameof(ShowNewTyre));

    /// <summary>The sparkle over the bare hub, then the new tyre.</summary>
    public virtual IEnumerator<Wait?> ShowNewTyre()
    {
        yield return Wait.Seconds(0.5);
        Sparkle();
        yield return Wait.Seconds(1);
        BringNewTyre();
    }

    protected void BringNewTyre()
    {
        swipAud.Play();
        newTyre.transform.TweenMoveX(tuning.NewTyreInX, NewTyreInSeconds);
        SetTouch(newTyre, true);
        cleanHand.SetActive(true);
    }

    /// <summary>The touch on the new tyre: it goes on the hub and the new nuts follow.</summary>
    public void PlaceNewTyre()
    {
        SetTouch(newTyre, false);
        cleanHand.SetActive(false);
        var tyre = newTyre.transform;
        tyre.TweenMove(tuning.NewTyreOn, NewTyreOnSeconds).OnComplete(() =>
        {
            if (tuning.NewTyreOrder is { } order && newTyre.GetComponent<SpriteRenderer>() is { } sprite) sprite.sortingOrder = order;
            tyreAud1.Play();
            Sparkle();
            tyre.Shake(SeatShakeSeconds, SeatShakeStrength, SeatShakeVibrato, SeatShakeRandomness, fadeOut: false, harmonic: true);
            AddFill();
            StartSequence(PlaceNut(), nameof(PlaceNut));
        });
    }

    /// <summary>The new nuts fly onto their studs one by one, then the tightening wrench comes in.</summary>
    public IEnumerator<Wait?> PlaceNut()
    {
        yield return Wait.Seconds(1);
        for (int i = 0; i < cleanNutPos.Length; i++)
        {
            cleanNut[i].transform.TweenMove(cleanNutPos[i], NutFlySeconds);
            swipAud.Play();
            yield return Wait.Seconds(NutGap);
        }
        swipAud.Play();
        yield return Wait.Seconds(1);
        cleanNutMachine.transform.TweenMoveX(tuning.TightWrenchX, WrenchInSeconds);
        swipAud.Play();
        yield return Wait.Seconds(0.6);
        AddFill();
        cleanMachineHand.SetActive(true);
    }

    /// <summary>Shows the cue's interstitial when its remote flag is on.</summary>
    static void Ask(AdCue? cue)
    {
        if (cue != null && cue.IsOn(AdsManager.RemoteSettings)) AdsManager.Instance?.ShowInterstitial(cue.Placement);
    }
}
