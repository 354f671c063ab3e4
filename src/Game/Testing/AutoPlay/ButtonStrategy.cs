using System.Numerics;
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

    // Reused every call: this runs on every idle step, so it walks the screen once and allocates nothing.
    readonly List<GameObject> _order = new();
    readonly List<Candidate> _pressable = new();
    readonly List<bool> _uncovered = new(), _resolved = new();
    readonly List<Candidate> _visible = new();
    readonly List<Candidate> _candidates = new();
    readonly List<Button> _gone = new();
    readonly CanvasLayouts _layouts = new();

    readonly record struct Candidate(GameObject Object, PlayerAction Action, Button Button, Vector2 Centre, int Seen);

    public IEnumerable<PointerFrame>? Propose(World world)
    {
        var now = world.Time.time;
        _layouts.Clear();
        _visible.Clear();
        // Most idle steps show no such button at all: then the screen is not walked.
        FindPressable(world);
        if (_pressable.Count > 0)
        {
            _order.Clear();
            world.Ui.CollectDrawOrder(_order);
            FindUncovered();
            // In screen order; the walk itself only compares objects, never asks them for components.
            foreach (var o in _order)
                for (int i = 0; i < _pressable.Count; i++)
                    if (_pressable[i].Object == o && _uncovered[i]) _visible.Add(_pressable[i] with { Seen = _visible.Count });
        }
        ForgetGone();
        // A player picks from a choice bar they have not tried yet before pressing next past it, and
        // once they have chosen, presses on rather than choosing again.
        if (UntriedChoiceShown())
            _visible.RemoveAll(c => c.Action.kind == PlayerActionKind.Next);
        else if (_visible.Exists(c => c.Action.kind is PlayerActionKind.Next or PlayerActionKind.Continue))
            _visible.RemoveAll(c => c.Action.kind == PlayerActionKind.Choice);
        _candidates.Clear();
        foreach (var c in _visible)
            if (Read(c.Button, c.Action.kind, now)) _candidates.Add(c);
        if (_candidates.Count == 0) return null;
        // Preferred kind first, then higher priority, then screen order.
        _candidates.Sort(static (a, b) =>
        {
            var byKind = Array.IndexOf(Preference, a.Action.kind).CompareTo(Array.IndexOf(Preference, b.Action.kind));
            if (byKind != 0) return byKind;
            var byPriority = b.Action.priority.CompareTo(a.Action.priority);
            return byPriority != 0 ? byPriority : a.Seen.CompareTo(b.Seen);
        });
        var pick = _candidates[0];
        if (pick.Action.kind == PlayerActionKind.Choice)
        {
            // A seeded pick among the options of one bar, so runs vary by seed but replay exactly.
            var parent = pick.Object.Parent;
            var bar = _candidates.FindAll(c => c.Action.kind == PlayerActionKind.Choice && c.Object.Parent == parent);
            pick = bar[world.Random.Next(bar.Count)];
            _picked.Add(pick.Object.Parent!);
            _choseAt = now;
        }
        return PointerFrame.Tap(pick.Centre);
    }

    /// <summary>The live, interactable action buttons with their centre on screen: what the walk can find.</summary>
    void FindPressable(World world)
    {
        _pressable.Clear();
        var buttons = world.Lifecycle.LiveOf<Button>();
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b is not { interactable: true, isActiveAndEnabled: true } || b.GetComponent<PlayerAction>() is not { } action) continue;
            if (b.GetComponent<RectTransform>() is { } rt && rt.CanvasCenter(_layouts) is var centre && OnScreen(centre))
                _pressable.Add(new Candidate(b.gameObject, action, b, centre, 0));
        }
    }

    bool UntriedChoiceShown()
    {
        foreach (var c in _visible)
            if (c.Action.kind == PlayerActionKind.Choice && !_picked.Contains(c.Object.Parent!)) return true;
        return false;
    }

    /// <summary>A button that slid off screen is read afresh when it comes back (a next button that leaves with its panel).</summary>
    void ForgetGone()
    {
        _gone.Clear();
        foreach (var b in _firstSeen.Keys)
        {
            var shown = false;
            foreach (var c in _visible) if (c.Button == b) { shown = true; break; }
            if (!shown) _gone.Add(b);
        }
        foreach (var b in _gone) _firstSeen.Remove(b);
    }

    /// <summary>Continue, Next and choice buttons wait until they have been on screen for a moment.</summary>
    bool Read(Button button, PlayerActionKind kind, double now)
    {
        if (kind is not (PlayerActionKind.Continue or PlayerActionKind.Next or PlayerActionKind.Choice)) return true;
        if (!_firstSeen.TryGetValue(button, out var seen)) _firstSeen[button] = seen = now;
        return now - seen >= ReadingSeconds && (kind == PlayerActionKind.Choice || now - _choseAt >= ReadingSeconds);
    }

    static bool OnScreen(Vector2 c) =>
        c.X is >= 0 and <= Engine.Input.Pointer.ReferenceWidth && c.Y is >= 0 and <= Engine.Input.Pointer.ReferenceHeight;

    /// <summary>
    /// For every pressable button at once, in one walk down from the top: the button itself (or its
    /// icon or label) is what a press at its centre would hit, the topmost raycast target there.
    /// </summary>
    void FindUncovered()
    {
        _uncovered.Clear();
        _resolved.Clear();
        var open = 0;
        foreach (var p in _pressable)
        {
            var onScreen = Engine.Input.Pointer.OnScreen(p.Centre);
            _uncovered.Add(false);
            _resolved.Add(!onScreen);
            if (onScreen) open++;
        }
        for (int i = _order.Count - 1; i >= 0 && open > 0; i--)
        {
            var o = _order[i];
            if (o.GetComponent<Graphic>() is not { enabled: true, raycastTarget: true }) continue;
            if (o.GetComponent<RectTransform>() is not { } rt) continue;
            for (int k = 0; k < _pressable.Count; k++)
            {
                if (_resolved[k] || !rt.Contains(_pressable[k].Centre, _layouts)) continue;
                _resolved[k] = true;
                open--;
                for (var hit = o; hit != null; hit = hit.Parent)
                    if (hit == _pressable[k].Object) { _uncovered[k] = true; break; }
            }
        }
    }
}
