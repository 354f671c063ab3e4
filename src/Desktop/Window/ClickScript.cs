using System.Numerics;
using FixShine.Desktop.Cli;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Ui;

namespace FixShine.Desktop.Window;

/// <summary>Performs "--click PATH@SECONDS": a press and release at the canvas object's centre, when its time comes.</summary>
public sealed class ClickScript
{
    const int HoldSteps = 3;
    readonly Queue<ClickRequest> _pending;
    ClickRequest? _current;
    Vector2 _at;
    int _step;

    public ClickScript(IEnumerable<ClickRequest> clicks) =>
        _pending = new Queue<ClickRequest>(clicks.OrderBy(c => c.AfterSeconds));

    /// <summary>Raised after a release: (scene, click).</summary>
    public event Action<string, ClickRequest>? Clicked;

    /// <summary>The pointer this step if a click is under way; null leaves the pointer to the player.</summary>
    public (bool Held, Vector2 Screen)? Next(World world)
    {
        if (_current == null)
        {
            if (!_pending.TryPeek(out var due) || world.Time.realtimeSinceStartup < due.AfterSeconds) return null;
            _pending.Dequeue();
            var target = Find(world, due.Path);
            if (target?.GetComponent<RectTransform>() is not { } rt || !target.activeInHierarchy)
            {
                Log.Warn($"--click {due.Path}: no shown canvas object at that path in scene {world.Scenes.ActiveName}");
                return null;
            }
            _current = due;
            _at = rt.CanvasCenter();
            _step = 0;
        }
        if (++_step <= HoldSteps) return (true, _at);
        var done = _current;
        _current = null;
        Clicked?.Invoke(world.Scenes.ActiveName, done);
        return (false, _at);
    }

    /// <summary>An object by slash path from a root of the active or persistent scene.</summary>
    public static GameObject? Find(World world, string path)
    {
        var parts = path.Split('/', 2);
        foreach (var root in world.Scenes.Active.Roots.Concat(world.Scenes.Persistent.Roots))
        {
            if (root.name != parts[0] || root.IsDestroyed) continue;
            if (parts.Length == 1) return root;
            if (root.FindChild(parts[1]) is { } found) return found;
        }
        return null;
    }
}
