namespace FixShine.Engine.Prefs;

/// <summary>What a save file holds, read the way the store reads it but without touching anything (tools, the fault bench).</summary>
/// <param name="Exists">Something is at the path.</param>
/// <param name="Clean">It parsed with nothing lost.</param>
/// <param name="Ints">The integers that parsed, if any did.</param>
/// <param name="Problem">Empty when clean; otherwise why not.</param>
public sealed record SaveFileCheck(bool Exists, bool Clean, IReadOnlyDictionary<string, int>? Ints, string Problem)
{
    public static SaveFileCheck Of(string path)
    {
        var read = SaveFileRead.From(path);
        return new(!read.IsMissing, read.IsClean, read.Entries?.IntSnapshot(), read.Problem);
    }
}
