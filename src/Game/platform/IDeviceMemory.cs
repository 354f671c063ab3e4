namespace FixShine.Game.Platform;

/// <summary>The machine's memory size; the ad start-up decides on it whether the mediation network runs.</summary>
public interface IDeviceMemory
{
    long Megabytes { get; }
}

/// <summary>The memory .NET sees: the physical memory, or the container's limit where there is one.</summary>
public sealed class SystemDeviceMemory : IDeviceMemory
{
    public long Megabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
}
