namespace FixShine.Game.Platform;

/// <summary>Asks the host for a screenshot of the next drawn frame (end panels, notable moments). Absent without --screenshots.</summary>
public interface IScreenshotRequests
{
    void Request(string name);
}

/// <summary>The one way game code asks for a picture.</summary>
public static class Screenshots
{
    /// <summary>Asks for a picture named after the active scene and the moment ("TyreScene-foam"); nothing without a host that takes them.</summary>
    public static void Request(Engine.Core.World world, string moment) =>
        world.Services.Get<IScreenshotRequests>()?.Request($"{world.Scenes.ActiveName}-{moment}");
}
