using FixShine.Engine.Core;

namespace FixShine.Desktop.Replay;

/// <summary>Opening recordings for the two flags, with one clear message when the file will not do.</summary>
public static class RecordingFile
{
    /// <summary>The recording in the file, or the reason it cannot be replayed.</summary>
    public static (InputRecording? Recording, string? Error) Load(string path)
    {
        try
        {
            if (!File.Exists(path)) return (null, $"--replay {path}: no such file");
            using var reader = new StreamReader(path);
            var (rec, error) = InputRecording.Read(reader);
            return rec != null ? (rec, null) : (null, $"--replay {path}: {error}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"--replay {path}: cannot read it ({e.Message})");
        }
    }

    /// <summary>Starts a recorder, or says on the console why the file cannot be written (null).</summary>
    public static InputRecorder? StartRecorder(World world, string path, string scene, bool noAds)
    {
        try { return InputRecorder.Start(world, path, scene, noAds); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"--record {path}: cannot write it ({e.Message})");
            return null;
        }
    }
}
