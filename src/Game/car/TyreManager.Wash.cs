using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Scratch;
using FixShine.Engine.Tweens;
using FixShine.Game.Monetization;
using FixShine.Game.Shell;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Car;

public sealed partial class TyreManager
{
    const float ToolOutX = 10f, ToolOutSeconds = 0.7f;
    const float WaterOutX = 15f, WaterOutSeconds = 0.5f;
    const float EndModeDelay = 1f;
    const float TestSeconds = 0.2f;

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
        foam.transform.TweenMoveX(ToolOutX, ToolOutSeconds).OnComplete(() =>
        {
            foam.SetActive(false);
            water.SetActive(true);
            swipAud.Play();
            water.transform.TweenMoveX(ToolInX, ToolInSeconds).OnComplete(() =>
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

    /// <summary>The foam is washed off: the big finish.</summary>
    public void CleanCar()
    {
        water.transform.TweenMoveX(WaterOutX, WaterOutSeconds);
        water.SetActive(false);
        Log.Info("The scene has been completed");
        starMist.Play();
        particleAud1.Play();
        Invoke(EndMode, EndModeDelay, nameof(EndMode));
    }

    public void EndMode() => endPanel.SetActive(true);

    /// <summary>The end panel's continue: the first counted finish moves the car on; every finish goes home.</summary>
    public void NextMode()
    {
        SoundManager.instance?.btnCk.Play();
        CarTaskEnding.Count(World, Keys.TyreC1, CarStages.TyresChanged);
        loadingPanel.SetActive(true);
    }

    /// <summary>The loading panel is full: back to the hub.</summary>
    public void Replay() => World.Scenes.LoadAsync(Scenes.MainCar1);

    /// <summary>Nudges the loosening wrench to its back-off x (a scene binding, if any).</summary>
    public void Test() => nutMachine.transform.TweenMoveX(macxPos, TestSeconds);

    static DragControl Drag(GameObject tool) => tool.GetComponent<DragControl>()!;

    /// <summary>Fades a scratch card's tint, as a sprite's alpha tween does.</summary>
    static Tween FadeCard(ScratchCard card, float alpha, float seconds) =>
        card.World.Tweens.Add(new FloatTween(card, "alpha", seconds, () => card.color.A, a => card.color = card.color.WithAlpha(a),
            alpha, () => !card.gameObject.IsDestroyed));
}
