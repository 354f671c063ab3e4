using FixShine.Engine.Core;
using FixShine.Engine.Tweens;

namespace FixShine.Game.Toolkit;

/// <summary>
/// A tween started afresh every step while a tool is held. Started in a step's updates, a tween first moves on
/// the next step; so in each step the tweens of the last two steps write (the older once more, then the newer
/// takes over from where it left the property) and every older one has been taken over and writes nothing again.
/// Three tweens restarted in turn therefore move the property exactly as a new one every step would, without a
/// new tween and a trail of idle ones each step.
/// </summary>
public sealed class HeldTween
{
    readonly Tween?[] _ring = new Tween?[3];
    readonly (float To, float Seconds)[] _for = new (float, float)[3];
    int _next;

    /// <summary>This step's tween towards the value over the seconds; start makes one when none of the turn fits.</summary>
    public void Run(Transform transform, float to, float seconds, Func<Transform, float, float, Tween> start)
    {
        var slot = _ring[_next];
        // Made for another value or time (a tool whose pose was changed), it is not the same tween: a new one is.
        _ring[_next] = slot != null && _for[_next] == (to, seconds) ? transform.gameObject.World.Tweens.Restart(slot) : start(transform, to, seconds);
        _for[_next] = (to, seconds);
        _next = (_next + 1) % _ring.Length;
    }
}
