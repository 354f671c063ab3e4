using FixShine.Engine.Core;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;
using FixShine.Game.Shell;

namespace FixShine.Game.Monetization;

/// <summary>
/// The first screen of a run: the privacy panel until the policy has been accepted, then the ad
/// start-up and a short loading bar under the title into the home screen.
/// </summary>
public sealed class StartupScreen : Behaviour
{
    public const float FillSeconds = 2.5f;

    /// <summary>The privacy panel with its wall; hidden unless the policy waits for an answer.</summary>
    public GameObject privacyPanel = null!;
    /// <summary>"Loading...", the bar and its percentage; shown once the start-up begins.</summary>
    public GameObject loadingGroup = null!;
    public Image fillBar = null!;
    /// <summary>Whether app-open ads show on their own as they load.</summary>
    public bool appOpenAutoShow = true;
    public string nextScene = Scenes.MainMenu;

    /// <summary>The start-up has begun; the accept button is spent.</summary>
    public bool HasBegun { get; private set; }

    protected override void Start()
    {
        if (World.Prefs.GetInt(Keys.PrivacyPolicy) == 1) { Begin(); return; }
        loadingGroup.SetActive(false);
        privacyPanel.SetActive(true);
    }

    /// <summary>The accept button: the answer is kept at once, then the start-up runs. A second press does nothing.</summary>
    public void Accept()
    {
        if (HasBegun) return;
        SoundManager.instance?.btnCk.Play();
        World.Prefs.SetInt(Keys.PrivacyPolicy, 1);
        World.Prefs.Flush();
        privacyPanel.SetActive(false);
        Begin();
    }

    void Begin()
    {
        HasBegun = true;
        loadingGroup.SetActive(true);
        AdsManager.Instance?.SetAppOpenAutoShow(appOpenAutoShow);
        AdsManager.Instance?.Initialize_AdNetworks();
        fillBar.fillAmount = 0;
        // The home screen is prepared while the bar fills, so the swap at full finds it ready.
        World.Scenes.Prefetch(nextScene);
        fillBar.TweenFill(1f, FillSeconds).SetEase(Ease.InOutQuad).OnComplete(() => World.Scenes.LoadAsync(nextScene));
    }
}
