/*
 * Supplies the two helpers the end-to-end tests are built on. GameProcess.Run starts the game in a
 * process of its own, waits for it up to a limit and returns its exit code and both output
 * streams. TempDir gives a test a fresh folder, usually passed to the game as its data folder.
 */
using System.Diagnostics;

namespace FixShine.Desktop.Tests;

/// <summary>Runs the built game executable (copied beside the tests) and collects what it printed.</summary>
public static class GameProcess
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "FixShine.dll");

    public static (int Exit, string Out, string Err) Run(TimeSpan timeout, params string[] args) => Run(timeout, null, args);

    /// <summary>Runs with extra environment variables (e.g. another HOME).</summary>
    public static (int Exit, string Out, string Err) Run(TimeSpan timeout, IDictionary<string, string>? env, params string[] args)
    {
        // Redirecting the streams and changing the environment both require UseShellExecute to be
        // off.
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Added on top of the inherited environment, replacing variables of the same name.
        foreach (var (k, v) in env ?? new Dictionary<string, string>()) info.Environment[k] = v;
        info.ArgumentList.Add(Dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both reads start before the wait. A child that fills an unread pipe would block on its
        // next write and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            // Killed with its children before throwing, so a hung game does not outlive the test.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"FixShine {string.Join(' ', args)} did not finish in {timeout}");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}

/// <summary>A temporary folder removed after the test.</summary>
public sealed class TempDir : IDisposable
{
    /// <summary>
    /// Property initialisers run before the constructor body, so Path is already set here.
    /// </summary>
    public TempDir() => Directory.CreateDirectory(Path);
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "fixshine-test-" + Guid.NewGuid().ToString("N"));
    public void Dispose() { try { Directory.Delete(Path, true); } catch (IOException) { } }
}
