using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>The steps of the toolkit scene, in the order the player meets them.</summary>
public sealed partial class ToolkitDemo
{
    const float LeafFlySeconds = 0.8f;
    const float BugFallSeconds = 0.8f;
    static readonly System.Numerics.Vector2 LeafFlight = new(-9f, 10f);

    void LeafStep()
    {
        ShowStep("Tap the leaves");
        foreach (var leaf in leaves) leaf.GetComponent<Collider2D>()!.enabled = true;
        leafHint.enabled = true;
    }

    /// <summary>A leaf was tapped: it blows away; the last one ends the step.</summary>
    public void CleanTrash(int index)
    {
        if (index < 0 || index >= leaves.Length || _leafGone[index]) return; // a second tap on a flying leaf
        _leafGone[index] = true;
        var leaf = leaves[index];
        leaf.GetComponent<Collider2D>()!.enabled = false;
        leaf.transform.TweenMove(leaf.transform.position + LeafFlight, LeafFlySeconds).SetEase(Ease.InQuad);
        leaf.transform.TweenRotate(leaf.transform.localRotation + 170f, LeafFlySeconds);
        leafNo++;
        bar.Fill.TweenFill((float)leafNo / leaves.Length, 0.2f);
        leafHint.HandOff();
        leafHint.handCollection = leafHands.Where((_, i) => !_leafGone[i]).ToArray<GameObject?>();
        if (leafNo < leaves.Length) { leafHint.HandOn(); return; }
        leafHint.objHand?.SetActive(false);
        StepDone(InsectStep);
    }

    void InsectStep()
    {
        ShowStep("Spray the bugs");
        HandTool(spray, 0);
    }

    /// <summary>A bug was sprayed off; the last one ends the step.</summary>
    public void KillInsect()
    {
        insectNo++;
        // Bugs fall to y -7, which this camera still shows; put them away once they land.
        Invoke(() => { foreach (var bug in bugs) if (!bug.objCol.enabled) bug.gameObject.SetActive(false); }, BugFallSeconds, "HideFallenBugs");
        bar.Fill.TweenFill((float)insectNo / bugs.Length, 0.2f);
        if (insectNo < bugs.Length) return;
        RetireTool(spray);
        StepDone(RustStep);
    }

    void RustStep()
    {
        ShowStep("Sand off the rust");
        rustScratch.inputEnabled = true;
        rustTask.enabled = true; // starts listening now, not at scene start
        HandTool(sander, 1);
    }

    /// <summary>The rust is gone.</summary>
    public void RustDone()
    {
        RetireTool(sander);
        StepDone(FoamStep);
    }

    void FoamStep()
    {
        ShowStep("Foam it up");
        foamScratch.inputEnabled = true;
        HandTool(foamGun, 2);
    }

    /// <summary>The car is covered in foam.</summary>
    public void FoamDone()
    {
        RetireTool(foamGun);
        StepDone(WashStep);
    }

    void WashStep()
    {
        ShowStep("Wash it clean");
        foamScratch1.mode = Engine.Scratch.ScratchMode.Erase;
        foamScratch.inputEnabled = true;
        dirtScratch.inputEnabled = true; // the jet takes the dirt with the foam
        washTask.enabled = true;
        HandTool(waterGun, 3);
    }

    /// <summary>Half the foam is off: cheer the player on.</summary>
    public void WashHalfway()
    {
        ShowStep("Halfway there!");
        Snapshot("wash-halfway");
    }

    /// <summary>Half the rust is sanded off.</summary>
    public void RustHalfway() => Snapshot("rust-halfway");

    /// <summary>The car is clean.</summary>
    public void WashDone()
    {
        dirtScratch.inputEnabled = false;
        dirtScratch.EraseAll();
        RetireTool(waterGun);
        StepDone(MirrorStep);
    }

    void MirrorStep()
    {
        ShowStep("Fit the mirror");
        mirrorSlot.SetActive(true);
        mirror.gameObject.SetActive(true);
        mirror.transform.TweenLocalMove(mirrorRest, SlideSeconds).OnComplete(() =>
        {
            mirrorIndi.SetActive(true);
            mirror.enabled = true;
        });
    }

    /// <summary>The mirror sits in its place.</summary>
    public void MirrorFixed()
    {
        mirrorIndi.SetActive(false);
        mirrorSlot.SetActive(false);
        StepDone(StitchStep);
    }

    void StitchStep()
    {
        ShowStep("Stitch the seat");
        Drive(car, OffX, () => { });
        seat.TweenMoveX(0f, DriveSeconds).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            stitch.enabled = true;
            stitchIndi.SetActive(true);
            StartSequence(WaitForStitch(), nameof(WaitForStitch));
        });
    }

    IEnumerator<Wait?> WaitForStitch()
    {
        yield return Wait.Until(() => stitch.lineRenderer.positionCount >= stitch.maxPoints && !stitch.IsDrawing);
        stitch.enabled = false;
        stitchIndi.SetActive(false);
        StepDone(EndMode);
    }

    void EndMode()
    {
        ShowStep("All done!");
        starMist.Play();
        endPanel.Panel.SetActive(true);
        Invoke(replayLock.UnlockObj, NextStepDelay, nameof(replayLock.UnlockObj));
    }

    /// <summary>Continue: back to the home screen.</summary>
    public void LoadingNext()
    {
        SoundManager.instance?.btnCk.Play();
        World.Scenes.Load(Scenes.MainMenu);
    }

    /// <summary>Replay (unlocked at the end): the scene again from the start.</summary>
    public void Replay()
    {
        SoundManager.instance?.btnCk.Play();
        World.Scenes.Load(Scenes.Toolkit);
    }
}
