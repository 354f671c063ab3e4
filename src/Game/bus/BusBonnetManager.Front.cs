using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;

namespace FixShine.Game.Bus;

/// <summary>The bonnet's dents, the pliers, the bumper hammered and replaced, the headlight.</summary>
public sealed partial class BusBonnetManager
{
    public const float BonnetHammerX = -0.8f, PlassX = -0.3f, BumperHammerX = 0.8f;
    public const float BonnetSeconds = 4f, BonnetEndDelay = 3.5f;
    public const float CutSeconds = 3f, CuttingEndDelay = 3.5f;
    public const float BumperSeconds = 3f, BumperEndDelay = 3.5f;
    public const float HeadLightEndDelay = 2.5f;
    public static readonly Vector2 OldBumperAway = new(20f, -5f), NewBumperAt = new(0.1f, -2.7f);
    public const float ThrowSeconds = 2f, NewBumperSeconds = 1f;
    const float ShakeSeconds = 0.4f, ShakeStrength = 0.1f, ShakeRandomness = 30f;
    const int ShakeVibrato = 10;

    /// <summary>The scene's opening: the bonnet hammer comes, and the grill starts without foam.</summary>
    public void BonnetSetup() => StartSequence(BonnetOpening(), nameof(BonnetSetup));

    IEnumerator<Wait?> BonnetOpening()
    {
        yield return Wait.Seconds(StepWait);
        Enter(bonnetHammer, BonnetHammerX);
        yield return Wait.Seconds(HintWait);
        bonnetHand.SetActive(true);
        Arm(bonnetHammer, true);
        SetFoam();
    }

    /// <summary>The foam layer starts wiped, so the foam task paints it on.</summary>
    public void SetFoam() => foamScratch.EraseAll();

    /// <summary>The bonnet hammer tapped: it works the dents out while the damage fades.</summary>
    public void Bonnet()
    {
        if (!Armed(bonnetHammer)) return;
        bonnetHitAnim.Play(BusClips.Hammering);
        bonnetHand.SetActive(false);
        Arm(bonnetHammer, false);
        damageBonnet.TweenAlpha(0f, BonnetSeconds);
        bonnetFill.TweenFill(1f, BonnetSeconds);
        Invoke(BonnetEnd, BonnetEndDelay, nameof(BonnetEnd));
    }

    /// <summary>One strike of the hammering clip: the next dent pops out; strikes past the last dent pop nothing.</summary>
    public void DuntFix()
    {
        if (duntNo >= duntAnim.Length) return;
        duntAnim[duntNo].Play(BusClips.Pop);
        duntNo++;
    }

    public void BonnetEnd()
    {
        Leave(bonnetHammer);
        bonnetTick.SetActive(true);
        CuttingSetup();
    }

    public void CuttingSetup() => StartSequence(Handing(plass, PlassX, plassHand), nameof(CuttingSetup));

    /// <summary>The pliers tapped: they cut the wire ties.</summary>
    public void Plass()
    {
        if (!Armed(plass)) return;
        plassAnim.Play(BusClips.Cut);
        plassHand.SetActive(false);
        Arm(plass, false);
        plassFill.TweenFill(1f, CutSeconds);
        Invoke(CuttingEnd, CuttingEndDelay, nameof(CuttingEnd));
    }

    public void CuttingEnd()
    {
        Leave(plass);
        plassTick.SetActive(true);
        plassHolder.SetActive(false);
        bumperHolder.SetActive(true);
        BumperSetup();
    }

    public void BumperSetup() => StartSequence(Handing(bumperHammer, BumperHammerX, boumperHand), nameof(BumperSetup));

    /// <summary>The bumper hammer tapped: it knocks along the old bumper.</summary>
    public void Bumper()
    {
        if (!Armed(bumperHammer)) return;
        bumperHitAnim.Play(BusClips.Hammering);
        boumperHand.SetActive(false);
        Arm(bumperHammer, false);
        bumperFill.TweenFill(1f, BumperSeconds);
        Invoke(BumperEnd, BumperEndDelay, nameof(BumperEnd));
    }

    public void BumperEnd()
    {
        Leave(bumperHammer);
        bumperTick.SetActive(true);
        StartSequence(ReplaceBumper(), nameof(ReplaceBumper));
    }

    /// <summary>The old bumper is shaken loose and thrown out; the new one flies in and the headlight is next.</summary>
    public IEnumerator<Wait?> ReplaceBumper()
    {
        yield return Wait.Seconds(StepWait);
        Shake(bumperHolder);
        yield return Wait.Seconds(StepWait);
        bumperHolder.transform.TweenMove(OldBumperAway, ThrowSeconds);
        Sparkle();
        yield return Wait.Seconds(StepWait);
        newBumper.transform.TweenMove(NewBumperAt, NewBumperSeconds);
        newSwip.Play();
        yield return Wait.Seconds(StepWait);
        Shake(newBumper);
        yield return Wait.Seconds(StepWait);
        Sparkle();
        BarSwip();
        yield return Wait.Seconds(StepWait);
        lightHand.SetActive(true);
        Arm(lightAnim.gameObject, true);
    }

    /// <summary>The headlight tapped: it is fixed.</summary>
    public void HeadLight()
    {
        if (!Armed(lightAnim.gameObject)) return;
        lightAnim.Play(BusClips.Fix);
        lightHand.SetActive(false);
        Arm(lightAnim.gameObject, false);
        // Its bar fills and ticks like every other task's, rather than staying empty on screen.
        lightFill.TweenFill(1f, HeadLightEndDelay);
        Invoke(HeadLightEnd, HeadLightEndDelay, nameof(HeadLightEnd));
    }

    public void HeadLightEnd()
    {
        lightTick.SetActive(true);
        Sparkle();
        MirrorSetup();
    }

    /// <summary>A sparkle for the task just done, then the next tool comes and waits for its tap.</summary>
    IEnumerator<Wait?> Handing(GameObject tool, float x, GameObject hand)
    {
        yield return Wait.Seconds(StepWait);
        Sparkle();
        yield return Wait.Seconds(StepWait);
        Enter(tool, x);
        yield return Wait.Seconds(HintWait);
        hand.SetActive(true);
        Arm(tool, true);
    }

    void Enter(GameObject tool, float x)
    {
        swipAud.Play();
        tool.transform.TweenMoveX(x, ToolEnterSeconds);
    }

    void Leave(GameObject tool)
    {
        swipAud.Play();
        tool.transform.TweenMoveX(ToolAwayX, ToolEnterSeconds);
    }

    void Shake(GameObject part)
    {
        part.transform.Shake(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, fadeOut: false, harmonic: true);
        fixBump.Play();
    }

    static bool Armed(GameObject target) => target.GetComponent<Collider2D>() is { enabled: true };
}
