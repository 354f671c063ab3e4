/*
 * Runs the home screen from the preference store, where the sound and vibration keys hold 1 for on
 * and 0 for off. On start it creates missing keys, then brings master volume and both button faces
 * in line with them. The switch handlers flip a key and its button face together, so screen and
 * store must be changed as a pair. The other handlers load the car hub, open or close the settings
 * panel with its rectangle ad, and open links.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Ui;
using FixShine.Game.Monetization;
using FixShine.Game.Platform;

namespace FixShine.Game.Shell;

/// <summary>The home screen: play, settings with the sound and vibration switches, rate and privacy.</summary>
public sealed class MainMenu : Behaviour
{
    const int PanelPulseMs = 30;
    const int VibrationOnPulseMs = 50;

    public Image soundbtn = null!;
    public Image vibrationBtn = null!;
    /// <summary>
    /// Sprite names shared by both switches: this one for on, the next for off.
    /// </summary>
    public string active = null!;
    public string deactive = null!;
    public GameObject settingPanel = null!;
    /// <summary>The stars the rate buttons show while the game has no store page to open.</summary>
    public RateUsP ratePanel = null!;

    protected override void Start()
    {
        ApplySettings();
        AdsManager.Instance?.ShowBanner();
        AdsManager.Instance?.DestroyCollapsibleBanner();
        AdsManager.Instance?.DestroyMREC();
    }

    /// <summary>Creates the settings on the first run and applies them.</summary>
    public void ApplySettings()
    {
        var prefs = World.Prefs;
        // Tests for the key, not its value, so a stored 0 survives a restart and only a missing
        // key becomes 1.
        if (!prefs.HasKey(Keys.Sound)) prefs.SetInt(Keys.Sound, 1);
        if (!prefs.HasKey(Keys.Vib)) prefs.SetInt(Keys.Vib, 1);

        var sound = prefs.GetInt(Keys.Sound, 0);
        // A value other than 0 or 1 matches neither branch and leaves volume and face untouched.
        if (sound == 0) { World.Audio.masterVolume = 0; soundbtn.sprite = deactive; }
        else if (sound == 1) { World.Audio.masterVolume = 1; soundbtn.sprite = active; }

        var vib = prefs.GetInt(Keys.Vib, 0);
        if (vib == 0) { prefs.SetInt(Keys.Vib, 0); vibrationBtn.sprite = deactive; }
        else if (vib == 1) { prefs.SetInt(Keys.Vib, 1); vibrationBtn.sprite = active; }
    }

    public void PlayBtn()
    {
        SoundManager.instance?.btnCk.Play();
        World.Scenes.LoadAsync(Scenes.MainCar1);
    }

    public void SettingOn()
    {
        VibrationService.Vibrate(World, PanelPulseMs);
        SoundManager.instance?.btnCk.Play();
        settingPanel.SetActive(true);
        AdsManager.Instance?.ShowMREC();
    }

    public void SettingOff()
    {
        VibrationService.Vibrate(World, PanelPulseMs);
        SoundManager.instance?.btnCk.Play();
        settingPanel.SetActive(false);
        // Takes down the rectangle that SettingOn put up, before the interstitial is requested.
        AdsManager.Instance?.DestroyMREC();
        AdsManager.Instance?.ShowInterstitial("Setting");
    }

    public void Sound()
    {
        var prefs = World.Prefs;
        var sound = prefs.GetInt(Keys.Sound, 0);
        if (sound == 1) { soundbtn.sprite = deactive; World.Audio.masterVolume = 0; prefs.SetInt(Keys.Sound, 0); }
        else if (sound == 0) { soundbtn.sprite = active; World.Audio.masterVolume = 1; prefs.SetInt(Keys.Sound, 1); }
        VibrationService.Vibrate(World, PanelPulseMs);
    }

    public void VibrationClick()
    {
        var prefs = World.Prefs;
        var vib = prefs.GetInt(Keys.Vib, 0);
        if (vib == 1) { vibrationBtn.sprite = deactive; Log.Info("Vibrate off"); prefs.SetInt(Keys.Vib, 0); }
        else if (vib == 0)
        {
            vibrationBtn.sprite = active; Log.Info("Vibrate"); prefs.SetInt(Keys.Vib, 1);
            // Switching on requests two pulses, 50 ms here and 30 ms below; switching off requests
            // only the latter.
            VibrationService.Vibrate(World, VibrationOnPulseMs);
        }
        VibrationService.Vibrate(World, PanelPulseMs);
    }

    /// <summary>The rate buttons: the store page once one is set, else the in-game stars (never a dead link).</summary>
    public void ratus()
    {
        // The fallback stars bypass the three-showings limit, and the call does nothing if they
        // are already up.
        if (LinkPolicy.IsAllowed(Settings.StorePage)) Links.Open(World, Settings.StorePage);
        else ratePanel.ShowOnRequest();
    }

    public void privacypolicy() => Links.Open(World, Settings.PrivacyPolicy);

    /// <summary>
    /// Looked up at each use; with no registered settings a fresh default object stands in, so
    /// callers need no null check.
    /// </summary>
    GameSettings Settings => World.Services.Get<GameSettings>() ?? new GameSettings();
}
