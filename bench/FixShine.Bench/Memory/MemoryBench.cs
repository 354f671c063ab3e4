using System.Diagnostics;
using FixShine.Assets;
using FixShine.Bench.Desktop;
using FixShine.Desktop.Cli;
using FixShine.Engine.Logging;
using FixShine.Game.Shell;

namespace FixShine.Bench.Memory;

/// <summary>
/// Where the memory goes over a car played by the auto player in the real window: after each scene
/// change a breakdown line (kernel, .NET heap, malloc, the game's textures), then the peak. Each
/// window size runs in a process of its own, so each peak is its own.
/// Flags: --size WxH (one size, in this process), --changes N (stop after N scene changes), --cycle
/// (on through the bus garage to the next car), --audio (with ALSA's null device, in a child: what
/// the sounds take on a machine with a sound card);
/// after the car, a bare window holding as many texture bytes shows the floor.
/// </summary>
public static class MemoryBench
{
    const string SizeFlag = "--size", ChangesFlag = "--changes", BareFlag = "--bare-mb", CycleFlag = "--cycle";
    // A scene is measured once its sprites are up and its first tweens ran.
    const int SettleFrames = 90;
    const string LateSpriteLine = "was drawn before its scene prepared it";
    // A safety stop only: on a loaded machine a car at 1080x1920 takes over ten minutes.
    const double CarMinutes = 30, CycleMinutes = 60;

    public static void Run()
    {
        var args = Environment.GetCommandLineArgs();
        var changes = Arg(args, ChangesFlag) is { } c ? int.Parse(c) : int.MaxValue;
        var audio = args.Contains(NullAudioDevice.Flag);
        if (Arg(args, SizeFlag) is { } size && !audio)
        {
            var wh = size.Split('x');
            int w = int.Parse(wh[0]), h = int.Parse(wh[1]);
            if (Arg(args, BareFlag) is { } mb) BareFloor(w, h, double.Parse(mb, System.Globalization.CultureInfo.InvariantCulture));
            else PlayCar(w, h, changes, args.Contains(CycleFlag));
            return;
        }
        foreach (var s in Arg(args, SizeFlag) is { } one ? new[] { one } : new[] { "540x960", "1080x1920" })
            RelayChild(s, Arg(args, ChangesFlag), cycle: args.Contains(CycleFlag), audio: audio);
    }

    static void PlayCar(int width, int height, int maxChanges, bool cycle)
    {
        BenchGame.OpenWindow(width, height);
        try
        {
            // A sprite rasterised on the main thread was released while still drawn, or never listed.
            int late = 0;
            using var lateSprites = Log.Attach((_, line) =>
            {
                if (line.Contains(LateSpriteLine, StringComparison.Ordinal) && ++late <= 10) BenchReport.Note($"late: {line}");
                if (line.StartsWith("Heap: ", StringComparison.Ordinal)) BenchReport.Note(line);
            });
            using var game = new BenchGame(Scenes.MainMenu);
            var window = game.Window(new Options { Autoplay = true, OneStepPerFrame = true });
            var label = $"memory.{width}";
            string current = game.World.Scenes.ActiveName;
            int changes = 0, measureAt = SettleFrames;
            long frame = 0, doneAt = -1;
            double peakAfter = 0;
            var clock = Stopwatch.StartNew();
            var peak = new PeakMoment();
            int preparing = 0, longestPrepare = 0, prepareFrames = 0;
            Report(label, current, game);
            window.Run(() =>
            {
                frame++;
                var name = game.World.Scenes.ActiveName;
                if (name != current) { current = name; changes++; measureAt = (int)frame + SettleFrames; }
                // How long a scene's sprites take to get ready: frames in a row with some on their way.
                if (game.Preparer.Pending > 0) preparing++;
                else if (preparing > 0) { longestPrepare = Math.Max(longestPrepare, preparing); prepareFrames += preparing; preparing = 0; }
                peak.Frame(() => $"{current} frame {frame - (measureAt - SettleFrames)} of the scene | sprites {game.Textures.Memory.Bytes / (1024.0 * 1024.0):F0} MB"
                    + $", {game.Preparer.Pending} on their way ({game.Preparer.RasterBytesWaiting / (1024.0 * 1024.0):F0} MB of rasters), {game.Textures.UnloadsWaiting} unloads waiting");
                if (frame == measureAt)
                {
                    peakAfter = Math.Max(peakAfter, Report(label, current, game).Rss);
                    if (changes >= maxChanges) return true;
                }
                // On past the car's end into the bus garage's hub, which the wipe loads with no loading bar.
                if (doneAt < 0 && game.World.Services.Get<MilestoneLog>() is { } log && (cycle ? log.CycleDone : log.Reached.Contains(Milestones.CarComplete))) doneAt = frame;
                return (doneAt >= 0 && frame > doneAt + SettleFrames) || clock.Elapsed.TotalMinutes > (cycle ? CycleMinutes : CarMinutes);
            });
            var end = ProcessMemory.Now();
            BenchReport.Note($"{changes} scene changes in {frame} frames" + (doneAt < 0 && changes < maxChanges ? " (stopped at the time limit, before the end)" : ""));
            BenchReport.Figure($"{label}.rss-after.max", peakAfter, "MB");
            BenchReport.Figure($"{label}.sprites-rasterised-late", late, "sprites");
            BenchReport.Figure($"{label}.rss.peak", end.Peak, "MB");
            BenchReport.Note($"peak: {peak.Where}");
            BenchReport.Note($"gc: {GC.CollectionCount(0)} gen0, {GC.CollectionCount(1)} gen1, {GC.CollectionCount(2)} gen2 collections, paused {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms in all");
            BenchReport.Figure($"{label}.gc.paused", GC.GetTotalPauseDuration().TotalMilliseconds, "ms");
            BenchReport.Figure($"{label}.preparing.longest", longestPrepare, "frames");
            BenchReport.Figure($"{label}.preparing.total", prepareFrames, "frames");
            AudioBytes();
            // The same texture bytes in a bare window: what no cut in the game's own memory can go under.
            RelayChild($"{width}x{height}", null, $"{BareFlag}={game.Textures.Memory.Bytes / (1024.0 * 1024.0):F0}");
        }
        finally
        {
            BenchGame.CloseWindow();
        }
    }

