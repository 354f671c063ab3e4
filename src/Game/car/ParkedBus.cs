using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;

namespace FixShine.Game.Car;

/// <summary>
/// Stands in for the bus selection while none is built: once the bus has driven in, its wheels and
/// engine stop so the bus rests in the garage.
/// </summary>
public sealed class ParkedBus : Behaviour
{
    const float ArrivalSeconds = 2f;

    public List<Animator> wheels = new();
    public AudioSource engine = null!;

    protected override void Start() => Invoke(Park, ArrivalSeconds, nameof(Park));

    void Park()
    {
        foreach (var wheel in wheels) wheel.enabled = false;
        engine.Stop();
    }
}
