namespace FixShine.Desktop.Tests.Smoke;

/// <summary>The sound path with a real (null) ALSA device: clips synthesise, load, play and loop without a crash.</summary>
public class AudioSmokeTests
{
    [SkippableFact]
    public void Game_runs_with_an_audio_device_and_loads_every_clip()
    {
        var why = Display.Unavailable();
        Skip.If(why != null, $"Audio smoke test skipped: {why}");
        Skip.IfNot(OperatingSystem.IsLinux(), "the null audio device is an ALSA setting");
        using var home = new TempDir();
        using var data = new TempDir();
        // ALSA's null device accepts audio and discards it: a sound card for machines without one.
        File.WriteAllText(Path.Combine(home.Path, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        var env = new Dictionary<string, string> { ["HOME"] = home.Path, ["DOTNET_CLI_HOME"] = home.Path };
        var (exit, stdout, stderr) = GameProcess.Run(TimeSpan.FromSeconds(120), env,
            "--frames", "400", "--data-dir", data.Path, "--click", "Canvas/Settings@2", "--click", "Canvas/SettingsPanel/SoundRow/SoundSwitch@4");
        Assert.True(exit == 0, $"exit {exit}\n{stdout}\n{stderr}");
        var log = File.ReadAllText(Path.Combine(data.Path, "game.log"));
        Assert.DoesNotContain(FixShine.Desktop.Audio.QuietAudioStart.Silent, log);
        Assert.Contains("clips synthesised", log);
    }

    [SkippableFact]
    public void Without_a_sound_device_the_console_gets_one_plain_line_and_no_sound_library_chatter()
    {
        var why = Display.Unavailable();
        Skip.If(why != null, $"Audio smoke test skipped: {why}");
        Skip.IfNot(OperatingSystem.IsLinux(), "the missing device is an ALSA setting");
        using var home = new TempDir();
        using var data = new TempDir();
        // A default device that names a card which does not exist: what a machine without a sound card sees.
        File.WriteAllText(Path.Combine(home.Path, ".asoundrc"), "pcm.!default { type hw card 9 }\nctl.!default { type hw card 9 }\n");
        var env = new Dictionary<string, string> { ["HOME"] = home.Path, ["DOTNET_CLI_HOME"] = home.Path };
        var (exit, stdout, stderr) = GameProcess.Run(TimeSpan.FromSeconds(120), env, "--frames", "60", "--data-dir", data.Path);
        Assert.True(exit == 0, $"exit {exit}\n{stdout}\n{stderr}");
        var console = (stdout + "\n" + stderr).Split('\n');
        Assert.Single(console, l => l.Contains(FixShine.Desktop.Audio.QuietAudioStart.Silent, StringComparison.Ordinal));
        Assert.DoesNotContain(console, l => l.Contains("ALSA", StringComparison.Ordinal) || l.Contains("AUDIO:", StringComparison.Ordinal));
    }
}
