using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Tweens;
using FixShine.Game.Shell;

namespace FixShine.Game.Toolkit.Tyres;

/// <summary>
/// One column of the nut passes: what differs between loosening and tightening. The pass itself
/// (<see cref="TyreChain"/>'s nut pass) is the same code for both.
/// </summary>
/// <param name="Wrench">The impact wrench that works the nuts.</param>
/// <param name="Hint">The hand over the wrench, done with once the wrench is touched.</param>
/// <param name="Passes">How many nuts it works.</param>
/// <param name="WorkingPosition">Where the wrench sits for pass n.</param>
/// <param name="BackOff">Added to the working x: where the wrench backs off to.</param>
/// <param name="TurnNut">The nut's own motion on pass n.</param>
/// <param name="SpinLines">Spin lines switched off as the next pass starts (loosening only).</param>
/// <param name="Again">The pass operation, called again for the next nut.</param>
/// <param name="Closing">Called a second after the last pass starts.</param>
public sealed record NutPassColumn(
    GameObject Wrench,
    GameObject Hint,
    int Passes,
    Func<int, Vector2> WorkingPosition,
    float BackOff,
    Action<int> TurnNut,
    GameObject[]? SpinLines,
    AudioSource Sound,
    float ShakeSeconds,
    float BackOffSeconds,
    float RepeatDelay,
    Action Again,
    string AgainName,
    Action Closing,
    string ClosingName);

public abstract partial class TyreChain
{
    const float ArriveSeconds = 0.4f;
    const float ClosingDelay = 1f;
    const float ShakeStrength = 0.05f;
    const int ShakeVibrato = 50;
    const float ShakeRandomness = 90f;
    const float LooseShake = 0.6f, TightShake = 0.4f;
    const float LooseBackOffSeconds = 0.7f, TightBackOffSeconds = 0.5f;
    const float LooseRepeat = 1f, TightRepeat = 0.8f;
    const float LooseNutSeconds = 0.7f, LooseLineScale = 1.1f, LooseLineSeconds = 0.7f;
    const float TightNutSeconds = 0.5f, TightLineSeconds = 0.7f;

    /// <summary>The local x a new nut is driven to: seated on its stud (from the new nut set).</summary>
    float _seatedX;

    NutPassColumn Loosening => new(nutMachine, machineHand, nut.Length, i => machinePos[i], tuning.LooseBackOff, LoosenNut, line, rmAudio,
        LooseShake, LooseBackOffSeconds, LooseRepeat, LossNut, nameof(LossNut), NutEnd, nameof(NutEnd));

    NutPassColumn Tightening => new(cleanNutMachine, cleanMachineHand, cNut.Length, i => cleanNutPos[i], tuning.TightBackOff, TightenNut, null, cmAudio,
        TightShake, TightBackOffSeconds, TightRepeat, TightNut, nameof(TightNut), EndCleanNut, nameof(EndCleanNut));

    /// <summary>One loosening pass: the touch on the wrench, then once per further nut.</summary>
    public void LossNut() => NutPass(Loosening);

    /// <summary>One tightening pass: the touch on the wrench, then once per further nut.</summary>
    public void TightNut() => NutPass(Tightening);

    void NutPass(NutPassColumn c)
    {
        SetTouch(c.Wrench, false);
        c.Hint.SetActive(false);
        // A stray call once every nut is done (a late touch) has no nut to work.
        if (nutNo >= c.Passes) return;
        var at = c.WorkingPosition(nutNo);
        macxPos = at.X + c.BackOff;
        if (c.SpinLines != null && nutNo > 0) SpinLinesOn(c.SpinLines[nutNo - 1], false);
        SoundManager.instance?.stopVibration();
        c.Wrench.transform.TweenMove(at, ArriveSeconds).OnComplete(() => TurnNut(c));
        if (nutNo < c.Passes - 1)
        {
            Invoke(c.Again, c.RepeatDelay, c.AgainName);
            return;
        }
        if (c.SpinLines != null) SpinLinesOn(c.SpinLines[nutNo], false);
        c.Sound.Stop();
        SoundManager.instance?.stopVibration();
        Invoke(c.Closing, ClosingDelay, c.ClosingName);
    }

    /// <summary>The wrench has reached its nut: it buzzes, the nut turns, the wrench backs off.</summary>
    void TurnNut(NutPassColumn c)
    {
        SoundManager.instance?.LoopVibration();
        c.TurnNut(nutNo);
        c.Sound.Play();
        var wrench = c.Wrench.transform;
        wrench.Shake(c.ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, fadeOut: false, harmonic: true);
        wrench.TweenMoveX(macxPos, c.BackOffSeconds);
        nutNo++;
    }

    void LoosenNut(int n)
    {
        SpinLinesOn(line[n], true);
        nut[n].transform.TweenLocalMove(nutPos, LooseNutSeconds);
        line[n].transform.TweenScale(LooseLineScale, LooseLineSeconds);
    }

    void TightenNut(int n)
    {
        cNut[n].transform.TweenLocalMoveX(_seatedX, TightNutSeconds);
        cLine[n].transform.TweenScale(0f, TightLineSeconds);
        SpinLinesOn(cLine[n], true);
    }

    static void SpinLinesOn(GameObject lines, bool on)
    {
        if (lines.GetComponent<Animator>() is { } animator) animator.enabled = on;
    }
}
