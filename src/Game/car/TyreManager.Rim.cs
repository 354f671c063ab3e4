using System.Numerics;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Game.Shell;

namespace FixShine.Game.Car;

public sealed partial class TyreManager
{
    const float BarInY = 300f, BarInSeconds = 0.7f;
    const float RimBarOutReplaceY = -400f, RimBarOutSkipY = -500f, RimBarOutSeconds = 0.5f;
    static readonly Vector2 PieceAway = new(1.35f, 0.95f);
    const float PieceSeconds = 0.7f;
    const float NewTyreInX = 0f, NewTyreInSeconds = 0.5f;
    static readonly Vector2 NewTyreOn = new(0.5f, -0.5f);
    const float NewTyreOnSeconds = 0.5f;
    const float SeatShakeSeconds = 0.4f, SeatShakeStrength = 0.1f, SeatShakeRandomness = 30f;
    const int SeatShakeVibrato = 10;
    const float NutFlySeconds = 0.5f, NutGap = 0.3f;
    const float WrenchOutLeftX = -15f;

    /// <summary>Set by the first rim choice; the other button then does nothing.</summary>
    bool rimChosen;

    /// <summary>The tyre is off: the bar asks whether to replace the broken rim.</summary>
    public void RepairRim()
    {
        AddFill();
        SoundManager.instance?.btnCk.Play();
        rimBar.TweenAnchoredY(BarInY, BarInSeconds);
    }

    /// <summary>The rim bar's replace button.</summary>
    public void ReplaceRim()
    {
        if (rimChosen) return;
        rimChosen = true;
        brokepiece.SetActive(true);
        brokepiece.transform.TweenMove(PieceAway, PieceSeconds);
        rimBar.TweenAnchoredY(RimBarOutReplaceY, RimBarOutSeconds);
        StartSequence(ShowNewTyre(), nameof(ShowNewTyre));
    }

    /// <summary>The rim bar's skip button: the broken rim stays on.</summary>
    public void SkipRim()
    {
        if (rimChosen) return;
        rimChosen = true;
        rimBar.TweenAnchoredY(RimBarOutSkipY, RimBarOutSeconds);
        BringNewTyre();
    }

    /// <summary>The broken piece flies off, the new rim goes on, then the new tyre comes.</summary>
    public IEnumerator<Wait?> ShowNewTyre()
    {
        yield return Wait.Seconds(0.5);
        Celebrate();
        yield return Wait.Seconds(1);
        brokeRim.SetActive(false);
        brokepiece.SetActive(false);
        newRim.SetActive(true);
        yield return Wait.Seconds(1);
        BringNewTyre();
    }

    void BringNewTyre()
    {
        swipAud.Play();
        newTyre.transform.TweenMoveX(NewTyreInX, NewTyreInSeconds);
        SetTouch(newTyre, true);
        cleanHand.SetActive(true);
    }

    /// <summary>The touch on the new tyre: it goes on the hub and the new nuts follow.</summary>
    public void PlaceNewTyre()
    {
        SetTouch(newTyre, false);
        cleanHand.SetActive(false);
        var tyre = newTyre.transform;
        tyre.TweenMove(NewTyreOn, NewTyreOnSeconds).OnComplete(() =>
        {
            tyreAud1.Play();
            Celebrate();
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
        cleanNutMachine.transform.TweenMoveX(WrenchInX, WrenchInSeconds);
        swipAud.Play();
        yield return Wait.Seconds(0.6);
        AddFill();
        cleanMachineHand.SetActive(true);
    }
}
