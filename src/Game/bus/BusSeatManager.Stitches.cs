using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;

namespace FixShine.Game.Bus;

/// <summary>
/// The seat's closing steps: each stitch line sewn counts once and fills the third bar; the last one
/// closes the tear in the seat picture, shows the tick, and after a celebration the end panel.
/// </summary>
public sealed partial class BusSeatManager
{
    public const float StitchFillSeconds = 0.3f, EndWait = 1f;
    /// <summary>The clip name of the sewn seat's puff.</summary>
    public const string PuffClip = "Puff";

    public GameObject cottonTick = null!;
    public Animator cottonAnim = null!;
    public Image cottonFill = null!;

    bool[] _sewn = Array.Empty<bool>();
    int _sewnNo;

    /// <summary>Stitch lines sewn so far.</summary>
    public int SewnCount => _sewnNo;

    /// <summary>Stitch line <paramref name="stichId"/> has been sewn; a line counts once however often it reports.</summary>
    public void Stitched(int stichId)
    {
        if (_sewn.Length != stich.Length) _sewn = new bool[stich.Length];
        if (stichId < 0 || stichId >= stich.Length || _sewn[stichId]) return;
        _sewn[stichId] = true;
        _sewnNo++;
        cottonFill.TweenFill((float)_sewnNo / stich.Length, StitchFillSeconds);
        Sparkle();
        if (_sewnNo < stich.Length) return;
        // The sewn picture carries neat rows where the lines lie, so the drawn thread gives way to it.
        foreach (var line in stich) line.SetActive(false);
        SeatSetUp();
        cottonAnim.Play(PuffClip);
        cottonTick.SetActive(true);
        StartSequence(SeatFinish(), nameof(SeatFinish));
    }

    IEnumerator<Wait?> SeatFinish()
    {
        yield return Wait.Seconds(EndWait);
        starMist.Play();
        particleAud1.Play();
        endPanel.SetActive(true);
    }
}
