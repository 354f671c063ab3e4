using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;
using FixShine.Engine.Tweens;
using FixShine.Game.Toolkit;

namespace FixShine.Game.Bus;

/// <summary>The four tool steps: each tool is handed over, works its surface, and is retired as its table row says.</summary>
public sealed partial class BusBodyManager
{
    public void RustMachine() => InputOn(rustScratch, rustScratch1);

    public void RustComplete()
    {
        body2.SetActive(false);
        Retire(rustRemover, nameof(RustComplete), CementSetup);
    }

    /// <summary>The cement layer fades in and the brush comes.</summary>
    public void CementSetup()
    {
        body3.TweenAlpha(1f, CementFadeSeconds);
        HandOver(brush);
    }

    public void Brush() => InputOn(cementScratch, cementScratch1);

    public void CemnetComplete() => Retire(brush, nameof(CemnetComplete), SmoothSetup);

    /// <summary>The second bar panel comes in, the rough cement gives way to its coat over the smooth patch, and the sponge comes.</summary>
    public void SmoothSetup()
    {
        BarSwip();
        cementScratch.gameObject.SetActive(false);
        body4.enabled = true;
        smoothScratch1.enabled = true;
        HandOver(sponge);
    }

    /// <summary>The first bar panel slides out to the left as the second takes its place.</summary>
    public void BarSwip()
    {
        BarSwipe.Next(bar, 0);
    }

    public void Sponge() => InputOn(smoothScratch, smoothScratch1);

    public void SmoothComplete() => Retire(sponge, nameof(SmoothComplete), PaintSetup);

    /// <summary>The cement coat is gone; the paint gun comes.</summary>
    public void PaintSetup()
    {
        smoothScratch.gameObject.SetActive(false);
        HandOver(spray);
    }

    public void SprayBottle() => InputOn(paintScratch, paintScratch1);

    public void PaintComplete()
    {
        paintScratch.gameObject.SetActive(false);
        Retire(spray, nameof(PaintComplete), EndMode, big: true);
    }

    public void EndMode() => endPanel.SetActive(true);

    void HandOver(GameObject tool)
    {
        swipAud.Play();
        ToolHandOver.Give(tool.transform.TweenMoveX(0f, ToolInSeconds), Drag(tool), DragIndi);
    }

    /// <summary>The tool leaves as the step's row says, a sparkle (the star mist for the last), and the next step after its wait.</summary>
    void Retire(GameObject tool, string step, Action next, bool big = false)
    {
        var (toolSeconds, nextAfter) = Retirements[step];
        ToolHandOver.Take(Drag(tool), DragIndi);
        tool.transform.TweenMoveX(AwayX, toolSeconds);
        if (big) { starMist.Play(); particleAud1.Play(); }
        else Sparkle(star);
        Invoke(next, nextAfter, step + " next");
    }

    void Sparkle(ParticleEffect fx)
    {
        fx.Play();
        particleAud.Play();
    }

    static void InputOn(ScratchSurface surface, ScratchCard card)
    {
        surface.inputEnabled = true;
        card.inputEnabled = true;
    }

    static DragControl Drag(GameObject tool) => tool.GetComponent<DragControl>()!;
}
