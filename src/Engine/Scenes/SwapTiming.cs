namespace FixShine.Engine.Scenes;

/// <summary>Where a scene swap's time went, in milliseconds: the old scene's teardown, the build, the Loaded handlers.</summary>
public readonly record struct SwapTiming(string Scene, double TeardownMs, double BuildMs, double LoadedMs)
{
    public double TotalMs => TeardownMs + BuildMs + LoadedMs;
}
