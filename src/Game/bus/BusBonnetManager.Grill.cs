using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Bus;

/// <summary>The grill: foamed with the bottle, then sponged clean.</summary>
public sealed partial class BusBonnetManager
{
    public const float FoamAwayX = 10f, FoamAwaySeconds = 0.7f, SpongeX = 0f, SpongeSeconds = 0.5f;
    public static readonly CameraShot UpperFront = new(new(0f, 1.3f), 5.15f);
    public const string FoamDoneLine = "Foam is completed", GrillDoneLine = "The scene has been completed";

    /// <summary>The foam bottle's held frames: the foam goes on from now.</summary>
    public void FoamBottle()
    {
        foamScratch.inputEnabled = true;
        foamScratch1.inputEnabled = true;
    }

    /// <summary>The grill is foamed: the bottle goes and the sponge comes.</summary>
    public void Foam()
    {
        Log.Info(FoamDoneLine);
        Tool(foam).enabled = false;
        foam.transform.TweenMoveX(FoamAwayX, FoamAwaySeconds).OnComplete(() =>
        {
            foam.SetActive(false);
            sponge.SetActive(true);
            swipAud.Play();
            sponge.transform.TweenMoveX(SpongeX, SpongeSeconds).OnComplete(() =>
            {
                dragIndi.SetActive(true);
                Tool(sponge).enabled = true;
            });
            newGrill.SetActive(true);
            spongeScratch1.enabled = true;
            spongeScratch.gameObject.SetActive(true);
            foamScratch.gameObject.SetActive(false);
        });
    }

    /// <summary>The sponge's held frames: the suds come off from now.</summary>
    public void Sponge()
    {
        spongeScratch.inputEnabled = true;
        spongeScratch1.inputEnabled = true;
    }

    /// <summary>The grill is clean: on to the upgrades.</summary>
    public void CleanGrill()
    {
        sponge.SetActive(false);
        grillOutLine.SetActive(false);
        Log.Info(GrillDoneLine);
        StartSequence(UpgradeStart(), nameof(UpgradeStart));
    }

    public IEnumerator<Wait?> UpgradeStart()
    {
        yield return Wait.Seconds(StepWait);
        Sparkle();
        yield return Wait.Seconds(StepWait);
        Zoom(UpperFront, ZoomSeconds);
        yield return Wait.Seconds(StepWait);
        SlideIn(objNo);
    }

    static DragControl Tool(GameObject tool) => tool.GetComponent<DragControl>()!;
}
