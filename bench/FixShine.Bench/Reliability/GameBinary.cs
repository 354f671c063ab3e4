using System.Diagnostics;

namespace FixShine.Bench.Reliability;

/// <summary>The published game executable, started as a player's machine would start it.</summary>
public sealed class GameBinary(string path)
{
    public const string PublishCommand = "dotnet publish src/Desktop -c Release -r linux-x64 --self-contained -o out/linux";

    public string Path { get; } = path;

    /// <summary>--game PATH, else out/linux/FixShine of the repository; null (with the way to publish it) when missing.</summary>
    public static GameBinary? Find(string[] args)
    {
        var at = Array.IndexOf(args, "--game");
        var path = at >= 0 && at + 1 < args.Length ? System.IO.Path.GetFullPath(args[at + 1]) : Default();
        if (path != null && File.Exists(path)) return new GameBinary(path);
        Console.Error.WriteLine($"reliability: no published game at {path ?? "out/linux/FixShine"}; publish it first: {PublishCommand}");
        return null;
    }

    static string? Default()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "FixShine.sln")))
                return System.IO.Path.Combine(dir.FullName, "out", "linux", OperatingSystem.IsWindows() ? "FixShine.exe" : "FixShine");
        return null;
    }

    /// <summary>A fresh data folder for one run of the suite, under the temp folder.</summary>
    public static string DataFolder(string name)
    {
        var dir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"fixshine-reliability-{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        return dir;
    }

    public Process Start(params string[] args) => StartUnder(Array.Empty<string>(), args);

    /// <summary>Starts the game under a wrapper command (e.g. strace), or directly when the wrapper is empty.</summary>
    public Process StartUnder(IReadOnlyList<string> wrapper, params string[] args)
    {
        var info = new ProcessStartInfo(wrapper.Count > 0 ? wrapper[0] : Path)
            { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var w in wrapper.Skip(1)) info.ArgumentList.Add(w);
        if (wrapper.Count > 0) info.ArgumentList.Add(Path);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    /// <summary>A wrapper that makes every fsync take the given time, so a kill can land inside a save; empty without strace.</summary>
    public static IReadOnlyList<string> SlowFsync(int microseconds) =>
        OnPath("strace")
            ? new[] { "strace", "-f", "-qq", "--seccomp-bpf", "-o", "/dev/null", "-e", "trace=fsync,fdatasync",
                "-e", $"inject=fsync,fdatasync:delay_exit={microseconds}" }
            : Array.Empty<string>();

    /// <summary>SIGKILL to the game: a wrapper's child first (a dying strace would let its stopped game run on), then the process.</summary>
    public static void Kill(Process p)
    {
        var children = $"/proc/{p.Id}/task/{p.Id}/children";
        if (File.Exists(children))
            foreach (var pid in File.ReadAllText(children).Split(' ', StringSplitOptions.RemoveEmptyEntries))
                try { using var child = Process.GetProcessById(int.Parse(pid)); child.Kill(); }
                catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception) { }
        try { p.Kill(); } catch (InvalidOperationException) { }
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(System.IO.Path.PathSeparator)
        .Any(d => d.Length > 0 && File.Exists(System.IO.Path.Combine(d, program)));

    /// <summary>Runs to the end (or kills it after the timeout): exit code (null when it hung), stdout, stderr.</summary>
    public (int? Exit, string Out, string Err) Run(TimeSpan timeout, params string[] args)
    {
        using var p = Start(args);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return (null, stdout.Result, stderr.Result);
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}
