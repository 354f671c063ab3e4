using FixShine.Engine.Core;

namespace FixShine.Engine.Logging;

public enum LogLevel { Info, Warn, Error }

/// <summary>
/// The game's console. A line goes to the live world's sinks (<see cref="World.Current"/>), then to
/// the sinks attached on this flow, so parallel worlds and tests never read each other's lines.
/// </summary>
public static class Log
{
    static readonly AsyncLocal<FlowSink[]?> FlowSinks = new();

    public static void Info(string line) => Write(LogLevel.Info, line);
    public static void Warn(string line) => Write(LogLevel.Warn, line);
    public static void Error(string line) => Write(LogLevel.Error, line);

    public static void Write(LogLevel level, string line)
    {
        World.Current?.LogSinks.Write(level, line);
        if (FlowSinks.Value is not { } flow) return;
        foreach (var sink in flow)
            if (!sink.Detached) sink.Write(level, line);
    }

    /// <summary>Attaches a sink to this flow and what it starts (threads, tasks); dispose the result to detach it.</summary>
    public static IDisposable Attach(Action<LogLevel, string> sink)
    {
        // A new array each time: a flow started earlier keeps the list it inherited.
        var added = new FlowSink(sink);
        FlowSinks.Value = [.. FlowSinks.Value ?? [], added];
        return added;
    }

    /// <summary>Attaches a sink to one world's lines; dispose the result to detach it.</summary>
    public static IDisposable Attach(World world, Action<LogLevel, string> sink) => world.LogSinks.Add(sink);

    sealed class FlowSink(Action<LogLevel, string> write) : IDisposable
    {
        public volatile bool Detached;
        public void Write(LogLevel level, string line) => write(level, line);

        public void Dispose()
        {
            // Flows that inherited the sink skip it from now on; this flow also drops it.
            Detached = true;
            if (FlowSinks.Value is { } flow && flow.Contains(this)) FlowSinks.Value = flow.Where(s => s != this).ToArray();
        }
    }
}

/// <summary>An ordered list of log sinks, safe to write from any thread.</summary>
public sealed class LogSinks
{
    readonly List<Action<LogLevel, string>> _sinks = new();

    internal IDisposable Add(Action<LogLevel, string> sink)
    {
        lock (_sinks) _sinks.Add(sink);
        return new Detacher(this, sink);
    }

    internal void Write(LogLevel level, string line)
    {
        Action<LogLevel, string>[] sinks;
        lock (_sinks)
        {
            if (_sinks.Count == 0) return;
            sinks = _sinks.ToArray();
        }
        foreach (var sink in sinks) sink(level, line);
    }

    sealed class Detacher(LogSinks owner, Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose() { lock (owner._sinks) owner._sinks.Remove(sink); }
    }
}
