using FixShine.Game.Shell;

namespace FixShine.Game.Bus;

/// <summary>How the selection bus looks at one level: which tyre set, whether the cargo heap and the chosen bumper show.</summary>
public sealed record BusLevelLook(int TyreSet, bool Cargo, bool Bumper);

/// <summary>
/// The eight bus levels: level n opens <see cref="Scenes.BusLadder"/>[n] (walked by
/// <see cref="TaskOrder.Bus"/>) and dresses the selection bus with look n. Tyre set 0 is the unwashed bus's, 1 the washed bus's old tyres, 2 the new tyres
/// of the tyre change; the cargo waits for its clear-out; the bumper of the front scene shows after it.
/// </summary>
public static class BusLadder
{
    public static readonly IReadOnlyList<BusLevelLook> Looks = new BusLevelLook[]
    {
        // The heap is on the roof until its clear-out is done, so the muddy bus carries it too.
        new(0, true, false),  // BusWash
        new(1, true, false),  // BusThing
        new(1, false, false), // BusBody
        new(1, false, false), // BusBack
        new(1, false, false), // BusTyre
        new(2, false, false), // BusBonnet
        new(2, false, true),  // BusRust
        new(2, false, true),  // BusDecoration
    };

    public static bool IsLevel(int level) => level >= 0 && level < Looks.Count;

    /// <summary>The look of a level, or null for a value outside the ladder.</summary>
    public static BusLevelLook? LookOf(int level) => IsLevel(level) ? Looks[level] : null;
}
