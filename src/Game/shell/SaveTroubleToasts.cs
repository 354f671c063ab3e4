using FixShine.Engine.Core;
using FixShine.Engine.Prefs;
using FixShine.Game.Platform;

namespace FixShine.Game.Shell;

/// <summary>Tells the player, in a long toast, when the save could not be read or written.</summary>
public static class SaveTroubleToasts
{
    /// <summary>Listens to the world's file store, if it has one; troubles found at start-up show at once.</summary>
    public static void Attach(World world)
    {
        if (world.Prefs is FilePreferenceStore store)
            store.ReportTroubleTo(trouble => world.Services.Get<IToastService>()?.Show(Text(trouble), ToastLength.Long));
    }

    public static string Text(SaveTrouble trouble)
    {
        var kept = trouble.KeptAs is { } path ? $"\nA copy is kept in the save folder as\n{Path.GetFileName(path)}" : "";
        return trouble.Kind switch
        {
            SaveTroubleKind.RestoredBackup => "The last save could not be read; the one before it is back." + kept,
            SaveTroubleKind.Unreadable => "The save could not be read." + kept,
            SaveTroubleKind.NewerVersion => "This save is from a newer version of the game.\nIt is left as it is, and nothing is saved this run.",
            _ => "Progress cannot be saved right now (is the disk full?).\nThe game keeps trying.",
        };
    }
}
