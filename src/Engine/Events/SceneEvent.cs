namespace FixShine.Engine.Events;

/// <summary>An ordered list of bound calls. Invoking an empty event does nothing.</summary>
public sealed class SceneEvent
{
    readonly List<Action> _calls = new();

    public int Count => _calls.Count;
    public void AddListener(Action call) => _calls.Add(call);
    public void RemoveListener(Action call) => _calls.Remove(call);
    public void RemoveAllListeners() => _calls.Clear();

    /// <summary>Calls every listener in binding order; a listener added meanwhile waits for the next call.</summary>
    public void Invoke()
    {
        foreach (var call in _calls.ToArray()) call();
    }
}

/// <summary>A scene event that hands one value to its listeners.</summary>
public sealed class SceneEvent<T>
{
    readonly List<Action<T>> _calls = new();

    public int Count => _calls.Count;
    public void AddListener(Action<T> call) => _calls.Add(call);
    public void RemoveListener(Action<T> call) => _calls.Remove(call);
    public void RemoveAllListeners() => _calls.Clear();

    public void Invoke(T value)
    {
        foreach (var call in _calls.ToArray()) call(value);
    }
}
