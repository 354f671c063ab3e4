using FixShine.Engine.Sequences;

namespace FixShine.Engine.Tests.Core;

/// <summary>Timed sequences the tests run.</summary>
static class Routines
{
    /// <summary>Adds one to the counter at every step, forever.</summary>
    public static IEnumerator<Wait?> CountSteps(int[] counter)
    {
        while (true) { counter[0]++; yield return null; }
    }
}
