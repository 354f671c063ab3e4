using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;

namespace FixShine.Desktop.Replay;

/// <summary>
/// "--record FILE": writes the run's start and every pointer feed, key action and scene swap as
/// they happen. Lines are flushed about once a second, so a run that crashes still leaves a
/// recording of nearly everything before the crash.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    const int FlushEveryFrames = 60;

    readonly World _world;
    readonly StreamWriter _out;
    long _lastFlushFrame;
    (bool Held, Vector2 Screen)? _lastFeed;
    bool _closed;

    InputRecorder(World world, StreamWriter output)
    {
        _world = world;
        _out = output;
        world.Pointer.Fed += OnFed;
        world.Scenes.Loaded += OnLoaded;
    }

    /// <summary>Starts recording; call after the save is in its starting state and before the first scene loads.</summary>
    public static InputRecorder Start(World world, string path, string firstScene, bool noAds)
    {
        var start = new InputRecording
        {
            Seed = world.Seed, Scene = firstScene, NoAds = noAds, ReduceMotion = world.Tweens.ShakeScale == 0f,
            Ints = world.Prefs.IntegerEntries(), Strings = world.Prefs.StringEntries(),
        };
        var output = new StreamWriter(path, append: false) { NewLine = "\n" };
        output.WriteLine(start.HeaderLine());
        output.Flush();
        return new InputRecorder(world, output);
    }

    long Frame => _world.Time.frameCount;

    /// <summary>A key action the host is about to run.</summary>
    public void KeyAction(KeyAction action) => Write(InputRecording.KeyLine(new RecordedKey(Frame, action)));

    void OnFed(bool held, Vector2 screen)
    {
        // Feeding the same state again changes nothing, so it is not worth a line.
        if (_lastFeed is { } last && last.Held == held && last.Screen == screen) return;
        _lastFeed = (held, screen);
        Write(InputRecording.FeedLine(new RecordedFeed(Frame, held, screen)));
    }

    void OnLoaded(string scene) => Write(InputRecording.SwapLine(new RecordedSwap(Frame, scene)));

    void Write(string line)
    {
        if (_closed) return;
        try
        {
            _out.WriteLine(line);
            if (Frame - _lastFlushFrame >= FlushEveryFrames) { _out.Flush(); _lastFlushFrame = Frame; }
        }
        catch (IOException e)
        {
            _closed = true;
            Log.Warn($"--record: stopped writing ({e.Message})");
        }
    }

    /// <summary>Writes the end line and closes the file.</summary>
    public void Dispose()
    {
        _world.Pointer.Fed -= OnFed;
        _world.Scenes.Loaded -= OnLoaded;
        if (!_closed) Write(InputRecording.EndLine(Frame));
        _closed = true;
        try { _out.Dispose(); } catch (IOException e) { Log.Warn($"--record: could not finish the file ({e.Message})"); }
    }
}
