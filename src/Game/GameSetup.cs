using FixShine.Engine.Core;
using FixShine.Game.Monetization;
using FixShine.Game.Platform;
using FixShine.Game.SceneBuilders;
using FixShine.Game.Shell;

namespace FixShine.Game;

/// <summary>Wires the game into a world: its scenes and the services every scene expects.</summary>
public static class GameSetup
{
    /// <summary>Where a run starts.</summary>
    public const string FirstScene = Scenes.MainMenu;

    /// <summary>Registers every scene and the game's own services. Platform services are the host's.</summary>
    public static void Install(World world, GameSettings? settings = null)
    {
        ResetShared();
        world.Services.Set(settings ?? new GameSettings());
        if (world.Services.Get<AdRequestLog>() == null) world.Services.Set(new AdRequestLog());
        var table = world.Scenes.Table;
        table.Register(MainMenuScene.Definition);
    }

    /// <summary>Forgets the shared instances of a previous world (a new run or test).</summary>
    public static void ResetShared()
    {
        SoundManager.instance = null;
        AdsManager.Instance = null;
        DataHolder.dataHolder = null;
    }
}
