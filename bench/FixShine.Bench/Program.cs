/*
 * Runs the one benchmark named by the first command-line argument. The table maps each mode to its
 * usage text and its entry point; a known mode gets a report header and then runs, while anything
 * else prints the table as help. Later arguments are not looked at here: a benchmark that takes
 * flags, such as the memory one, reads them from the process's command line itself.
 */
using FixShine.Bench;
using FixShine.Bench.Desktop;
using FixShine.Bench.Engine;
using FixShine.Bench.Memory;
using FixShine.Bench.Reliability;

// Modes by name; each lives in its own file. "engine" and "--engine" both work.
var modes = new Dictionary<string, (string About, Action Run)>(StringComparer.OrdinalIgnoreCase)
{
    // Each key is both what is typed and what the usage list shows. MemoryBench also starts child
    // processes with the mode "memory", so renaming that key means changing it there too.
    ["engine"] = ("scratch stamp cost, tween and sequence throughput, a 500-object scene", EngineBench.Run),
    ["scenes"] = ("every scene, car and bus, in the real window at both sizes, then headless; " + ScenesFlags.Usage + " (needs a display)", ScenesBench.Run),
    ["headless"] = ("the auto player through a whole car (and cycle) without a window, cold and warm: game-s per wall-s, bytes per step [--car-only]", HeadlessBench.Run),
    ["swaps"] = ("each scene swap of a car in the real window: the frames around it and what they spend (swaps [540|1080] [--cold]; needs a display)", SwapsBench.Run),
    ["builds"] = ("each car scene swapped in cold then warm: the swap's phases and JIT time (builds [--warm] [--jit-log]; needs a display)", BuildsBench.Run),
    ["scratch-edge"] = ("what the scratch cards' smooth edge costs per frame against one mask tap, at both sizes (needs a display)", ScratchEdgeBench.Run),
    ["startup"] = ("launch to first frame, cold and warm, at both sizes against a bare raylib window (needs a display)", StartupBench.Run),
    ["frame"] = ("per scene, the main thread's CPU before EndDrawing split into auto player, step and draw, against bare raylib (--size, --scenes, --frames; needs a display)", FrameBreakdownBench.Run),
    ["step-cold"] = ("per scene, one step's main-thread CPU back to back, a frame's sleep apart and between real frames (--scenes, --frames; needs a display)", StepColdBench.Run),
    ["desktop"] = ("home scene frame time, start-up and memory against bare raylib (needs a display)", DesktopBench.Run),
    ["uploads"] = ("the biggest backdrops prepared and released at both sizes: each frame's main-thread CPU in uploads and in unloads (needs a display)", UploadsBench.Run),
    ["memory"] = ("where resident memory goes over a car in the real window, after each scene change (--size WxH, --changes N; needs a display)", MemoryBench.Run),
    ["reliability"] = ("kills during playthroughs, damaged saves, monkey input, with the published game (--kills N --game PATH)", ReliabilityBench.Run),
};

// Strips every leading hyphen, so "--engine" becomes "engine"; with no argument the lookup below
// fails and the usage is shown.
var mode = args.Length > 0 ? args[0].TrimStart('-') : "";
if (!modes.TryGetValue(mode, out var chosen))
{
    // Usage goes to the error stream and exits with 2, so a calling script can tell a mistyped
    // mode from a finished run.
    Console.Error.WriteLine("usage: FixShine.Bench MODE");
    foreach (var (name, (about, _)) in modes) Console.Error.WriteLine($"  {name,-10} {about}");
    return 2;
}
// Passes the mode as typed, without its hyphens; the lookup ignores case, so "Engine" keeps its
// capital here.
BenchReport.Header(mode);
chosen.Run();
// Reached only when the benchmark returns normally; an exception from it is not caught here.
return 0;
