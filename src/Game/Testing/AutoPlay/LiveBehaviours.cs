using FixShine.Engine.Core;

namespace FixShine.Game.Testing.AutoPlay;

/// <summary>Strategies ask on every idle step: they look through the engine's typed views, not every behaviour.</summary>
internal static class LiveBehaviours
{
    /// <summary>The first live behaviour of the type, in creation order, that matches.</summary>
    public static T? First<T>(World world, Func<T, bool> match) where T : Behaviour
    {
        var live = world.Lifecycle.LiveOf<T>();
        for (int i = 0; i < live.Count; i++)
            if (match(live[i])) return live[i];
        return null;
    }
}
