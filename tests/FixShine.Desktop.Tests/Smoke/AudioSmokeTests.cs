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
        Assert.DoesNotContain("No audio device", log);
        Assert.Contains("clips synthesised", log);
    }
}
