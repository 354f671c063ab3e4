using FixShine.Engine.Core;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;

namespace FixShine.Game.Car;

/// <summary>The tyre design choice: once the nuts are tight, the bar offers the designs; the choice lowers the jack.</summary>
public sealed partial class TyreManager
{
    const float TyreBarOutY = -400f, TyreBarOutSeconds = 0.7f;

    public RectTransform tyreBar = null!;
    /// <summary>One object per tyre design on the wheel.</summary>
    public GameObject[] tyreSp = Array.Empty<GameObject>();

    /// <summary>Set by the first design choice; later taps on the bar change nothing.</summary>
    bool designChosen;

    protected override void NutsTight() => tyreBar.TweenAnchoredY(BarInY, BarInSeconds);

    /// <summary>Brings the design bar up (for a scene button; the chain does it itself).</summary>
    public void TyreOption() => tyreBar.TweenAnchoredY(BarInY, BarInSeconds);

    /// <summary>A design button: that design goes on the wheel and, in normal play, is kept for the hub.</summary>
    public void SelectTyre(int index)
    {
        if (designChosen || index < 0 || index >= tyreSp.Length) return;
        designChosen = true;
        SoundManager.instance?.btnCk.Play();
        foreach (var design in tyreSp) design.SetActive(false);
        tyreSp[index].SetActive(true);
        tyreBar.TweenAnchoredY(TyreBarOutY, TyreBarOutSeconds);
        if (CarTaskEnding.Keeps(World)) World.Prefs.SetInt(Keys.Ct1, index + 1);
        Sparkle();
        Invoke(RemoveJack, RemoveJackDelay, nameof(RemoveJack));
    }
}
