using FixShine.Engine.Logging;

namespace FixShine.Desktop.Host;

/// <summary>Writes the game's log to game.log (the previous run's kept as game.log.1), and to the console when verbose.</summary>
public sealed class LogFile : IDisposable
{
    readonly StreamWriter? _writer;
    readonly IDisposable _sink;
    readonly object _gate = new();

    public LogFile(string folder, bool echo)
    {
        var path = Path.Combine(folder, DataFolder.LogFileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
            _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only data folder must not stop the game; the console still gets warnings.
            Console.Error.WriteLine($"log: cannot write {path} ({e.Message})");
        }
        _sink = Log.Attach((level, line) => Write(level, line, echo));
    }

    void Write(LogLevel level, string line, bool echo)
    {
        lock (_gate)
        {
            _writer?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level,-5} {line}");
            if (echo) Console.WriteLine(line);
            else if (level == LogLevel.Error) Console.Error.WriteLine(line);
        }
    }

    public void Dispose()
    {
        _sink.Dispose();
        lock (_gate) _writer?.Dispose();
    }
}
