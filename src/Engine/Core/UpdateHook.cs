using System.Collections.Concurrent;
using System.Reflection;

namespace FixShine.Engine.Core;

/// <summary>Which behaviour types have an Update of their own; asked once per type, worlds on any thread share the answers.</summary>
static class UpdateHook
{
    static readonly ConcurrentDictionary<Type, bool> Known = new();

    public static bool Overridden(Type type) => Known.GetOrAdd(type, static t =>
        t.GetMethod(nameof(Behaviour.Update), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?.DeclaringType != typeof(Behaviour));
}
