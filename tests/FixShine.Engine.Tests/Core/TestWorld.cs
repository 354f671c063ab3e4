using FixShine.Engine.Core;
using FixShine.Engine.Prefs;
using FixShine.Engine.Scenes;

namespace FixShine.Engine.Tests.Core;

/// <summary>Worlds for tests: in-memory store, hooks that throw fail the test.</summary>
static class TestWorld
{
    /// <summary>Steps in one game second.</summary>
    public const int StepsPerSecond = 60;

    public static World Create() => new(new MemoryPreferenceStore()) { RethrowHookExceptions = true };

    public static void Steps(this World world, int count)
    {
        for (int i = 0; i < count; i++) world.Step();
    }

    /// <summary>Registers a scene under the name and swaps to it at once.</summary>
    public static Scene Build(this World world, string name, Action<Scene> build)
    {
        world.Scenes.Table.Register(new SceneDefinition(name, build));
        world.Scenes.LoadNow(name);
        return world.Scenes.Active;
    }

    /// <summary>A root object in the active scene, created outside any build.</summary>
    public static GameObject Spawn(this World world, string name) => world.Scenes.Active.CreateObject(name);
}
