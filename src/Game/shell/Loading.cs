using FixShine.Engine.Core;
using FixShine.Engine.Events;
using FixShine.Engine.Logging;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Monetization;

namespace FixShine.Game.Shell;

/// <summary>
/// The loading panel of the car hub, the car task scenes and the bus scenes: it fills by itself the
/// first time it is shown (6 s to 85 %, the interstitial, 0.7 s to full), runs <see cref="Onfill"/>
/// and closes a second later.
/// </summary>
public sealed class Loading : Behaviour
{
    const float CloseAfter = 1f;
    public const string FillPlacement = "LoadingPanel";
    public const string BackPlacement = "Home";

    /// <summary>The bar; 0 at rest.</summary>
    public Image fillBar = null!;
    /// <summary>Run when the bar is full (may be empty).</summary>
    public SceneEvent Onfill { get; } = new();

    /// <summary>The scene <see cref="Onfill"/> will load, when known: it is prepared while the bar fills.</summary>
    public Func<string?>? nextScene { get; set; }

    /// <summary>A fill is under way; a second request meanwhile is ignored so nothing runs twice.</summary>
    public bool IsFilling { get; private set; }

    readonly LoadingAds _ads = new();

    protected override void OnEnable()
    {
        Log.Info(LoadingAds.ShownLine);
        _ads.PanelShown();
    }

    protected override void OnDisable() => _ads.PanelGone();

    protected override void Start() => LoadingFill();

    /// <summary>The fill sequence; the hub also calls it to fill the panel again.</summary>
    public void LoadingFill()
    {
        if (IsFilling) return;
        IsFilling = true;
        LoadingFillSequence.Run(fillBar, _ads, FillPlacement, nextScene?.Invoke(), () =>
        {
            IsFilling = false;
            Onfill.Invoke();
            Invoke(PanelClose, CloseAfter, nameof(PanelClose));
        });
    }

    /// <summary>Empties the bar and hides the panel.</summary>
    public void PanelClose()
    {
        fillBar.fillAmount = 0;
        gameObject.SetActive(false);
    }

    /// <summary>The back sequence: fills with the "Home" interstitial, then loads the selection scene.</summary>
    public void BackLoading(object? inputEvent = null)
    {
        if (IsFilling) return;
        IsFilling = true;
        LoadingBack.Run(this, fillBar, _ads, Scenes.Selection, () => IsFilling = false);
    }
}
