namespace FixShine.Engine.Prefs;

/// <summary>What the player should hear about the save, once.</summary>
public enum SaveTroubleKind
{
    /// <summary>The save could not be read and the previous good copy was taken instead.</summary>
    RestoredBackup,
    /// <summary>Neither the save nor its backup could be read; the game starts from what was readable.</summary>
    Unreadable,
    /// <summary>A newer version of the game wrote the save: it is left alone and nothing is saved this run.</summary>
    NewerVersion,
    /// <summary>Saving fails (full or read-only disk); the store keeps retrying.</summary>
    SaveFailing,
}

/// <param name="Kind">What happened.</param>
/// <param name="KeptAs">Where an unreadable file was kept before anything could overwrite it, if one was.</param>
public sealed record SaveTrouble(SaveTroubleKind Kind, string? KeptAs = null);
