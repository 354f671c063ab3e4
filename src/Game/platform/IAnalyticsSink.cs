namespace FixShine.Game.Platform;

/// <summary>Where analytics events go once the bridge has built their parameter text.</summary>
public interface IAnalyticsSink
{
    /// <summary>One custom event: its name (the event type) and its parameter JSON.</summary>
    void Send(string type, string json);
}
