using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;

namespace FixShine.Game.Car;

/// <summary>The rim choice: once the old tyre is off, replace the broken rim or keep it.</summary>
public sealed partial class TyreManager
{
    const float BarInY = 300f, BarInSeconds = 0.7f;
    const float RimBarOutReplaceY = -400f, RimBarOutSkipY = -500f, RimBarOutSeconds = 0.5f;
    static readonly Vector2 PieceAway = new(1.35f, 0.95f);
    const float PieceSeconds = 0.7f;

    public GameObject brokeRim = null!, newRim = null!, brokepiece = null!;
    public RectTransform rimBar = null!;

    /// <summary>Set by the first rim choice; the other button then does nothing.</summary>
    bool rimChosen;

    protected override void OldTyreOff() => RepairRim();

    /// <summary>The tyre is off: the bar asks whether to replace the broken rim.</summary>
    public void RepairRim()
    {
        AddFill();
        SoundManager.instance?.btnCk.Play();
        rimBar.TweenAnchoredY(BarInY, BarInSeconds);
    }

    /// <summary>The rim bar's replace button.</summary>
    public void ReplaceRim()
    {
        if (rimChosen) return;
        rimChosen = true;
        brokepiece.SetActive(true);
        brokepiece.transform.TweenMove(PieceAway, PieceSeconds);
        rimBar.TweenAnchoredY(RimBarOutReplaceY, RimBarOutSeconds);
        StartSequence(ShowNewTyre(), nameof(ShowNewTyre));
    }

    /// <summary>The rim bar's skip button: the broken rim stays on.</summary>
    public void SkipRim()
    {
        if (rimChosen) return;
        rimChosen = true;
        rimBar.TweenAnchoredY(RimBarOutSkipY, RimBarOutSeconds);
        BringNewTyre();
    }

    /// <summary>The broken piece flies off, the new rim goes on, then the new tyre comes.</summary>
    public override IEnumerator<Wait?> ShowNewTyre()
    {
        yield return Wait.Seconds(0.5);
        Sparkle();
        yield return Wait.Seconds(1);
        brokeRim.SetActive(false);
        brokepiece.SetActive(false);
        newRim.SetActive(true);
        yield return Wait.Seconds(1);
        BringNewTyre();
    }
}
