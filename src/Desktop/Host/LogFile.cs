using FixShine.Engine.Logging;

namespace FixShine.Desktop.Host;

/// <summary>
/// Writes the game's log to game.log (the previous run's kept as game.log.1), and to the console when
/// verbose. A log that cannot be written (a full disk) is reported once and dropped; the game plays on.
/// </summary>
public sealed class LogFile : IDisposable
{
    readonly IDisposable _sink;
    readonly object _gate = new();
    readonly string _name;
    readonly TextWriter _stdout, _stderr;
    TextWriter? _writer;

    public LogFile(string folder, bool echo) : this(Open(folder), Path.Combine(folder, DataFolder.LogFileName), echo) { }

    /// <summary>A log into <paramref name="writer"/> (null: console only); the console writers are for tests.</summary>
    public LogFile(TextWriter? writer, string name, bool echo, TextWriter? stdout = null, TextWriter? stderr = null)
    {
        _writer = writer;
        _name = name;
        _stdout = stdout ?? Console.Out;
        _stderr = stderr ?? Console.Error;
        _sink = Log.Attach((level, line) => Write(level, line, echo));
    }

    static StreamWriter? Open(string folder)
    {
        var path = Path.Combine(folder, DataFolder.LogFileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
            return new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only data folder must not stop the game; the console still gets warnings.
            Console.Error.WriteLine($"log: cannot write {path} ({e.Message})");
            return null;
        }
    }

    void Write(LogLevel level, string line, bool echo)
    {
        lock (_gate)
        {
            if (_writer != null)
            {
                try { _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level,-5} {line}"); }
                catch (IOException e)
                {
                    // Closing would flush the same bytes into the same full disk.
                    _writer = null;
                    ToConsole($"log: cannot write {_name} any more ({e.Message}); the rest of this run logs to the console only", _stderr);
                }
            }
            if (echo) ToConsole(line, _stdout);
            // Without a log file, warnings (a failing save among them) are the console's to show.
            else if (level == LogLevel.Error || (level == LogLevel.Warn && _writer == null)) ToConsole(line, _stderr);
        }
    }

    // A console redirected into a full disk fails the same way; losing a line beats losing the game.
    static void ToConsole(string line, TextWriter to)
    {
        try { to.WriteLine(line); }
        catch (IOException) { }
    }

    public void Dispose()
    {
        _sink.Dispose();
        lock (_gate)
        {
            try { _writer?.Dispose(); }
            catch (IOException) { }
        }
    }
}
