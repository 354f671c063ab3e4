using FixShine.Engine.Core;
using FixShine.Engine.Ui;
using FixShine.Game.SceneBuilders.Common;

namespace FixShine.Game.Testing.AutoPlay;

/// <summary>Presses a shown, uncovered play / next / continue / close button; closes before going on.</summary>
public sealed class ButtonStrategy : IAutoStrategy
{
    static readonly PlayerActionKind[] Preference =
        { PlayerActionKind.Close, PlayerActionKind.Continue, PlayerActionKind.Next, PlayerActionKind.Choice, PlayerActionKind.Play };

    /// <summary>A player reads a panel before pressing on; it also lets end panels be photographed.</summary>
    const double ReadingSeconds = 1.0;
    readonly Dictionary<Button, double> _firstSeen = new();
    /// <summary>Choice bars picked from at least once.</summary>
    readonly HashSet<GameObject> _picked = new();
    /// <summary>When the last choice was tapped: a player looks at what it did before pressing on.</summary>
    double _choseAt = double.NegativeInfinity;

    public IEnumerable<PointerFrame>? Propose(World world)
    {
        var now = world.Time.time;
        var visible = world.Ui.DrawOrder()
            .Select(o => (Object: o, Action: o.GetComponent<PlayerAction>(), Button: o.GetComponent<Button>()))
            .Where(c => c.Action != null && c.Button is { interactable: true, isActiveAndEnabled: true })
            .Where(c => OnScreen(c.Object) && Uncovered(world, c.Object))
            .ToList();
        // A button that slid off screen is read afresh when it comes back (a next button that leaves with its panel).
        foreach (var gone in _firstSeen.Keys.Where(b => visible.All(c => c.Button != b)).ToList()) _firstSeen.Remove(gone);
        // A player picks from a choice bar they have not tried yet before pressing next past it, and
        // once they have chosen, presses on rather than choosing again.
        if (visible.Any(c => c.Action!.kind == PlayerActionKind.Choice && !_picked.Contains(c.Object.Parent!)))
            visible.RemoveAll(c => c.Action!.kind == PlayerActionKind.Next);
        else if (visible.Any(c => c.Action!.kind is PlayerActionKind.Next or PlayerActionKind.Continue))
            visible.RemoveAll(c => c.Action!.kind == PlayerActionKind.Choice);
        var candidates = visible
            .Where(c => Read(c.Button!, c.Action!.kind, now))
            .OrderBy(c => Array.IndexOf(Preference, c.Action!.kind))
            .ThenByDescending(c => c.Action!.priority)
            .ToList();
        if (candidates.Count == 0) return null;
        var pick = candidates[0];
        if (pick.Action!.kind == PlayerActionKind.Choice)
        {
            // A seeded pick among the options of one bar, so runs vary by seed but replay exactly.
            var bar = candidates.Where(c => c.Action!.kind == PlayerActionKind.Choice && c.Object.Parent == pick.Object.Parent).ToList();
            pick = bar[world.Random.Next(bar.Count)];
            _picked.Add(pick.Object.Parent!);
            _choseAt = now;
        }
        return PointerFrame.Tap(pick.Object.GetComponent<RectTransform>()!.CanvasCenter());
    }

    /// <summary>Continue, Next and choice buttons wait until they have been on screen for a moment.</summary>
    bool Read(Button button, PlayerActionKind kind, double now)
    {
        if (kind is not (PlayerActionKind.Continue or PlayerActionKind.Next or PlayerActionKind.Choice)) return true;
        if (!_firstSeen.TryGetValue(button, out var seen)) _firstSeen[button] = seen = now;
        return now - seen >= ReadingSeconds && (kind == PlayerActionKind.Choice || now - _choseAt >= ReadingSeconds);
    }

    static bool OnScreen(GameObject button)
    {
        var c = button.GetComponent<RectTransform>()!.CanvasCenter();
        return c.X is >= 0 and <= Engine.Input.Pointer.ReferenceWidth && c.Y is >= 0 and <= Engine.Input.Pointer.ReferenceHeight;
    }

    /// <summary>The button itself (or its icon or label) is what a press at its centre would hit.</summary>
    static bool Uncovered(World world, GameObject button)
    {
        var centre = button.GetComponent<RectTransform>()!.CanvasCenter();
        for (var hit = world.Ui.RaycastTop(centre); hit != null; hit = hit.Parent)
            if (hit == button) return true;
        return false;
    }
}