    static ProcessMemory Report(string label, string scene, BenchGame game)
    {
        var m = ProcessMemory.Now();
        var t = game.Textures.Memory;
        const double Mb = 1024 * 1024;
        var font = game.Text.Font.Texture;
        BenchReport.Note($"{scene}: rss {m.Rss:F0} peak {m.Peak:F0} | anon {m.Anon:F0} heap {m.Heap:F0} files {m.Files:F0} jit {m.Jit:F0} other {m.Other:F0}"
            + $" | gc heap {m.GcHeap:F0} committed {m.GcCommitted:F0} frag {m.GcFragmented:F0} ({Generations()})"
            + $" | malloc arena {m.MallocArena:F0} mmap {m.MallocMmap:F0} in-use {m.MallocInUse:F0} free {m.MallocFree:F0}"
            + $" | sprites {t.Bytes / Mb:F0} ({t.Pages} pages {t.PageFill:P0} full, {t.Textures} textures, rescale {t.RescaleBytes / Mb:F0}) masks {game.Renderer.MaskBytes / Mb:F1}"
            + $" font {font.Width}x{font.Height}"
            + $" | by group: {string.Join(", ", game.Textures.SpriteBytes().GroupBy(x => x.Id.Split('/')[0]).Select(g => (g.Key, Mb: g.Sum(x => x.Bytes) / Mb)).OrderByDescending(g => g.Mb).Take(6).Select(g => $"{g.Key} {g.Mb:F0}"))}"
            + $" | files: {string.Join(", ", m.TopFiles.Select(f => $"{f.Name} {f.Mb:F0}"))}");
        BenchReport.Figure($"{label}.{scene}.rss-after", m.Rss, "MB");
        return m;
    }

    // Each generation's size and free room after the last collection (gen0, gen1, gen2, large, pinned).
    static string Generations()
    {
        var gens = GC.GetGCMemoryInfo(GCKind.Any).GenerationInfo.ToArray();
        var names = new[] { "g0", "g1", "g2", "loh", "poh" };
        return string.Join(" ", Enumerable.Range(0, Math.Min(gens.Length, names.Length))
            .Select(i => $"{names[i]} {gens[i].SizeAfterBytes / (1024.0 * 1024.0):F0}/{gens[i].FragmentationAfterBytes / (1024.0 * 1024.0):F0}"));
    }

    // No sound card here, so the clips are never loaded: what they would take is worked out from the synthesis.
    static void AudioBytes()
    {
        var clips = SoundSynth.CreateAll();
        double mb(long b) => b / (1024.0 * 1024.0);
        long samples = clips.Sum(c => (long)c.Samples.Length), music = clips.Where(c => c.Id == ClipIds.Music).Sum(c => (long)c.Samples.Length);
        BenchReport.Note($"audio: {clips.Count} clips, {mb(samples * 2):F1} MB as 16-bit mono (music {mb(music * 2):F1} MB, {music / (double)SoundSynth.SampleRate:F0} s); a device's float stereo copy would be {mb(samples * 8):F1} MB");
        BenchReport.Figure("memory.audio.samples", mb(samples * 2), "MB");
    }

    static void BareFloor(int width, int height, double megabytes)
    {
        var m = BareTextures.Run(width, height, megabytes);
        BenchReport.Figure($"memory.{width}.bare-window-with-{megabytes:F0}MB-textures.rss", m.Rss, "MB");
        BenchReport.Note($"bare: files {m.Files:F0} anon {m.Anon:F0} heap {m.Heap:F0} jit {m.Jit:F0} (malloc mmap {m.MallocMmap:F0})"
            + $" | files: {string.Join(", ", m.TopFiles.Select(f => $"{f.Name} {f.Mb:F0}"))}");
    }

    static void RelayChild(string size, string? changes, string? bare = null, bool cycle = false, bool audio = false)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        var audioHome = audio ? NullAudioDevice.Give(info) : null;
        foreach (var a in new[] { typeof(MemoryBench).Assembly.Location, "memory", SizeFlag, size }) info.ArgumentList.Add(a);
        if (cycle) info.ArgumentList.Add(CycleFlag);
        if (changes != null) { info.ArgumentList.Add(ChangesFlag); info.ArgumentList.Add(changes); }
        if (bare != null) { var (flag, mb) = (bare.Split('=')[0], bare.Split('=')[1]); info.ArgumentList.Add(flag); info.ArgumentList.Add(mb); }
        using var p = Process.Start(info)!;
        for (string? line; (line = p.StandardOutput.ReadLine()) != null;)
            if (!line.StartsWith('#')) Console.WriteLine(line);
        p.WaitForExit();
        if (audioHome != null) Directory.Delete(audioHome, recursive: true);
    }

    static string? Arg(string[] args, string flag)
    {
        var i = Array.IndexOf(args, flag);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
