using System.Diagnostics;
using FixShine.Desktop.Cli;

namespace FixShine.Bench.Desktop;

/// <summary>
/// One playthrough in the real window under the auto player, frame cap lifted: the car (and the bus
/// garage unless car-only) from the start-up scene, then each scene it did not reach on its own.
/// Each scene visit, once settled, alternates with the bare raylib loop drawing what it showed.
/// </summary>
public sealed class ScenePlaythrough
{
    const int BareWarmup = 30, BareFrames = 240;
    // A visit is sampled for the bare loop once it has run this long (its tools and panels are up), at most a few times per scene.
    const double CaptureAfterSeconds = 3;
    const int BareVisitsPerScene = 3;
    // Each bare run is paired with the game's frames of the same visit just before it, so both meet the same load and the same phase.
    const int PairFrames = 60;
    // The game's frames right after a bare run find the GPU's caches full of the bare loop's textures: not counted.
    const int SkipAfterBare = 3;
    // Memory is read this many frames after a swap (the new scene's uploads are done), and every few frames for the peak.
    const int RssSettleFrames = 30, RssSampleEvery = 10;
    // After the plan, the scene handed back to runs on a little, so its median is a real one.
    const int TailFrames = 120;
    static readonly TimeSpan WallLimit = TimeSpan.FromMinutes(40);

    public sealed class SceneRecord
    {
        public readonly List<(double Cpu, double Frame, long Alloc)> Frames = new();
        /// <summary>Each frame's CPU part without the auto player's share (the player is the bench's, not the game's).</summary>
        public readonly List<double> CpuWithoutPlayer = new();
        /// <summary>What each of those frames spent before EndDrawing, by phase (and the auto player's share of the step).</summary>
        public readonly List<(FixShine.Desktop.Window.FramePhases Phases, double PlayerMs)> Phases = new();
        public readonly List<(double Cpu, double Frame)> Bare = new();
        /// <summary>Per bare run: our CPU p50 (with and without the player) over the frames just before it, and the bare loop's.</summary>
        public readonly List<(double Cpu, double Own, double Bare)> Pairs = new();
        public int Visits, BareRuns, ListItems;
        /// <summary>Where the current visit's frames begin in <see cref="Frames"/>.</summary>
        public int VisitStart;
    }

    public sealed record Change(string From, string To, int Frame) { public double RssAfterMb { get; set; } }

    public int Width { get; }
    public int Height { get; }
    public Dictionary<string, SceneRecord> Scenes { get; } = new();
    public List<string> Order { get; } = new();
    public List<Change> Changes { get; } = new();
    public List<(double Cpu, double Frame)> Timings { get; private set; } = new();
    /// <summary>What each frame of <see cref="Timings"/> spent its time on.</summary>
    public List<FixShine.Desktop.Window.FramePhases> Phases { get; private set; } = new();
    /// <summary>Frames (indices into <see cref="Timings"/>) after which the bare loop ran: the next frame pays for it.</summary>
    public List<int> BareAt { get; } = new();
    public List<string> Problems { get; } = new();
    public double PeakRssMb { get; private set; }

    ScenePlaythrough(int width, int height) { Width = width; Height = height; }

    /// <summary>Plays the whole plan at this window size.</summary>
    public static ScenePlaythrough Play(int width, int height, ScenesFlags flags)
    {
        var run = new ScenePlaythrough(width, height);
        BenchGame.OpenWindow(width, height);
        try
        {
            using var game = new BenchGame(FixShine.Game.Shell.Scenes.Startup);
            run.Drive(game, flags);
        }
        finally { BenchGame.CloseWindow(); }
        return run;
    }

    void Drive(BenchGame game, ScenesFlags flags)
    {
        var world = game.World;
        var window = game.Window(new Options { Autoplay = true, OneStepPerFrame = true });
        Timings = window.Timings;
        Phases = window.Phases;
        var plan = new ScenePlan(world, flags);
        string current = world.Scenes.ActiveName;
        Visit(current);
        double enteredAt = 0, nextBare = CaptureAfterSeconds;
        bool sampled = false;
        var wall = Stopwatch.StartNew();
        string? progress = null;
        world.Scenes.Loaded += to =>
        {
            // Progress on stderr, so a long run is seen to move while stdout keeps only the figures;
            // written after the frame, so the swap frame's time holds none of the bench's own work.
            progress = $"  [{Width}] {wall.Elapsed:mm\\:ss} {current} > {to}";
            Changes.Add(new Change(current, to, window.Timings.Count));
            current = to;
            Visit(to);
            enteredAt = world.Time.time;
            nextBare = CaptureAfterSeconds;
            sampled = false;
        };
        long lastAlloc = GC.GetAllocatedBytesForCurrentThread();
        int? stopAt = null;
        int skip = 0;
        window.Run(() =>
        {
            var alloc = GC.GetAllocatedBytesForCurrentThread();
            if (progress != null) { Console.Error.WriteLine(progress); progress = null; }
            var (cpu, frame) = window.Timings[^1];
            var record = Scenes[current];
            if (skip > 0) skip--;
            else
            {
                record.Frames.Add((cpu, frame, alloc - lastAlloc));
                record.CpuWithoutPlayer.Add(cpu - window.AutoPlayerMs[^1]);
                record.Phases.Add((window.Phases[^1], window.AutoPlayerMs[^1]));
            }
            var index = window.Timings.Count - 1;
            if (index % RssSampleEvery == 0) PeakRssMb = Math.Max(PeakRssMb, Rss.Megabytes());
            foreach (var change in Changes.Skip(Math.Max(0, Changes.Count - 3)))
                if (change.Frame + RssSettleFrames == index) PeakRssMb = Math.Max(PeakRssMb, change.RssAfterMb = Rss.Megabytes());
            if (world.Time.time - enteredAt >= nextBare && (!sampled || flags.BareEvery != null))
            {
                nextBare += flags.BareEvery ?? 0;
                if (record.BareRuns < BareVisitsPerScene || (sampled && flags.BareEvery != null)) { RunBare(game, record); skip = SkipAfterBare; BareAt.Add(index); }
                sampled = true;
            }
            if (stopAt == null && plan.Advance(current, Problems.Add)) stopAt = index + TailFrames;
            if (wall.Elapsed > WallLimit) Problems.Add($"stopped after {WallLimit.TotalMinutes} wall minutes");
            lastAlloc = GC.GetAllocatedBytesForCurrentThread();
            return index >= stopAt || wall.Elapsed > WallLimit;
        });
    }

    void Visit(string scene)
    {
        if (!Scenes.TryGetValue(scene, out var record)) { Scenes[scene] = record = new SceneRecord(); Order.Add(scene); }
        record.Visits++;
        record.VisitStart = record.Frames.Count;
    }

    void RunBare(BenchGame game, SceneRecord record)
    {
        var list = DrawList.Capture(game.World, game.View, game.Catalog);
        record.BareRuns++;
        record.ListItems = Math.Max(record.ListItems, list.Count);
        var bare = BareSpriteLoop.Run(list, game.Catalog.Library, game.Textures.RasterScale, game.Text.Font, BareWarmup, BareFrames);
        record.Bare.AddRange(bare);
        var from = Math.Max(record.VisitStart, record.Frames.Count - PairFrames);
        if (record.Frames.Count - from >= PairFrames / 2 && bare.Count > 0)
            record.Pairs.Add((FrameStats.Of(record.Frames.Skip(from).Select(f => f.Cpu)).P50, FrameStats.Of(record.CpuWithoutPlayer.Skip(from)).P50,
                FrameStats.Of(bare.Select(b => b.Cpu)).P50));
    }
}
