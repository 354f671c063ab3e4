using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Scratch;
using FixShine.Engine.Tweens;

namespace FixShine.Game.Toolkit.Tyres;

/// <summary>The foam-and-water finish: the foam bottle paints the wheel, the water gun washes it off.</summary>
public abstract partial class TyreChain
{
    const float ToolOutX = 10f, ToolOutSeconds = 0.7f;
    const float WaterOutX = 15f, WaterOutSeconds = 0.5f;
    const float EndModeDelay = 1f;

    /// <summary>The foam bottle is held: the foam surface takes the brush.</summary>
    public void FoamBottle()
    {
        foamScratch.inputEnabled = true;
        foamScratch1.inputEnabled = true;
    }

    /// <summary>The foam is on: the bottle leaves and the water gun comes.</summary>
    public void Foam()
    {
        Log.Info("Foam is completed");
        Drag(foam).enabled = false;
        Sparkle();
        foam.transform.TweenMoveX(ToolOutX, ToolOutSeconds).OnComplete(() =>
        {
            foam.SetActive(false);
            water.SetActive(true);
            swipAud.Play();
            water.transform.TweenMoveX(tuning.WaterInX, ToolInSeconds).OnComplete(() =>
            {
                dragIndi.SetActive(true);
                Drag(water).enabled = true;
            });
            waterScratch.enabled = true;
            waterScratch1.enabled = true;
            waterScratch.gameObject.SetActive(true);
            foamScratch.gameObject.SetActive(false);
            foamScratch1.gameObject.SetActive(false);
        });
    }

    /// <summary>The water gun is held: the washing surface takes the brush.</summary>
    public void WaterGun()
    {
        waterScratch.inputEnabled = true;
        waterScratch1.inputEnabled = true;
    }

    /// <summary>The foam is washed off: the big finish, then the end panel.</summary>
    protected void WashedOff()
    {
        water.transform.TweenMoveX(WaterOutX, WaterOutSeconds);
        water.SetActive(false);
        Log.Info("The scene has been completed");
        starMist.Play();
        particleAud1.Play();
        Invoke(EndMode, EndModeDelay, nameof(EndMode));
    }

    public void EndMode() => endPanel.SetActive(true);

    protected static DragControl Drag(GameObject tool) => tool.GetComponent<DragControl>()!;
}
