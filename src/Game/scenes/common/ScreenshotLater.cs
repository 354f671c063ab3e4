using FixShine.Engine.Core;
using FixShine.Game.Platform;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>Asks the host for one named screenshot a while after the first <see cref="Trigger"/> (a task under way).</summary>
public sealed class ScreenshotLater : Behaviour
{
    public string shotName = "step";
    public float delay = 1f;
    bool _triggered;

    /// <summary>Bound to the moment worth a picture; later calls do nothing.</summary>
    public void Trigger()
    {
        if (_triggered) return;
        _triggered = true;
        Invoke(Take, delay, nameof(Take));
    }

    void Take() => World.Services.Get<IScreenshotRequests>()?.Request($"{World.Scenes.ActiveName}-{shotName}");
}
