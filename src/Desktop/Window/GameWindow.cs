using System.Diagnostics;
using System.Numerics;
using FixShine.Desktop.Audio;
using FixShine.Desktop.Cli;
using FixShine.Desktop.Platform;
using FixShine.Desktop.Replay;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Screenshots;
using FixShine.Desktop.Textures;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Game.Platform;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using Raylib_cs;

namespace FixShine.Desktop.Window;

/// <summary>
/// The visible loop: accumulate real time, run fixed steps (at most a few per frame), render once
/// per display frame. Input is read once a frame; its presses and releases are queued and fed one
/// per step, so none is lost to a frame that runs no step or to a click shorter than a frame.
/// </summary>
public sealed class GameWindow
{
    readonly World _world;
    readonly Options _options;
    readonly Renderer _renderer;
    readonly ScenePreparer _preparer;
    readonly RaylibAudioOutput _audio;
    readonly VibrationNudge _nudge;
    readonly ScreenshotService? _shots;
    readonly ClickScript _clicks;
    readonly AutoPlayer? _autoPlayer;
    readonly WindowSession? _session;
    readonly PointerInput _input;
    readonly RasterScaleWatch _rasterScale;
    readonly Stopwatch _clock = Stopwatch.StartNew();
    readonly FixedStepClock _steps = new();
    readonly FocusEvents _focus;
    readonly SceneTextureRelease? _release;
    readonly WindowKeys _keys;

    public GameWindow(World world, Options options, Renderer renderer, ScenePreparer preparer,
        RaylibAudioOutput audio, VibrationNudge nudge, ScreenshotService? shots, WindowSession? session = null,
        Task<X11RawButtons?>? rawButtons = null)
    {
        // A launch opens the raw-button connection on a worker while the window opens (it can take tens of ms).
        _input = new PointerInput(rawButtons != null ? rawButtons.Result : X11RawButtons.TryOpen());
        _session = session;
        _rasterScale = new RasterScaleWatch(renderer.Textures);
        _world = world;
        _focus = new FocusEvents(world.Services.Get<AppStateEvents>());
        _release = world.Services.Get<SceneTextureRelease>();
        _options = options;
        _renderer = renderer;
        _preparer = preparer;
        _audio = audio;
        _nudge = nudge;
        _shots = shots;
        _clicks = new ClickScript(options.Clicks);
        if (shots != null) _clicks.Clicked += (scene, click) => shots.Schedule($"{scene}-{click.ShotName}", 1.0);
        _autoPlayer = options.Autoplay ? new AutoPlayer(world) : null;
        _keys = new WindowKeys(world, session, _input.Queue, pointerFromQueue: _autoPlayer == null && session?.Replayer == null);
    }

    /// <summary>Frames presented so far.</summary>
    public long Frames { get; private set; }
    /// <summary>Milliseconds from process start to the first presented frame.</summary>
    public double FirstFrameMs { get; private set; }
    /// <summary>Raised once, right after the first frame has been presented.</summary>
    public event Action? FirstFramePresented;
    /// <summary>Keep per-frame timings (the bench asks; a long play session should not grow a list).</summary>
    public bool RecordTimings { get; init; }
    /// <summary>The per-frame timings, kept when <see cref="RecordTimings"/> is on.</summary>
    public WindowTimings Recorded { get; } = new();
    /// <summary>Per-frame timings when recorded: CPU time before EndDrawing and whole-frame time, in ms.</summary>
    public List<(double Cpu, double Frame)> Timings => Recorded.Frames;
    /// <summary>Per-frame phases when timings are recorded, one per entry of <see cref="Timings"/>.</summary>
    public List<FramePhases> Phases => Recorded.Phases;
    /// <summary>Milliseconds of each recorded frame's CPU part spent in the auto player (not the game's own cost).</summary>
    public List<double> AutoPlayerMs => Recorded.AutoPlayerMs;

    /// <summary>Runs until the window closes, the frame count is reached or the goal holds.</summary>
    public void Run(Func<bool>? goalReached = null)
    {
        try { Loop(goalReached); }
        finally { _input.Dispose(); }
    }

    void Loop(Func<bool>? goalReached)
    {
        var frameClock = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose())
        {
            // The bench's own marks (a thread-CPU clock read among them) fall before the frame's time, not in it.
            var marks = RecordTimings ? FramePhases.Mark() : default;
            var start = frameClock.Elapsed.TotalMilliseconds;
            var focused = Raylib.IsWindowFocused();
            var paused = _session?.Update(focused) == true;
            _focus.Update(focused);
            var view = ViewLetterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _input.Poll(view);
            if (!paused) _keys.Update();
            // A paused game runs no step at all, so nothing can be skipped or run twice on resume;
            // clicks made while paused are not played late.
            // Paused on purpose, the loop still answers: the watchdog must not take it for a hang.
            _steps.BeginFrame(_options.OneStepPerFrame ? GameTime.Step : Raylib.GetFrameTime(), paused);
            if (paused) { _input.Queue.DropPending(); _keys.DropWaiting(); ANROptimizer.Beat(_world); }
            else StepWorld();
            var stepped = frameClock.Elapsed.TotalMilliseconds;
            _preparer.Pump();
            _release?.Tick();
            var pumped = frameClock.Elapsed.TotalMilliseconds;
            _rasterScale.Update(view.Height, _clock.Elapsed.TotalSeconds);
            _audio.Pump();

            Raylib.BeginDrawing();
            _renderer.Draw(_world, view, _nudge.Offset(Frames) * view.Scale);
            if (paused) _session?.Veil?.Draw(view);
            _shots?.CaptureDue(view);
            var cpu = frameClock.Elapsed.TotalMilliseconds - start;
            var (threadCpu, processCpu) = RecordTimings ? (ThreadCpu.Ms(), ThreadCpu.ProcessMs()) : (0, 0);
            Raylib.EndDrawing();
            if (RecordTimings) Recorded.Record(start, stepped, pumped, cpu, frameClock.Elapsed.TotalMilliseconds, marks, threadCpu, ThreadCpu.ProcessMs() - processCpu);

            if (Frames++ == 0)
            {
                FirstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                FirstFramePresented?.Invoke();
            }
            if (_options.Frames is { } n && Frames >= n) break;
            if (goalReached?.Invoke() == true) break;
            if (_session?.Replayer?.Finished == true) break;
        }
    }

    void StepWorld()
    {
        while (_steps.NextStep())
        {
            if (_session?.Replayer is { } replay) { if (replay.Finished) break; replay.BeforeStep(a => KeyActions.Run(_world, a)); }
            else if (_clicks.Next(_world) is { } scripted) _world.Pointer.Feed(scripted.Held, scripted.Screen);
            else if (_autoPlayer != null) { if (RecordTimings) Recorded.FeedTimed(_autoPlayer); else _autoPlayer.FeedNext(); }
            else
            {
                var (held, screen) = _input.Queue.Next();
                _world.Pointer.Feed(held, screen);
            }
            _world.Step(GameTime.Step);
        }
        SyncCursor();
    }

    /// <summary>A carried piece hides the system cursor so the piece itself is what the player sees.</summary>
    void SyncCursor()
    {
        var wanted = _world.Pointer.cursorVisible;
        if (wanted == _cursorShown) return;
        _cursorShown = wanted;
        if (wanted) Raylib.ShowCursor(); else Raylib.HideCursor();
    }

    bool _cursorShown = true;
}
