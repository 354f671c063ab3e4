using FixShine.Engine.Logging;
using FixShine.Engine.Tweens;
using FixShine.Game.Platform;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

/// <summary>The bonnet's clean-up: leaves, trash, mud and rust.</summary>
public sealed partial class BonnetManager
{
    const float LeafFlySeconds = 3f;
    const float LeafFillStep = 0.08f, LeafFillSeconds = 0.05f;
    const float TrashGrowScale = 1.7f, TrashGrowSeconds = 0.4f;
    const float TrashAwayX = -15f, TrashFlySeconds = 0.4f;
    const float RustRetireSeconds = 0.7f;

    /// <summary>The blower reached a leaf: it flies out of the bay.</summary>
    public void Leaf(int leafNo)
    {
        leafCount++;
        var leaf = leafCol[leafNo];
        leaf.transform.TweenMove(leafPos, LeafFlySeconds);
        Touch(leaf).enabled = false;
        // The last leaf's step heads for a full bar, or its tween would undo the fill set below.
        var last = leafCount >= leafCol.Length;
        leafFill.TweenFill(last ? 1f : leafFill.fillAmount + LeafFillStep, LeafFillSeconds);
        if (!last) return;
        Log.Info("All leaf cleaned up");
        Sparkle();
        leafTick.SetActive(true);
        leafFill.fillAmount = 1f;
        blower.SetActive(false);
        grabageHand[trashNo].SetActive(true);
        Touch(grabage[trashNo]).enabled = true;
    }

    /// <summary>A trash item was touched: it pops and flies off; the next is armed, or the water gun comes.</summary>
    public void CleanTrash(int trashId)
    {
        var item = grabage[trashId];
        Touch(item).enabled = false;
        grabageHand[trashNo].SetActive(false);
        trashNo++;
        trashSwip1.Play();
        item.transform.TweenScale(TrashGrowScale, TrashGrowSeconds)
            .OnComplete(() => item.transform.TweenMoveX(TrashAwayX, TrashFlySeconds));
        VibrationService.Vibrate(World, VibrateMs);
        if (trashNo < grabage.Length)
        {
            grabageHand[trashNo].SetActive(true);
            Touch(grabage[trashNo]).enabled = true;
            return;
        }
        Sparkle();
        Log.Info("Clean Trash Finish");
        swipAud.Play();
        waterGun.transform.TweenMoveX(0f, SlideSeconds).OnComplete(() =>
        {
            dragIndi.SetActive(true);
            Drag(waterGun).enabled = true;
        });
    }

    /// <summary>The mud is washed off: the water gun goes, the rust spray comes.</summary>
    public void MudClean()
    {
        Drag(waterGun).enabled = false;
        var away = waterGun.transform.TweenMoveX(OffstageX, SlideSeconds);
        BarSwip();
        away.OnComplete(() =>
        {
            waterGun.SetActive(false);
            rustSpray.SetActive(true);
            swipAud.Play();
            Sparkle();
            rustSpray.transform.TweenMoveX(0f, SlideSeconds).OnComplete(() =>
            {
                dragIndi.SetActive(true);
                Drag(rustSpray).enabled = true;
            });
            mudCot.SetActive(false);
        });
    }

    /// <summary>Swaps the first bar panel for the second.</summary>
    public void BarSwip()
    {
        BarSwipe.Next(bar, 0);
    }

    /// <summary>The rust is gone: the spray goes and the battery step opens.</summary>
    public void RustClean()
    {
        Sparkle();
        Drag(rustSpray).enabled = false;
        rustSpray.transform.TweenMoveX(OffstageX, RustRetireSeconds).OnComplete(() => batterySet.SetActive(true));
        rustCot.SetActive(false);
    }
}
