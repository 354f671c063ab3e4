namespace FixShine.Engine.Logging;

public enum LogLevel { Info, Warn, Error }

/// <summary>The game's console. Lines go to every attached sink in order.</summary>
public static class Log
{
    static readonly List<Action<LogLevel, string>> Sinks = new();
    static readonly object Gate = new();

    public static void Info(string line) => Write(LogLevel.Info, line);
    public static void Warn(string line) => Write(LogLevel.Warn, line);
    public static void Error(string line) => Write(LogLevel.Error, line);

    public static void Write(LogLevel level, string line)
    {
        Action<LogLevel, string>[] sinks;
        lock (Gate) sinks = Sinks.ToArray();
        foreach (var sink in sinks) sink(level, line);
    }

    /// <summary>Attaches a sink; dispose the result to detach it.</summary>
    public static IDisposable Attach(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Add(sink);
        return new Detacher(sink);
    }

    sealed class Detacher(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose() { lock (Gate) Sinks.Remove(sink); }
    }
}
