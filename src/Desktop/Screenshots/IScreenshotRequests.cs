namespace FixShine.Desktop.Screenshots;

/// <summary>Asks the host for a screenshot of the next drawn frame (end panels, notable moments). No-op without --screenshots.</summary>
public interface IScreenshotRequests
{
    void Request(string name);
}
