using FixShine.Engine.Logging;
using FixShine.Engine.Prefs;

namespace FixShine.Desktop.Host;

/// <summary>
/// Writes settings.json on a worker, so a slider coming to rest never waits for the disk in a frame.
/// Writes land one at a time and in order, a newer one replacing any still waiting; each is atomic.
/// A failure is logged once per run of failures and handed back so the caller can write again.
/// </summary>
public sealed class SettingsSaver
{
    readonly SaveWriter _writer;
    readonly string _path;
    bool _failing;

    /// <param name="write">Writes the file's bytes durably or throws; the real file's atomic write when null.</param>
    public SettingsSaver(string dataDir, Action<byte[]>? write = null)
    {
        _path = DesktopSettings.PathIn(dataDir);
        _writer = new SaveWriter(write ?? (bytes => DesktopSettings.Write(dataDir, bytes)));
    }

    /// <summary>Queues these settings for the worker without waiting.</summary>
    public void Hand(DesktopSettings settings) => _writer.Hand(settings.ToBytes());

    /// <summary>Whether a write ended in failure since the last call (the settings then need writing again).</summary>
    public bool TakeFailure()
    {
        var (ended, failure) = _writer.TakeOutcome();
        if (!ended) return false;
        if (failure == null)
        {
            if (_failing) Log.Info($"{_path}: saving desktop settings works again");
            _failing = false;
            return false;
        }
        if (!_failing) Log.Warn($"{_path}: could not save desktop settings, will retry ({failure.Message})");
        _failing = true;
        return true;
    }

    /// <summary>Returns once everything handed in is on the disk (or failed).</summary>
    public void WaitIdle() => _writer.WaitIdle();
}
