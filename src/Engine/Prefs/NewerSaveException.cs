namespace FixShine.Engine.Prefs;

/// <summary>The file is a save format newer than this build reads; it must be left as it is.</summary>
public sealed class NewerSaveException(int version) : Exception($"it was written by a newer version of the game (format {version})")
{
    public int Version { get; } = version;
}
