using System.Diagnostics;

namespace FixShine.Desktop.Tests.Window;

/// <summary>
/// An Xvfb display of the test's own, so synthetic clicks land on this test's window and no other
/// test's (the shared display runs many windows at once).
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    readonly Process _server;

    PrivateDisplay(Process server, string name) => (_server, Name) = (server, name);

    /// <summary>":N", for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Null when Xvfb and xdotool can be run; otherwise why not.</summary>
    public static string? Unavailable()
    {
        if (!OperatingSystem.IsLinux()) return "synthetic input needs X (Linux)";
        foreach (var tool in new[] { "Xvfb", "xdotool" })
            if (!OnPath(tool)) return $"{tool} is not installed (.ci/run installs it)";
        return null;
    }

    public static PrivateDisplay Start()
    {
        // Xvfb picks the first number that is free in every sense (lock file, socket file and the abstract
        // socket, which a server in another container can hold with no file here) and writes it to its output.
        var server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -terminate -screen 0 1280x1024x24 -nolisten tcp")
            { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(TimeSpan.FromSeconds(10)) && int.TryParse(number.Result, out var n))
        {
            var name = $":{n}";
            var ready = Stopwatch.StartNew();
            // The number is written once the server listens; its socket file can trail it by a moment.
            while (ready.Elapsed < TimeSpan.FromSeconds(5) && !server.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(20);
            if (!server.HasExited) return new PrivateDisplay(server, name);
        }
        if (!server.HasExited) server.Kill();
        server.Dispose();
        throw new InvalidOperationException("no Xvfb display could be started");
    }

    /// <summary>Runs xdotool on this display and waits for it.</summary>
    public string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = Name;
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(15_000)) { p.Kill(); throw new TimeoutException("xdotool " + string.Join(' ', args)); }
        return output.Trim();
    }

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit(5000);
        _server.Dispose();
    }
}
