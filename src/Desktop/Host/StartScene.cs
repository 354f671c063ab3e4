using FixShine.Engine.Core;
using FixShine.Game;

namespace FixShine.Desktop.Host;

/// <summary>Picks and checks the scene a run starts in.</summary>
public static class StartScene
{
    /// <summary>The scene to load first, or an error naming the scenes this build has.</summary>
    public static (string? Name, string? Error) Choose(World world, string? requested)
    {
        var name = requested ?? GameSetup.FirstScene;
        if (world.Scenes.Table.Contains(name)) return (name, null);
        var known = string.Join(", ", world.Scenes.Table.All.Select(s => s.Name).Order(StringComparer.Ordinal));
        return (null, $"--scene {name}: no such scene in this build (it has: {known})");
    }
}
