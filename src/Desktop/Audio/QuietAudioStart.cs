using System.Runtime.InteropServices;
using Raylib_cs;

namespace FixShine.Desktop.Audio;

/// <summary>
/// Opens the audio device without the sound library's chatter: on a machine without a sound card ALSA
/// prints a dozen lines to stderr and raylib a warning that reads like a crash. Both are held back
/// while the device opens (unless verbose), and a missing device is told in one plain line.
/// </summary>
public static partial class QuietAudioStart
{
    public const string Silent = "No sound device: playing silently";
    const int StandardError = 2;
    const int WriteOnly = 1;

    /// <summary>Opens the device; true when one is ready.</summary>
    public static bool Open(bool verbose, TextWriter? console = null)
    {
        if (verbose)
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var saved = OperatingSystem.IsLinux() ? MuteStandardError() : -1;
        try { Raylib.InitAudioDevice(); }
        finally
        {
            if (saved >= 0) Restore(saved);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready) (console ?? Console.Error).WriteLine(Silent);
        return ready;
    }

    /// <summary>Points stderr at /dev/null; returns a copy of the old stderr, or -1 if that could not be done.</summary>
    static int MuteStandardError()
    {
        try
        {
            var saved = dup(StandardError);
            if (saved < 0) return -1;
            var devNull = open("/dev/null", WriteOnly);
            if (devNull < 0 || dup2(devNull, StandardError) < 0) { if (devNull >= 0) close(devNull); close(saved); return -1; }
            close(devNull);
            return saved;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1;
        }
    }

    static void Restore(int saved)
    {
        dup2(saved, StandardError);
        close(saved);
    }

    const string LibC = "libc";
    [LibraryImport(LibC)] private static partial int dup(int fd);
    [LibraryImport(LibC)] private static partial int dup2(int from, int to);
    [LibraryImport(LibC)] private static partial int close(int fd);
    [LibraryImport(LibC, StringMarshalling = StringMarshalling.Utf8)] private static partial int open(string path, int flags);
}
