using System.Diagnostics;

namespace FixShine.Bench.Memory;

/// <summary>
/// ALSA's null device for a child process: it takes audio and discards it, so the memory bench can
/// show what the sounds cost on a machine with a sound card (this one has none). A HOME of its own
/// holds the setting; the shader and tool caches stay where they are.
/// </summary>
public static class NullAudioDevice
{
    public const string Flag = "--audio";

    /// <summary>Sets the child up with the device; returns the folder to delete once it has exited.</summary>
    public static string Give(ProcessStartInfo child)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var own = Path.Combine(Path.GetTempPath(), $"fixshine-bench-audio-{Environment.ProcessId}");
        Directory.CreateDirectory(own);
        File.WriteAllText(Path.Combine(own, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        child.Environment["HOME"] = own;
        child.Environment["XDG_CACHE_HOME"] = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") ?? Path.Combine(home, ".cache");
        child.Environment["DOTNET_CLI_HOME"] = home;
        return own;
    }
}
