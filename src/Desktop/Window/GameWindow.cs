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
    }

    /// <summary>Frames presented so far.</summary>
    public long Frames { get; private set; }
    /// <summary>Milliseconds from process start to the first presented frame.</summary>
    public double FirstFrameMs { get; private set; }
    /// <summary>Raised once, right after the first frame has been presented.</summary>
    public event Action? FirstFramePresented;
    /// <summary>Keep per-frame timings (the bench asks; a long play session should not grow a list).</summary>
    public bool RecordTimings { get; init; }
    /// <summary>Per-frame timings when recorded: CPU time before EndDrawing and whole-frame time, in ms.</summary>
    public List<(double Cpu, double Frame)> Timings { get; } = new();
    /// <summary>Per-frame phases when timings are recorded, one per entry of <see cref="Timings"/>.</summary>
    public List<FramePhases> Phases { get; } = new();
    /// <summary>Milliseconds of each recorded frame's CPU part spent in the auto player (not the game's own cost).</summary>
    public List<double> AutoPlayerMs { get; } = new();
    double _autoPlayerMs;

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
            if (!paused) { HandleKeys(); RunWaitingKeys(); }
            // A paused game runs no step at all, so nothing can be skipped or run twice on resume;
            // clicks made while paused are not played late.
            // Paused on purpose, the loop still answers: the watchdog must not take it for a hang.
            _steps.BeginFrame(_options.OneStepPerFrame ? GameTime.Step : Raylib.GetFrameTime(), paused);
            if (paused) { _input.Queue.DropPending(); _waitingKeys.Clear(); ANROptimizer.Beat(_world); }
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
            if (RecordTimings) Record(start, stepped, pumped, cpu, frameClock.Elapsed.TotalMilliseconds, marks, threadCpu, ThreadCpu.ProcessMs() - processCpu);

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

    void FeedAutoPlayer(AutoPlayer player)
    {
        if (!RecordTimings) { player.FeedNext(); return; }
        var start = Stopwatch.GetTimestamp();
        player.FeedNext();
        _autoPlayerMs += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    void Record(double start, double stepped, double pumped, double cpu, double end, (TimeSpan Gc, TimeSpan Jit, double CpuMs) marks, double threadCpu,
        double presentCpu)
    {
        Timings.Add((cpu, end - start));
        AutoPlayerMs.Add(_autoPlayerMs);
        _autoPlayerMs = 0;
        var (gc, jit, _) = FramePhases.Mark();
        Phases.Add(new FramePhases(stepped - start, pumped - stepped, start + cpu - pumped, end - start - cpu,
            (gc - marks.Gc).TotalMilliseconds, (jit - marks.Jit).TotalMilliseconds, threadCpu - marks.CpuMs, presentCpu));
    }

    void HandleKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        // raylib queues every key pressed since the last frame, so a tap shorter than a frame counts too.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            var enter = key is KeyboardKey.Enter or KeyboardKey.KpEnter;
            if (key == KeyboardKey.F11 || (alt && enter)) WindowSetup.ToggleFullscreen();
            // A replay's keys come from its file; the player's would only disturb it.
            else if (_session?.Replayer != null) continue;
            else if (key == KeyboardKey.Escape) _waitingKeys.Add(KeyAction.Back);
            else if (enter || key == KeyboardKey.Space) _waitingKeys.Add(KeyAction.Primary);
        }
    }

    readonly List<KeyAction> _waitingKeys = new();

    /// <summary>
    /// Runs the keys at the start of a frame once every pointer edge seen so far has reached the game and
    /// been drawn: a click and then Esc, both made during one long frame, open the panel, then close it.
    /// </summary>
    void RunWaitingKeys()
    {
        var pointerFromQueue = _autoPlayer == null && _session?.Replayer == null;
        if (_waitingKeys.Count == 0 || (pointerFromQueue && _input.Queue.Pending > 0)) return;
        foreach (var action in _waitingKeys) RunKey(action);
        _waitingKeys.Clear();
    }

    void RunKey(KeyAction action)
    {
        _session?.Recorder?.KeyAction(action);
        KeyActions.Run(_world, action);
    }

    void StepWorld()
    {
        while (_steps.NextStep())
        {
            if (_session?.Replayer is { } replay) { if (replay.Finished) break; replay.BeforeStep(a => KeyActions.Run(_world, a)); }
            else if (_clicks.Next(_world) is { } scripted) _world.Pointer.Feed(scripted.Held, scripted.Screen);
            else if (_autoPlayer != null) FeedAutoPlayer(_autoPlayer);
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
