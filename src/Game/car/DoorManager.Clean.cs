using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>The door's clean-up: trash, insects, foam and wash.</summary>
public sealed partial class DoorManager
{
    const float TrashGrowScale = 1.7f, TrashGrowSeconds = 0.2f, TrashFlySeconds = 0.3f;
    const float StepPause = 0.5f;
    const float InsectFillStep = 0.18f, InsectFillSeconds = 0.15f;
    /// <summary>Where each tool is handed over; it waits off stage at the same height.</summary>
    public static readonly Vector2 SpraySpot = new(2f, -4f), FoamSpot = new(0.85f, -3.5f), WaterSpot = new(-1f, 1.7f);

    /// <summary>A trash item was touched: it pops and flies off; the next one is armed.</summary>
    public void CleanTrash(int trashId)
    {
        tHand[trashNo].SetActive(false);
        trashNo++;
        trashSwip1.Play();
        var item = trash[trashId];
        item.GetComponent<Collider2D>()!.enabled = false;
        item.transform.TweenScale(TrashGrowScale, TrashGrowSeconds)
            .OnComplete(() => item.transform.TweenMoveX(OffstageX, TrashFlySeconds));
        if (trashNo >= trash.Length)
        {
            StartSequence(TrashComplete(), nameof(TrashComplete));
            return;
        }
        tHand[trashNo].SetActive(true);
        trash[trashNo].GetComponent<Collider2D>()!.enabled = true;
    }

    IEnumerator<Wait?> TrashComplete()
    {
        yield return Wait.Seconds(StepPause);
        Sparkle();
        yield return Wait.Seconds(StepPause);
        spray.SetActive(true);
        swipAud.Play();
        spray.transform.TweenMove(SpraySpot, SlideInSeconds);
        yield return Wait.Seconds(StepPause);
        dragIndi.SetActive(true);
        spray.GetComponent<DragControl>()!.enabled = true;
    }

    /// <summary>An insect was sprayed off. Any kill that leaves none counted runs the step's end.</summary>
    public void KillInsect()
    {
        insectNo--;
        insectFill.TweenFill(insectFill.fillAmount + InsectFillStep, InsectFillSeconds);
        if (insectNo <= 0)
        {
            Sparkle();
            Retire(spray).OnComplete(() =>
            {
                spray.SetActive(false);
                HandOver(foam, FoamSpot);
                insectFill.fillAmount = 1f;
                insectTick.SetActive(true);
                insects.SetActive(false);
            });
        }
        if (!insectAud.isPlaying) insectAud.Play();
    }

    /// <summary>The foam bottle is in use: the foam surface takes the brush.</summary>
    public void FoamBottle()
    {
        foamScratch.inputEnabled = true;
        foamScratch1.inputEnabled = true;
    }

    /// <summary>The door is covered in foam: the foam bottle goes, the water gun comes.</summary>
    public void Foam()
    {
        Sparkle();
        Retire(foam).OnComplete(() =>
        {
            foam.SetActive(false);
            HandOver(water, WaterSpot);
            foamScratch.gameObject.SetActive(false);
            foamScratch1.gameObject.SetActive(false);
        });
    }

    /// <summary>The water gun is in use: the washing surface takes the brush.</summary>
    public void WaterGun()
    {
        waterScratch.inputEnabled = true;
        waterScratch1.inputEnabled = true;
    }

    /// <summary>The door is clean: the hammer comes for the broken window.</summary>
    public void Wash()
    {
        water.SetActive(false);
        BigSparkle();
        hammerPar.SetActive(true);
        hammer.SetActive(true);
        BarSwip();
        MHand[0].SetActive(true);
    }

    /// <summary>Swaps the first bar panel for the second.</summary>
    public void BarSwip()
    {
        BarSwipe.Next(bar, 0);
    }
}
