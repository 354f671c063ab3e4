using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Physics;
using FixShine.Game.Toolkit;

namespace FixShine.Game.SceneBuilders.Bus;

/// <summary>Things the player taps in the bus close-ups: a touch box that answers only once a step arms it.</summary>
public static class BusTapTargets
{
    /// <summary>Gives the object a disarmed touch box of the size (offset from its origin) whose tap calls the step.</summary>
    public static ClickAction Arm(GameObject target, Vector2 size, Action onTap, Vector2? offset = null)
    {
        var box = target.AddComponent<BoxCollider2D>();
        box.size = size;
        box.offset = offset ?? Vector2.Zero;
        box.enabled = false;
        var click = target.AddComponent<ClickAction>();
        click.onClick.AddListener(onTap);
        return click;
    }
}
