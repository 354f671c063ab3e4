/*
 * Checks what JitWarmup.Run compiles ahead by counting the methods the runtime compiles while a
 * piece of code runs. UseHeld and UseLocal do much the same work, but only the first has its
 * dictionary type in a field.
 */
using System.Runtime;
using FixShine.Desktop.Host;

namespace FixShine.Desktop.Tests.Host;

/// <summary>What compiling ahead covers: a collection over a struct is code of its own, made on its first use.</summary>
public class JitWarmupTests
{
    readonly record struct Stamp(int Frame, long Ticks);

    sealed class HoldsStamps
    {
        public readonly Dictionary<string, Stamp> ByName = new();
    }

    static bool UseHeld()
    {
        var held = new HoldsStamps();
        held.ByName["a"] = new Stamp(1, 2);
        return held.ByName.TryGetValue("a", out var found) && found.Frame == 1;
    }

    static bool UseLocal()
    {
        // The added byte makes this a different struct from the one HoldsStamps stores, so the two
        // dictionaries share no compiled code.
        var local = new Dictionary<string, (Stamp, byte)>();
        local["a"] = default;
        return local.TryGetValue("a", out _);
    }

    static (bool Result, int Compiled) Counting(Func<bool> use)
    {
        // Counts this thread only, so tests running in parallel do not disturb the figure.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = use();
        return (result, (int)(JitInfo.GetCompiledMethodCount(currentThread: true) - before));
    }

    [Fact]
    public void A_collection_over_a_struct_that_a_field_holds_is_compiled_ahead_and_one_only_used_locally_is_not()
    {
        JitWarmup.Run(new[] { typeof(JitWarmupTests).Assembly });

        // Each method can be measured only once per process, because a first call leaves its code
        // compiled.
        var held = Counting(UseHeld);
        var local = Counting(UseLocal);

        Assert.True(held.Result && local.Result);
        // Zero covers UseHeld itself as well as the dictionary methods it calls.
        Assert.Equal(0, held.Compiled);
        Assert.True(local.Compiled > 0, "the control: a local's collection is still compiled on first use");
    }
}
