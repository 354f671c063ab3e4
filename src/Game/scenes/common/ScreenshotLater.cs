using FixShine.Engine.Core;
using FixShine.Game.Platform;

namespace FixShine.Game.SceneBuilders.Common;

/// <summary>Asks the host for one named screenshot a while after the first <see cref="Trigger"/> (a task under way).</summary>
public sealed class ScreenshotLater : Behaviour
{
    public string shotName = "step";
    public float delay = 1f;
    /// <summary>Triggers itself when its object first comes to life (a scene's arrival).</summary>
    public bool onStart;
    bool _triggered;

    /// <summary>A picture named for the scene and the moment, taken a while after the moment first comes.</summary>
    public static ScreenshotLater Add(GameObject owner, string name, float delay, Engine.Events.SceneEvent? moment = null)
    {
        var shot = owner.AddComponent<ScreenshotLater>();
        (shot.shotName, shot.delay, shot.onStart) = (name, delay, moment == null);
        moment?.AddListener(shot.Trigger);
        return shot;
    }

    protected override void Start()
    {
        if (onStart) Trigger();
    }

    /// <summary>Bound to the moment worth a picture; later calls do nothing.</summary>
    public void Trigger()
    {
        if (_triggered) return;
        _triggered = true;
        Invoke(Take, delay, nameof(Take));
    }

    void Take() => Screenshots.Request(World, shotName);
}
