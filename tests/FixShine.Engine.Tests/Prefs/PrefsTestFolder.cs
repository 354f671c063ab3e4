/*
 * Gives each preferences test its own folder on the real disk and a way to collect logged
 * warnings. Both helpers work from construction to Dispose, so a test must create them before the
 * store activity it wants to observe.
 */
using FixShine.Engine.Logging;

namespace FixShine.Engine.Tests.Prefs;

/// <summary>A fresh temp folder holding one preferences file and its siblings; deleted on dispose.</summary>
sealed class PrefsTestFolder : IDisposable
{
    public PrefsTestFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "fixshine-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }
    public string Main => Path.Combine(Root, "progress.json");
    public string Backup => Main + ".bak";
    public string Temp => Main + ".tmp";

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Collects every warning logged while attached.</summary>
sealed class WarningCapture : IDisposable
{
    readonly IDisposable _attachment;

    public WarningCapture() => _attachment = Log.Attach((level, line) =>
    {
        // The lock is there because lines may arrive from a worker thread, as with background
        // saves.
        if (level == LogLevel.Warn) lock (Lines) Lines.Add(line);
    });

    public List<string> Lines { get; } = new();

    public void Dispose() => _attachment.Dispose();
}
