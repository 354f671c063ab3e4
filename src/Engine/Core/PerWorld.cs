namespace FixShine.Engine.Core;

/// <summary>
/// A static name whose value belongs to the live world (<see cref="World.Current"/>), so two worlds
/// in one process (parallel tests, a bench beside a run) never see each other's objects. A shared
/// service declares one slot and exposes its value under its own static name.
/// </summary>
public sealed class PerWorld<T> where T : class
{
    /// <summary>The live world's value; empty when no world runs on this flow.</summary>
    public T? Value
    {
        get => World.Current is { } world ? Get(world) : null;
        set
        {
            if (World.Current is { } world) Set(world, value);
            else if (value != null) throw new InvalidOperationException($"No live world to hold a {typeof(T).Name}.");
        }
    }

    public T? Get(World world) => world.Slots.Get(this) as T;

    public void Set(World world, T? value) => world.Slots.Set(this, value);
}

/// <summary>One world's values of every <see cref="PerWorld{T}"/> slot.</summary>
public sealed class WorldSlots
{
    readonly Dictionary<object, object> _values = new();

    internal object? Get(object slot)
    {
        lock (_values) return _values.GetValueOrDefault(slot);
    }

    internal void Set(object slot, object? value)
    {
        lock (_values)
        {
            if (value == null) _values.Remove(slot);
            else _values[slot] = value;
        }
    }
}
