using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.Platform;

namespace FixShine.Game.Shell;

/// <summary>The settings panel's desktop rows: music and effects sliders, focus switches, reduced motion, the save folder.</summary>
public sealed class DesktopSettingsRows : Behaviour
{
    public SettingSlider musicSlider = null!;
    public SettingSlider effectsSlider = null!;
    public Image pauseSwitch = null!;
    public Image muteSwitch = null!;
    public Image motionSwitch = null!;
    public Label folderLabel = null!;
    public string active = null!;
    public string deactive = null!;

    IDesktopPreferences Prefs => InMemoryDesktopPreferences.Of(World);

    protected override void Awake()
    {
        musicSlider.changed = musicSlider.committed = v => Prefs.MusicVolume = v;
        effectsSlider.changed = v => Prefs.EffectsVolume = v;
        // A click at the new level tells the player how loud effects now are.
        effectsSlider.committed = v => { Prefs.EffectsVolume = v; SoundManager.instance?.btnCk.Play(); };
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Shows the stored values (every time the panel opens).</summary>
    public void Refresh()
    {
        var p = Prefs;
        musicSlider.Show(p.MusicVolume);
        effectsSlider.Show(p.EffectsVolume);
        pauseSwitch.sprite = p.PauseOnFocusLoss ? active : deactive;
        muteSwitch.sprite = p.MuteOnFocusLoss ? active : deactive;
        motionSwitch.sprite = p.ReduceMotion ? active : deactive;
        folderLabel.text = p.SaveFolder.Length > 0 ? p.SaveFolder : "Kept in memory for this run";
    }

    public void PauseClick() { Prefs.PauseOnFocusLoss = !Prefs.PauseOnFocusLoss; Toggled(); }

    public void MuteClick() { Prefs.MuteOnFocusLoss = !Prefs.MuteOnFocusLoss; Toggled(); }

    public void MotionClick() { Prefs.ReduceMotion = !Prefs.ReduceMotion; Toggled(); }

    public void OpenFolder()
    {
        SoundManager.instance?.btnCk.Play();
        Prefs.OpenSaveFolder();
    }

    void Toggled()
    {
        SoundManager.instance?.btnCk.Play();
        Refresh();
    }
}
