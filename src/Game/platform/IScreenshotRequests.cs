namespace FixShine.Game.Platform;

/// <summary>Asks the host for a screenshot of the next drawn frame (end panels, notable moments). Absent without --screenshots.</summary>
public interface IScreenshotRequests
{
    void Request(string name);
}
