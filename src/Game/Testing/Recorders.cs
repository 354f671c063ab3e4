using FixShine.Game.Platform;

namespace FixShine.Game.Testing;

/// <summary>Vibrations that passed the "Vib" gate, in milliseconds.</summary>
public sealed class RecordingVibrationDevice : IVibrationDevice
{
    readonly List<int> _pulses = new();
    public IReadOnlyList<int> Pulses => _pulses;
    public void Vibrate(int milliseconds) => _pulses.Add(milliseconds);
}

/// <summary>Links the game asked to open.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    readonly List<string> _opened = new();
    public IReadOnlyList<string> Opened => _opened;
    public void Open(string url) => _opened.Add(url);
}
