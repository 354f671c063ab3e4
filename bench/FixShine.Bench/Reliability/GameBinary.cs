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

    public Process Start(params string[] args)
    {
        var info = new ProcessStartInfo(Path) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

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
