using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Game.Shell;

namespace FixShine.Game.SceneBuilders;

/// <summary>The toolkit scene's last steps: the mirror fitted, the seat stitched, the end panel and where it leads.</summary>
public sealed partial class ToolkitDemo
{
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
