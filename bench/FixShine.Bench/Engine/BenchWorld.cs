/*
 * Builds repeatable worlds for benches and advances them step by step; a count of zero or less
 * does nothing.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Prefs;

namespace FixShine.Bench.Engine;

/// <summary>Worlds for benches: in-memory store, fixed seed.</summary>
static class BenchWorld
{
    public static World Create() => new(new MemoryPreferenceStore(), seed: 42);

    public static void Steps(this World world, int count)
    {
        for (int i = 0; i < count; i++) world.Step();
    }
}
