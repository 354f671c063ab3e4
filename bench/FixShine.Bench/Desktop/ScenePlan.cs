using FixShine.Engine.Core;
using FixShine.Game.Shell;

namespace FixShine.Bench.Desktop;

/// <summary>
/// What a playthrough plays, in turn: the auto player from the start-up scene until the car (or the
/// whole cycle) is done, then each scene of the garage it did not reach, loaded by name and played
/// until it hands back. With one scene asked for, only that scene.
/// </summary>
public sealed class ScenePlan
{
    const double AloneTimeoutSeconds = 240, AloneRetrySeconds = 5;
    /// <summary>The bus scenes outside the ladder, opened from the hub's level buttons.</summary>
    static readonly string[] BusBonus = { Scenes.BusSeat, Scenes.BusDashboard };

    readonly World _world;
    Func<MilestoneLog, bool>? _mainDone;
    readonly Queue<string> _alone = new();
    readonly IReadOnlyList<string> _wanted;
    readonly HashSet<string> _seen = new(StringComparer.Ordinal);
    string? _playing;
    bool _entered;
    double _askedAt, _retryAt;

    public ScenePlan(World world, ScenesFlags flags)
    {
        _world = world;
        if (flags.Scene is { } one) { _wanted = new[] { one }; _alone.Enqueue(one); return; }
        _mainDone = flags.CarOnly ? log => log.Reached.Contains(Milestones.CarComplete) : log => log.CycleDone;
        var garage = flags.CarOnly ? Scenes.CarGarage : Scenes.CarGarage.Concat(Scenes.BusLadder).Concat(BusBonus);
        _wanted = garage.Where(world.Scenes.Table.Contains).ToArray();
    }

    /// <summary>Once a frame with the active scene; true when the whole plan has been played.</summary>
    public bool Advance(string active, Action<string> problem)
    {
        _seen.Add(active);
        if (_mainDone != null)
        {
            if (_world.Services.Get<MilestoneLog>() is not { } log || !_mainDone(log)) return false;
            _mainDone = null;
            foreach (var scene in _wanted.Where(s => !_seen.Contains(s))) _alone.Enqueue(scene);
        }
        return !PlayAlone(active, problem);
    }

    /// <summary>Drives the scenes played on their own; false once none is left.</summary>
    bool PlayAlone(string active, Action<string> problem)
    {
        var now = _world.Time.time;
        if (_playing != null)
        {
            _entered |= active == _playing;
            if (_entered && active != _playing) _playing = null;
            else if (now - _askedAt > AloneTimeoutSeconds) { problem($"{_playing} did not finish within {AloneTimeoutSeconds} game seconds"); _playing = null; }
            // A load the scene before started itself may win over ours: ask again.
            else if (!_entered && now > _retryAt) { _retryAt = now + AloneRetrySeconds; _world.Scenes.LoadAsync(_playing); }
            if (_playing != null) return true;
        }
        if (_alone.Count == 0) return false;
        _playing = _alone.Dequeue();
        _entered = false;
        _askedAt = now;
        _retryAt = now + AloneRetrySeconds;
        _world.Scenes.LoadAsync(_playing);
        return true;
    }
}
