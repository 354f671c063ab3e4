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
        // A free display number: no socket and no lock file of a running server.
        for (int n = 140 + Random.Shared.Next(40); n < 400; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var server = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -terminate -screen 0 1280x1024x24 -nolisten tcp")
                { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true })!;
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(10) && !server.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{n}")) return new PrivateDisplay(server, $":{n}");
                Thread.Sleep(50);
            }
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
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
