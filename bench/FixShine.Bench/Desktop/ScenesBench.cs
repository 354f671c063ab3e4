using System.Diagnostics;
using FixShine.Game.Testing;

namespace FixShine.Bench.Desktop;

/// <summary>
/// Every scene of the game, played by the auto player in the real window with the frame cap lifted,
/// at 540x960 and 1080x1920 (see <see cref="ScenePlaythrough"/> and <see cref="ScenesReport"/>);
/// then the headless car and cycle, cold and warm, in a fresh process. Flags: <see cref="ScenesFlags.Usage"/>.
/// </summary>
public static class ScenesBench
{
    public static void Run()
    {
        var (flags, error) = ScenesFlags.Parse(Environment.GetCommandLineArgs().SkipWhile(a => a.TrimStart('-') != "scenes").Skip(1).ToArray());
        if (flags == null)
        {
            Console.Error.WriteLine($"{error}\nusage: FixShine.Bench {ScenesFlags.Usage}");
            Environment.Exit(2);
        }
        using (var probe = GameHost.Headless())
            if (flags.Scene is { } scene && !probe.World.Scenes.Table.Contains(scene))
            {
                Console.Error.WriteLine($"--scene {scene}: no such scene in this build");
                Environment.Exit(2);
            }
        foreach (var (w, h) in flags.Sizes) ScenesReport.Print(ScenePlaythrough.Play(w, h, flags));
        if (flags.Headless) HeadlessInFreshProcess(flags.CarOnly);
    }

    /// <summary>The headless figures from a process of their own, so the cold run is really cold (nothing compiled yet).</summary>
    static void HeadlessInFreshProcess(bool carOnly)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        info.ArgumentList.Add(typeof(ScenesBench).Assembly.Location);
        info.ArgumentList.Add("headless");
        if (carOnly) info.ArgumentList.Add(HeadlessBench.CarOnlyFlag);
        using var child = Process.Start(info)!;
        child.WaitForExit();
    }
}
