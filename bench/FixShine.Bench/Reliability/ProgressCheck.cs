namespace FixShine.Bench.Reliability;

/// <summary>
/// Whether a saved state is at least as far as the last one seen. Coins only ever grow. At equal coins the
/// garage may change only at its two turns (the car-completion wipe after the decoration, the bus garage's
/// completion reset); within a garage its counter ("Task" or "BusLvl") never goes down.
/// </summary>
public sealed class ProgressCheck
{
    public const string Backwards = "progress went backwards";
    IReadOnlyDictionary<string, int>? _last;

    public bool Advance(IReadOnlyDictionary<string, int> now)
    {
        var last = _last;
        _last = now;
        if (last == null) return true;
        int Was(string key) => last.GetValueOrDefault(key);
        int Is(string key) => now.GetValueOrDefault(key);
        if (Is("coin") != Was("coin")) return Is("coin") > Was("coin");
        if (Is("Mode") != Was("Mode"))
            return Was("Mode") == 0 ? Was("Task") >= 6 && Is("Task") == 0 : Is("BusComp") == 1 && Is("BusLvl") == 0;
        return Is("Mode") == 0 ? Is("Task") >= Was("Task") : Is("BusLvl") >= Was("BusLvl");
    }
}
