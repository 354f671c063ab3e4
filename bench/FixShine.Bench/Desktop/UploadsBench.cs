using FixShine.Assets;
using FixShine.Desktop.Textures;
using FixShine.Desktop.Window;
using FixShine.Engine.Scenes;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>
/// The biggest backdrops prepared, then released, in the real window at both sizes, a frame drawn between
/// pump calls: each frame's main-thread CPU in the uploads (texture making and row copies, at the frame's
/// budget) and in the unloads after the release. The worst frame is what a scene's preparation or its
/// clear-out costs one frame; thread CPU, so a loaded machine does not inflate it.
/// </summary>
public static class UploadsBench
{
    const int Rounds = 3;
    static readonly string[] Backdrops =
    {
        "buscargo/backdrop", "busbody/backdrop", "buswheel/backdrop", "bumper/backdrop", "tyre/backdrop",
        "busseat/backdrop", "hub/garage", "bus/garage", "bonnet/bay", "busdash/backdrop",
    };

    public static void Run()
    {
        foreach (var (w, h) in new[] { (540, 960), (1080, 1920) }) Measure(w, h);
    }

    static void Measure(int width, int height)
    {
        BenchGame.OpenWindow(width, height);
        var cache = Directory.CreateTempSubdirectory("fixshine-uploads").FullName;
        try
        {
            var catalog = new SpriteCatalog(new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, cache));
            using var textures = new TextureCache(catalog, WindowSetup.RasterScaleFor(height));
            var preparer = new ScenePreparer(textures, catalog.Library);
            // Rasterised once into the disk cache, so the timed rounds time the uploads.
            preparer.PrepareNow(new SceneDefinition("Rasterise", _ => { }, Backdrops));
            ReleaseAll(textures);
            var uploads = new List<double>();
            var unloads = new List<double>();
            for (int round = 0; round < Rounds; round++)
            {
                var done = preparer.Prepare(new SceneDefinition($"Round{round}", _ => { }, Backdrops));
                while (!done.IsCompleted) Framed(uploads, () => preparer.Pump());
                textures.ReleaseExcept(new HashSet<string>());
                while (textures.UnloadsWaiting > 0) Framed(unloads, textures.PumpUnloads);
            }
            Report($"uploads.{width}.upload-frame", uploads.Where(ms => ms > 0.05).ToList());
            Report($"uploads.{width}.unload-frame", unloads);
            BenchReport.Note($"{width}: {textures.Memory.Textures} textures at the end; {Backdrops.Length} backdrops, {Rounds} rounds");
        }
        finally
        {
            BenchGame.CloseWindow();
            Directory.Delete(cache, recursive: true);
        }
    }

    static void ReleaseAll(TextureCache textures)
    {
        textures.ReleaseExcept(new HashSet<string>());
        while (textures.UnloadsWaiting > 0) textures.PumpUnloads();
    }

    // One pump call's main-thread CPU, then a frame so the driver works as it does in the game.
    static void Framed(List<double> cpu, Action pump)
    {
        var before = ThreadCpu.Ms();
        pump();
        cpu.Add(ThreadCpu.Ms() - before);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }

    static void Report(string key, List<double> frames)
    {
        if (frames.Count == 0) return;
        var stats = FrameStats.Of(frames);
        BenchReport.Figure($"{key}.cpu.p50", stats.P50, "ms");
        BenchReport.Figure($"{key}.cpu.p99", stats.P99, "ms");
        BenchReport.Figure($"{key}.cpu.max", frames.Max(), "ms");
        BenchReport.Figure($"{key}.frames", frames.Count, "frames");
    }
}
