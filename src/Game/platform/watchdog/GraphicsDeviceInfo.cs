namespace FixShine.Game.Platform.Watchdog;

/// <summary>The machine's graphics device as the host found it; the watchdog is told about it once.</summary>
public static class GraphicsDeviceInfo
{
    static volatile string _name = "none", _vendor = "none";

    public static string Name => _name;
    public static string Vendor => _vendor;

    /// <summary>Set by the windowed host once its window is open.</summary>
    public static void Describe(string name, string vendor)
    {
        _name = name;
        _vendor = vendor;
    }
}
