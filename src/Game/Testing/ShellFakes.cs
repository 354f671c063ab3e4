using FixShine.Game.Platform;

namespace FixShine.Game.Testing;

/// <summary>Toasts the game asked for, in order.</summary>
public sealed class RecordingToasts : IToastService
{
    readonly List<(string Text, ToastLength Length)> _shown = new();
    public IReadOnlyList<(string Text, ToastLength Length)> Shown => _shown;
    public void Show(string text, ToastLength length) => _shown.Add((text, length));
}

/// <summary>A network state the test sets; online unless told otherwise.</summary>
public sealed class SwitchableReachability : IReachability
{
    public bool IsOnline { get; set; } = true;
}

/// <summary>How often the store review flow was started.</summary>
public sealed class RecordingStoreReview : IStoreReview
{
    public int Launches { get; private set; }
    public void RequestAndLaunch() => Launches++;
}

/// <summary>A memory size the test sets; 8 GB unless told otherwise.</summary>
public sealed class SettableDeviceMemory : IDeviceMemory
{
    public long Megabytes { get; set; } = 8192;
}
