using FixShine.Engine.Sequences;

namespace FixShine.Game.Bus;

/// <summary>The old sticker scraped off with the spatula, then the dirt hosed off.</summary>
public sealed partial class BusBackManager
{
    public const float SpatulaX = -0.3f, WaterGunX = -3f;

    public void StickerSetup() => Enter(spatula, SpatulaX);

    /// <summary>The spatula's held frames: the sticker takes the scraping.</summary>
    public void Spatula()
    {
        StickerScratch.inputEnabled = true;
        StickerScratch1.inputEnabled = true;
    }

    public void SpatulaMid() => ScrapeRestart(spatula, "MidSrtup");

    public void StickerComplete()
    {
        Leave(spatula);
        StartSequence(WashingSetup(), nameof(WashingSetup));
    }

    public IEnumerator<Wait?> WashingSetup()
    {
        yield return Wait.Seconds(StepWait);
        Sparkle();
        sticker.SetActive(false);
        yield return Wait.Seconds(StepWait);
        Enter(waterGun, WaterGunX);
    }

    /// <summary>The water gun's held frames: the dirt takes the water.</summary>
    public void WaterGun()
    {
        dirtScratch.inputEnabled = true;
        dirtScratch1.inputEnabled = true;
    }

    public void WashMid() => ScrapeRestart(waterGun, "WashMidSetup");

    public void WashComplete()
    {
        Leave(waterGun);
        StartSequence(HammerSetup(), nameof(HammerSetup));
    }
}
