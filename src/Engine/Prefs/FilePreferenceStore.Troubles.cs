using FixShine.Engine.Logging;

namespace FixShine.Engine.Prefs;

/// <summary>What the player hears about the save: troubles kept until someone listens, one warning per run of failures.</summary>
public sealed partial class FilePreferenceStore
{
    // One warning per run of failed saves; the world retries every frame.
    bool _lastSaveFailed;
    readonly List<SaveTrouble> _troubles = new();
    Action<SaveTrouble>? _report;

    /// <summary>Sends what the player should hear about the save to <paramref name="report"/>; troubles found before the call are sent at once.</summary>
    public void ReportTroubleTo(Action<SaveTrouble> report)
    {
        SaveTrouble[] earlier;
        lock (_gate)
        {
            _report = report;
            earlier = _troubles.ToArray();
            _troubles.Clear();
        }
        foreach (var trouble in earlier) report(trouble);
    }

    void Saved()
    {
        if (_lastSaveFailed) Log.Info($"Preferences at {_path}: saving works again.");
        _lastSaveFailed = false;
    }

    void Failed(Exception e)
    {
        if (_lastSaveFailed) return;
        _lastSaveFailed = true;
        Log.Warn($"Preferences at {_path}: save failed, will retry ({e.Message}).");
        Report(new SaveTrouble(SaveTroubleKind.SaveFailing));
    }

    // Outside the lock: the receiver may read the store.
    void Report(SaveTrouble trouble)
    {
        Action<SaveTrouble>? report;
        lock (_gate)
        {
            report = _report;
            if (report == null) _troubles.Add(trouble);
        }
        report?.Invoke(trouble);
    }
}
