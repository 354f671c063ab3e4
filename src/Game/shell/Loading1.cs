using FixShine.Engine.Core;
using FixShine.Engine.Events;
using FixShine.Engine.Logging;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Monetization;

namespace FixShine.Game.Shell;

/// <summary>
/// The bus garage's loading panel: it fills only when asked, each time it is asked, and runs the
/// event or loads the scene its caller gives.
/// </summary>
public sealed class Loading1 : Behaviour
{
    const float CloseAfter = 0.7f;

    /// <summary>The bar; 0 at rest.</summary>
    public Image fillBar = null!;
    /// <summary>Not used: callers pass the event to run.</summary>
    public SceneEvent Onfill { get; } = new();

    /// <summary>The scene the event run when full will load, when known: it is prepared while the bar fills.</summary>
    public Func<string?>? nextScene { get; set; }

    /// <summary>A fill or back sequence is under way; a second request meanwhile is ignored.</summary>
    public bool IsFilling { get; private set; }

    readonly LoadingAds _ads = new();

    protected override void OnEnable()
    {
        Log.Info(LoadingAds.ShownLine);
        _ads.PanelShown();
    }

    protected override void OnDisable() => _ads.PanelGone();

    /// <summary>Fills, runs the event when full, and closes 0.7 s later.</summary>
    public void LoadingFill(SceneEvent? whenFull) => LoadingFill(whenFull == null ? null : whenFull.Invoke);

    public void LoadingFill(Action? whenFull)
    {
        if (IsFilling) return;
        IsFilling = true;
        LoadingFillSequence.Run(fillBar, _ads, Loading.FillPlacement, nextScene?.Invoke(), () =>
        {
            IsFilling = false;
            whenFull?.Invoke();
            Invoke(PanelClose, CloseAfter, nameof(PanelClose));
        });
    }

    /// <summary>The back sequence, loading the given scene.</summary>
    public void PanelLoading(string scene)
    {
        if (IsFilling) return;
        IsFilling = true;
        LoadingBack.Run(this, fillBar, _ads, scene, () => IsFilling = false);
    }

    /// <summary>Empties the bar and hides the panel.</summary>
    public void PanelClose()
    {
        fillBar.fillAmount = 0;
        gameObject.SetActive(false);
        IsFilling = false;
    }
}
