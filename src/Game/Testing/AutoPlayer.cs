using FixShine.Engine.Core;
using FixShine.Game.Testing.AutoPlay;

namespace FixShine.Game.Testing;

/// <summary>
/// Plays whatever the live scene asks for, through the pointer only, with the strategies in order.
/// Between gestures it pauses a few steps, as a player watches what their last move did.
/// </summary>
public sealed class AutoPlayer
{
    const int PauseFrames = 8;
    /// <summary>With nothing to do, a player glances at the screen again a moment later, not every step (the look walks the whole screen).</summary>
    const int LookAgainFrames = 3;
    readonly World _world;
    readonly List<IAutoStrategy> _strategies;
    IEnumerator<PointerFrame>? _gesture;
    int _pause;
    PointerFrame _last;

    public AutoPlayer(World world)
    {
        _world = world;
        _strategies = new List<IAutoStrategy>
        {
            new ButtonStrategy(), new HintTapStrategy(), new ToolStrategy(), new HeldToolStrategy(), new SnapStrategy(), new SnapReleaseStrategy(),
            new StitchStrategy(), new ScrubStrategy(),
        };
    }

    /// <summary>The strategies, first asked first; scene kinds add theirs here.</summary>
    public IList<IAutoStrategy> Strategies => _strategies;

    /// <summary>Gestures started so far, for diagnostics.</summary>
    public int Gestures { get; private set; }

    /// <summary>Feeds the pointer for the next step without stepping (hosts with their own loop).</summary>
    public void FeedNext()
    {
        if (_gesture == null && _pause > 0) _pause--;
        else if (_gesture == null && (_gesture = Propose()) == null) _pause = LookAgainFrames - 1;
        if (_gesture != null && _gesture.MoveNext()) _last = _gesture.Current;
        else if (_gesture != null) { _gesture = null; _pause = PauseFrames; _last = _last with { Held = false }; }
        _world.Pointer.Feed(_last.Held, _last.Screen);
    }

    public void StepOnce()
    {
        FeedNext();
        _world.Step();
    }

    /// <summary>Plays until the active scene changes; false if it did not within the game seconds.</summary>
    public bool PlayScene(float timeoutSeconds)
    {
        var start = _world.Scenes.ActiveName;
        return PlayUntil(() => _world.Scenes.ActiveName != start, timeoutSeconds);
    }

    public bool PlayUntil(Func<bool> done, float timeoutSeconds)
    {
        var frames = (int)(timeoutSeconds / GameTime.Step);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            StepOnce();
        }
        return done();
    }

    IEnumerator<PointerFrame>? Propose()
    {
        foreach (var s in _strategies)
            if (s.Propose(_world) is { } gesture) { Gestures++; return gesture.GetEnumerator(); }
        return null;
    }
}
