using FixShine.Engine.Core;
using FixShine.Engine.Events;
using FixShine.Engine.Logging;
using FixShine.Engine.Scratch;
using FixShine.Engine.Sequences;
using FixShine.Engine.Ui;

namespace FixShine.Game.Toolkit;

/// <summary>
/// Turns a scratch surface into a wash or sanding task: the bar follows the erased share, and once
/// enough is gone the surface clears itself and the task reports completion a second later.
/// </summary>
public sealed class Cleaner : Behaviour
{
    const float ClosingStepSeconds = 0.5f;

    public ScratchSurface scratchSurface = null!;
    public Image? progressBar;
    public GameObject barTick = null!;
    /// <summary>Erased share above which <see cref="onMidTask"/> fires, once.</summary>
    public float midProgress;
    /// <summary>Erased share strictly above which (or exactly 1) the task completes.</summary>
    public float cleanArea;
    /// <summary>Added to the erased share for the bar's fill.</summary>
    public float progressAdd;
    public readonly SceneEvent OnTaskComp = new();
    public readonly SceneEvent onMidTask = new();
    bool _isDone;
    bool _isMid;
    Action<float>? _listener;

    protected override void Start() => StartFill();

    /// <summary>Subscribes the progress listener; a second call subscribes it again.</summary>
    public void StartFill()
    {
        _listener ??= CheckProgress;
        scratchSurface.AddProgressListener(_listener);
    }

    void CheckProgress(float p)
    {
        if (progressBar != null) progressBar.fillAmount = BarFill.Clamp(progressAdd + p);
        if (p == 1f || p > cleanArea)
        {
            scratchSurface.inputEnabled = false;
            Log.Info("This art piece is clear");
            StartSequence(WaitToClean(), nameof(WaitToClean));
        }
        if (p > midProgress && !_isMid)
        {
            _isMid = true;
            onMidTask.Invoke();
        }
    }

    IEnumerator<Wait?> WaitToClean()
    {
        if (progressBar != null) progressBar.fillAmount = 1f;
        yield return Wait.Seconds(ClosingStepSeconds);
        scratchSurface.EraseAll();
        scratchSurface.RemoveProgressListener(_listener!);
        yield return Wait.Seconds(ClosingStepSeconds);
        if (_isDone) yield break;
        _isDone = true;
        OnTaskComp.Invoke();
        barTick.SetActive(true);
    }
}
