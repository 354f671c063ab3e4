using FixShine.Engine.Core;
using FixShine.Engine.Events;
using FixShine.Engine.Logging;
using FixShine.Engine.Scratch;
using FixShine.Engine.Sequences;
using FixShine.Engine.Ui;

namespace FixShine.Game.Toolkit;

/// <summary>
/// Turns a restore-mode scratch surface into a painting task (foam, cement, paint): once little
/// enough is left erased, the surface fills itself and the task reports completion a second later.
/// </summary>
public sealed class Restoring : Behaviour
{
    const float ClosingStepSeconds = 0.5f;

    public ScratchSurface scratchSurface = null!;
    public Image? progressBar;
    /// <summary>Shown at completion, only when a bar is bound.</summary>
    public GameObject barTick = null!;
    /// <summary>Erased share at or below which the task completes.</summary>
    public float cleanArea;
    public float progressAdd;
    /// <summary>Set once the listener is subscribed, so <see cref="StartFill"/> may be bound to a per-frame event.</summary>
    public bool _isStart;
    bool _isDone;
    public readonly SceneEvent OnTaskComp = new();
    Action<float>? _listener;

    /// <summary>Subscribes the progress listener once; later calls do nothing.</summary>
    public void StartFill()
    {
        if (_isStart) return;
        _isStart = true;
        _listener = CheckProgress;
        scratchSurface.AddProgressListener(_listener);
    }

    void CheckProgress(float p)
    {
        // Twice the restored share: with nothing added the bar is full when half is painted.
        if (progressBar != null) progressBar.fillAmount = BarFill.Clamp(1f - p + (1f - p + progressAdd));
        if (p > cleanArea) return;
        scratchSurface.inputEnabled = false;
        Log.Info("This art piece is Fill");
        StartSequence(WaitToRestore(), nameof(WaitToRestore));
    }

    IEnumerator<Wait?> WaitToRestore()
    {
        if (progressBar != null) progressBar.fillAmount = 1f;
        yield return Wait.Seconds(ClosingStepSeconds);
        scratchSurface.RestoreAll();
        scratchSurface.RemoveProgressListener(_listener!);
        yield return Wait.Seconds(ClosingStepSeconds);
        if (_isDone) yield break;
        OnTaskComp.Invoke();
        Log.Info("Cleaned");
        if (progressBar != null) barTick.SetActive(true);
        _isDone = true;
    }
}
