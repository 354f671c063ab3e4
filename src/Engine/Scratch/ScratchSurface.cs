using FixShine.Engine.Core;

namespace FixShine.Engine.Scratch;

/// <summary>The controller of a scratch card: its own input switch, progress listeners, erase and restore all.</summary>
public sealed class ScratchSurface : Behaviour
{
    readonly List<Action<float>> _listeners = new();
    float _lastReported = -1f;

    public ScratchCard card { get; set; } = null!;
    public bool inputEnabled { get; set; } = true;

    /// <summary>The erased share of the opaque area, 0..1.</summary>
    public float Progress => card.Mask?.ErasedFraction ?? 0f;

    public void AddProgressListener(Action<float> listener) { _listeners.Add(listener); _calling = null; }
    public void RemoveProgressListener(Action<float> listener) { _listeners.Remove(listener); _calling = null; }

    // The listeners as they were when a report began: one may add or remove another while it runs.
    // Kept until they change, as a stroke reports every step.
    Action<float>[]? _calling;

    /// <summary>Scratches the whole card away at once.</summary>
    public void EraseAll() { card.EnsureMask(); card.Mask.Fill(erased: true); Report(); }

    /// <summary>Covers the whole card again at once.</summary>
    public void RestoreAll() { card.EnsureMask(); card.Mask.Fill(erased: false); Report(); }

    /// <summary>Tells listeners the fraction when it changed since the last report.</summary>
    internal void Report()
    {
        var f = Progress;
        if (f == _lastReported) return;
        _lastReported = f;
        foreach (var l in _calling ??= _listeners.ToArray()) l(f);
    }
}
